using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>The title, the menu's way home and the ending, as a player taps through them.</summary>
static class TitleSteps
{
    const string Slots = "SaveSelect_Panel";

    /// <summary>First start of a fresh install outside Japan: the advert form comes first and is answered.</summary>
    public static void OpenTitleFirstTime(this Player p)
    {
        p.Host.Load("TitleScene");
        p.Wait(3.6f); // the form's answers wake up
        p.TapScene("GDPR_Consent_Form_Popup/Window/Yes_Btn");
        Assert.False(p.Host.Object("GDPR_Consent_Form_Popup").ActiveInHierarchy);
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_1", -1));
    }

    public static void StartNewGameInSlot1(this Player p)
    {
        p.TapScene("Title_Panel/NewGame_Btn", 1.6f);
        Assert.Equal(1, p.Host.Object("NewGame_Panel").GetComponent<NewGamePanel>()!.slot_no);
        p.TapScene("NewGame_Panel/Play_Btn", 0f);
        p.WaitForScene("GameScene");
        p.Wait(1.7f); // the white cover
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
    }

    /// <summary>A new game in an empty slot, chosen on the slot panel (the title asks once a slot is in use).</summary>
    public static void StartNewGameInEmptySlot(this Player p, int slot)
    {
        p.TapScene("Title_Panel/NewGame_Btn", 1.6f);
        p.TapScene($"{Slots}/Slot_{slot}/No_Data", 1.6f);
        Assert.Equal(slot, p.Host.Object("NewGame_Panel").GetComponent<NewGamePanel>()!.slot_no);
        p.TapScene("NewGame_Panel/Play_Btn", 0f);
        p.WaitForScene("GameScene");
        p.Wait(1.7f);
        Assert.Equal(slot, KeyValueStore.GetInt("Last_Slot"));
    }

    /// <summary>Continues a slot from the slot panel, past the advert a continued game opens with.</summary>
    public static void ContinueSlot(this Player p, int slot)
    {
        p.TapScene("Title_Panel/LoadGame_Btn", 1.6f);
        p.TapScene($"{Slots}/Slot_{slot}/Data", 0f);
        p.WaitForScene("GameScene");
        p.Wait(1.7f);
        p.CloseAdvert("Ad_Interstitial");
        Assert.Equal(slot, TitleScene.save_slot);
    }

    public static void GoHomeFromMenu(this Player p)
    {
        p.TapScene("Menu_Bar/Home_Btn");
        p.TapScene("BackToTitle_Popup/Window/Yes", 0f);
        p.WaitForScene("TitleScene");
        p.Wait(2f);
    }

    public static void ContinueSlot1(this Player p)
    {
        p.TapScene("Title_Panel/LoadGame_Btn", 1.6f);
        Assert.True(p.Host.Object(Slots + "/Slot_1/Data/Last_Mark").ActiveInHierarchy);
        p.TapScene(Slots + "/Slot_1/Data", 0f);
        p.WaitForScene("GameScene");
        p.Wait(1.7f);
        p.CloseAdvert("Ad_Interstitial");
    }

    /// <summary>Closes the advert card that a continued game opens with, by its close button.</summary>
    public static void CloseAdvert(this Player p, string card)
    {
        var shown = SceneManager.Overlay.Root.Children.SingleOrDefault(c => c.Name == card);
        Assert.NotNull(shown);
        var close = shown.FindChild("Close_Button") ?? throw new InvalidOperationException($"{card} has no close button");
        p.TapThing(close, card + " close");
        Assert.DoesNotContain(SceneManager.Overlay.Root.Children, c => c.Name == card);
    }

    public static void GoHomeFromEnding(this Player p)
    {
        p.Wait(4f);
        p.TapScene("Home_Btn", 0f);
        p.WaitForScene("TitleScene");
        p.Wait(2f);
    }

    public static void WaitForScene(this Player p, string scene, float most = 6f)
    {
        for (int i = 0; i < most * 60 && p.SceneName != scene; i++) p.Host.Step();
        Assert.Equal(scene, p.SceneName);
    }
}
