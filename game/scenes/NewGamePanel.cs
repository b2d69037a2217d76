using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The last screen before a new game: play it on the chosen slot, or go back.</summary>
public sealed class NewGamePanel : Component, IClosable
{
    public TitleScene titleScene = null!;
    public SceneObject fade_black = null!;
    public int slot_no = 1;

    /// <summary>The line naming the slot (one label per language); "{n}" in its scene text stands for the slot number.</summary>
    public TextLabel[] slot_labels = [];

    string[] templates = [];
    int shownSlot = -1;

    public override void OnCreate() => templates = slot_labels.Select(l => l.Text).ToArray();

    public override void OnUpdate()
    {
        if (shownSlot == slot_no) return;
        shownSlot = slot_no;
        string n = slot_no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < slot_labels.Length; i++) slot_labels[i].Text = templates[i].Replace("{n}", n, StringComparison.Ordinal);
    }

    public void Touch_Play_Btn()
    {
        MySound.Play("Room_Enter_TALVIR", "");
        Log.Info("New game on slot " + slot_no);
        titleScene.NewGame(slot_no);
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close() => Touch_Back_Btn();

    public void Touch_Back_Btn()
    {
        MySound.Play("Click", "");
        BlackSwitch.Run(fade_black, () => SceneObject.SetActive(false));
    }
}
