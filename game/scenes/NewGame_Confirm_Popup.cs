/*
 * Keeps the slot number given to ShowPopup until the player answers. Yes passes it to
 * SaveSelectPanel, which hides this popup during its black switch; No just hides it. Nothing is
 * erased here.
 */
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Asks before a new game overwrites the game a slot holds.</summary>
public sealed class NewGame_Confirm_Popup : Component
{
    public TitleScene? title_scene;
    public SaveSelectPanel saveSelect_panel = null!;
    int slot_no;

    public int SlotNo => slot_no;

    public void ShowPopup(int slot_no)
    {
        this.slot_no = slot_no;
        SceneObject.SetActive(true);
    }

    public void Touch_Yes_Btn()
    {
        MySound.Play("Click", "");
        saveSelect_panel.Show_NewGamePanel(slot_no);
    }

    public void Touch_No_Btn()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }
}
