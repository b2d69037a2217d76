/*
 * Works the settings panel by taps in the title scene and in the game scene, and reads the outcome
 * from the static Settings, the scene's objects and, in one test, the saved file. TitleHost and
 * GameFrameHost supply the two scenes, and the object paths below Panel are the same in both. A
 * change of language is checked on each side, since the title shows it at once while the game
 * scene stays as it is and gives a notice.
 */
using Engine;
using Game.Tests.GameFrame;
using Game.Tests.Scenes;

namespace TALVIR_2.Tests.Keys;

/// <summary>The settings panel: reached from the credits and from the keys page of how to play; every change kept.</summary>
public class SettingsPanelTests
{
    const string Panel = SettingsPanel.ObjectName;

    [Fact]
    public void From_the_credits_the_panel_changes_and_keeps_each_setting_and_Escape_closes_it()
    {
        string dir = Directory.CreateTempSubdirectory("talvir-settings-panel-").FullName;
        var t = new TitleHost(dataDir: dir);
        KeyMap.Install();
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/Icon_Row/Credit_Btn");
        t.Tap("Credit_Panel/Settings_Btn");
        Assert.True(t.Active(Panel));
        Assert.Equal("Settings", t.Component<TextLabel>(Panel + "/Window/Heading").Text);

        t.Tap(Panel + "/Window/FullScreen_Btn");
        t.Tap(Panel + "/Window/Pause_Btn");
        Assert.True(Settings.FullScreen);
        Assert.True(Settings.PauseOnFocusLoss);
        Assert.Equal("On", t.Component<TextLabel>(Panel + "/Window/Pause_Btn/Label").Text);

        // A press on the slider's left quarter and a drag to its right end.
        var slider = t.Object(Panel + "/Window/Volume_Slider");
        var c = slider.Transform.WorldCentre;
        // With a linear scale, 140 left of the centre reading 25 puts each end 280 from the
        // centre.
        t.Host.Engine.PointerDown(c - new System.Numerics.Vector2(140, 0));
        t.Host.Step(2);
        Assert.Equal(25, Settings.Volume);
        // Settings count the volume from 0 to 100 and the audio from 0 to 1, so 25 must arrive as
        // 0.25.
        Assert.Equal(0.25f, t.Host.Audio.MasterVolume, 3);
        // The pointer is still down, so this is a drag. At 400 from the centre it is past the
        // slider's right end, and the value has to stop at 100.
        t.Host.Engine.PointerMove(c + new System.Numerics.Vector2(400, 0));
        t.Host.Step(2);
        t.Host.Engine.PointerUp(c + new System.Numerics.Vector2(400, 0));
        t.Host.Step();
        Assert.Equal(100, Settings.Volume);

        t.Host.Press(Key.Escape);
        Assert.False(t.Active(Panel));
        Assert.True(t.Active("Credit_Panel")); // the credits it came from are still there
        t.Host.Engine.Quit();

        // Read from the disk after the engine has quit, so the comparison rests on what was
        // written and not on the static Settings still in memory.
        var kept = Settings.Read(Path.Combine(dir, Settings.FileName), log: false);
        Assert.Equal(new SettingsData { Volume = 100, FullScreen = true, PauseOnFocusLoss = true }, kept);
    }

    [Fact]
    public void A_new_language_on_the_title_shows_at_once()
    {
        var t = new TitleHost("en");
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/Icon_Row/Credit_Btn");
        t.Tap("Credit_Panel/Settings_Btn");
        t.Tap(Panel + "/Window/Language_Btn");
        t.Host.Run(2f);
        Assert.Equal("ja", Settings.Language);
        Assert.True(t.Active("Title_Panel/Title_Text/jp"));
    }

    [Fact]
    public void The_keys_page_of_how_to_play_leads_to_the_settings_in_the_game()
    {
        using var game = new GameFrameHost("ja");
        game.Start(false, 1);
        game.Tap("Menu_Bar/HowToPlay_Btn");
        // A tap on a page turns to the next one; the settings button sits on the fourth.
        game.Tap("HowToPlay_Panel/Page_1");
        game.Tap("HowToPlay_Panel/Page_2");
        game.Tap("HowToPlay_Panel/Page_3");
        game.Tap("HowToPlay_Panel/Page_4/Settings_Btn");
        Assert.True(game.Shown(Panel));
        Assert.Equal("設定", game.Component<TextLabel>(Panel + "/Window/Heading").Text);
        game.Tap(Panel + "/Window/Close_Btn");
        Assert.False(game.Shown(Panel));
        Assert.True(game.Shown("HowToPlay_Panel/Page_4"));
    }

    [Fact]
    public void A_new_language_in_the_game_rebuilds_the_panel_in_it_and_leaves_the_game_as_it_is()
    {
        using var game = new GameFrameHost("en");
        game.Start(false, 1);
        SettingsPanel.Open();
        game.Host.Step();
        game.Tap(Panel + "/Window/Language_Btn");
        game.Host.Step();
        Assert.Equal("ja", Settings.Language);
        Assert.Equal("設定", game.Component<TextLabel>(Panel + "/Window/Heading").Text);
        // Matched by prefix, so an old panel left beside the rebuilt one would be counted even if
        // its name had gained a suffix.
        Assert.Single(game.Host.Scene.Root.Children, c => c.Name.StartsWith(Panel, StringComparison.Ordinal));
        Assert.Equal("GameScene", game.Host.Scene.Name);
        // The expected words mean "from the title screen".
        Assert.Contains("タイトル画面から", Notice.Current);
    }
}
