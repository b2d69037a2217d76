using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// One slot card. A slot whose stored flags or items cannot be decoded, or whose keys make no whole slot (one lost or
/// renamed, its "has a game" mark at odds with its game), is shown as damaged and cannot be continued; what it holds
/// stays as it is until the player deletes the slot or starts a new game on it.
/// </summary>
public sealed class SaveSlot : Component
{
    public const string DamagedNoticeEn = "This save is damaged and cannot be continued.";
    public const string DamagedNoticeJp = "このデータは破損しているため、つづきから遊べません。";

    public TitleScene title_scene = null!;
    public SaveSelectPanel saveSelect_Panel = null!;
    int slot_no = 1;
    public SceneObject data_img = null!;
    public SceneObject no_data_img = null!;
    public SceneObject last_data_txt = null!;
    public NewGame_Confirm_Popup newgame_confirm_popup = null!;
    public Delete_SaveData_Confirm_Popup delete_saveData_confirm_popup = null!;

    /// <summary>The damaged mark (picture and "Damaged save"), inside the card of a slot that holds a game.</summary>
    public SceneObject damaged_img = null!;

    /// <summary>The card's normal status line, replaced by the damaged mark when the slot cannot be read.</summary>
    public SceneObject data_status_txt = null!;

    /// <summary>The empty card's picture: a fresh start ("+") when choosing a slot for a new game, a shut shutter otherwise.</summary>
    public Image? no_data_picture;
    public string new_game_sprite = "";
    public string empty_sprite = "";

    /// <summary>How strongly an empty card that cannot be continued is drawn.</summary>
    public const float IdleAlpha = 0.55f;

    public int SlotNo => slot_no;

    public bool IsDamaged { get; private set; }

    public void Init(int slot_no)
    {
        this.slot_no = slot_no;
        // A game whose "has a game" mark is damaged or gone is still there: shown, as damaged, never as an empty slot.
        if (EG_SaveCheck.HoldsGame(slot_no))
        {
            data_img.SetActive(true);
            no_data_img.SetActive(false);
            last_data_txt.SetActive(KeyValueStore.GetInt(SlotKeys.LastSlot) == slot_no);
            IsDamaged = EG_SaveManager.IsSlotDamaged(slot_no);
        }
        else
        {
            no_data_img.SetActive(true);
            data_img.SetActive(false);
            last_data_txt.SetActive(false);
            IsDamaged = false;
            ShowEmpty(startsNewGame: !TitleScene.isLoadGame);
        }
        damaged_img.SetActive(IsDamaged);
        data_status_txt.SetActive(!IsDamaged);
    }

    // An empty card does something only when a new game may start on it; otherwise it must not look pressable.
    void ShowEmpty(bool startsNewGame)
    {
        if (no_data_picture != null)
        {
            string sprite = startsNewGame ? new_game_sprite : empty_sprite;
            if (sprite.Length > 0) no_data_picture.Picture = sprite;
        }
        if (no_data_img.GetComponent<Button>() is { } button) button.Interactable = startsNewGame;
        var look = no_data_img.GetComponent<Group>() ?? no_data_img.AddComponent<Group>();
        look.Alpha = startsNewGame ? 1f : IdleAlpha;
    }

    public void Touch_Data()
    {
        if (TitleScene.isLoadGame)
        {
            if (IsDamaged)
            {
                MySound.Play("Click", "");
                Notice.Show(Device.IsJapanese ? DamagedNoticeJp : DamagedNoticeEn);
                return;
            }
            MySound.Play("Room_ENTER_TALVIR", "");
            title_scene.LoadGame(slot_no);
        }
        else
        {
            MySound.Play("Click", "");
            newgame_confirm_popup.ShowPopup(slot_no);
        }
    }

    public void Touch_No_Data()
    {
        if (TitleScene.isLoadGame) return;
        MySound.Play("Click", "");
        saveSelect_Panel.Show_NewGamePanel(slot_no);
    }

    public void Touch_Delete_Btn()
    {
        MySound.Play("Click", "");
        delete_saveData_confirm_popup.ShowPopup(this, slot_no);
    }
}
