/*
 * Shows the slot cards and leads from a chosen slot to the new-game panel. Init reads
 * TitleScene.isLoadGame for the heading, and the cards read it too, so the mode must be set before
 * Init is called.
 */
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The two slot cards, under the heading of the mode the player came for (new game or continue).</summary>
public sealed class SaveSelectPanel : Component, IClosable
{
    public TitleScene title_scene = null!;
    public NewGamePanel newGame_panel = null!;
    public SceneObject newgame_confirm_popup = null!;
    public SceneObject fade_black = null!;
    public SceneObject window_newGame = null!;
    public SceneObject window_loadGame = null!;
    public SaveSlot save_slot_1 = null!;
    public SaveSlot save_slot_2 = null!;

    public void Init()
    {
        window_newGame.SetActive(!TitleScene.isLoadGame);
        window_loadGame.SetActive(TitleScene.isLoadGame);
        save_slot_1.Init(1);
        save_slot_2.Init(2);
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close() => Touch_Back_Btn();

    public void Touch_Back_Btn()
    {
        MySound.Play("Click", "");
        BlackSwitch.Run(fade_black, () => SceneObject.SetActive(false));
    }

    public void Show_NewGamePanel(int slot_no)
    {
        // Reached from an empty card or from the popup's Yes. This panel stays active underneath,
        // so going back from the new-game panel returns to the slot cards.
        BlackSwitch.Run(fade_black, () =>
        {
            newgame_confirm_popup.SetActive(false);
            newGame_panel.slot_no = slot_no;
            newGame_panel.SceneObject.SetActive(true);
        });
    }
}
