using Engine;

namespace Game.Tests.Scenes;

/// <summary>Escape on the title closes the panel that is open and nothing else.</summary>
public class TitleKeyTests
{
    [Fact]
    public void Escape_closes_the_credits_and_the_slot_panels_one_at_a_time()
    {
        var t = new TitleHost();
        TALVIR_2.KeyMap.Install();
        t.LoadTitleAnswered();
        t.Host.Press(Key.Escape); // nothing open: the title stays as it is
        Assert.True(t.Active("Title_Panel"));

        t.Tap("Title_Panel/Icon_Row/Credit_Btn");
        Assert.True(t.Active("Credit_Panel"));
        t.Host.Press(Key.Escape);
        Assert.False(t.Active("Credit_Panel"));

        KeyValueStore.SetInt(TALVIR_2.SlotKeys.HasSaveData(1), 1); // a slot in use: the slot cards come first
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        Assert.True(t.Active("SaveSelect_Panel"));
        t.TapAndSwitch("SaveSelect_Panel/Slot_2/No_Data");
        Assert.True(t.Active("NewGame_Panel"));
        t.Host.Press(Key.Escape);
        t.Host.Press(Key.Escape); // during the black switch: nothing more
        t.Host.Run(1.6f);
        Assert.False(t.Active("NewGame_Panel"));
        Assert.True(t.Active("SaveSelect_Panel"));
        t.Host.Press(Key.Escape);
        t.Host.Run(1.6f);
        Assert.False(t.Active("SaveSelect_Panel"));
        Assert.True(t.Active("Title_Panel"));
        Assert.Equal("TitleScene", t.SceneName);
    }

    [Fact]
    public void Escape_leaves_the_first_consent_question_open()
    {
        var t = new TitleHost();
        TALVIR_2.KeyMap.Install();
        t.Host.Load("TitleScene");
        t.Host.Run(2);
        Assert.True(t.Active("GDPR_Consent_Form_Popup"));
        t.Host.Press(Key.Escape);
        Assert.True(t.Active("GDPR_Consent_Form_Popup"));
    }
}
