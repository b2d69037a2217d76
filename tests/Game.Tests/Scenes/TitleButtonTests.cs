/*
 * Taps the title's and the credits' buttons in a headless run of the real scene and checks what
 * reaches the player or the platform. A test builds a TitleHost in one language, loads the title
 * with the advert question answered, taps objects by their scene path, and then reads the fake
 * platform's lists of opened pages and copied texts, or static state such as Notice.Current.
 * TitleHost.Tap itself fails when something else lies over the button.
 */
using Engine;
using TALVIR_2;

namespace Game.Tests.Scenes;

public class TitleButtonTests
{
    [Theory]
    [InlineData("en", "Escape from this room! Escape from TALVIR #TALVIR", nameof(Config.AND_APP_URL_EN))]
    [InlineData("ja", "危険をかいくぐり脱出しよう！ TALVIRからの脱出 #TALVIR", nameof(Config.AND_APP_URL))]
    public void Sharing_from_the_title_copies_greeting_title_hashtag_and_store_page(string language, string text, string store)
    {
        var t = new TitleHost(language);
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/Icon_Row/Share_Btn");

        // Assert.Single also returns the entry it finds, so this checks both that one text was
        // copied and that it is the greeting, a space and the store address.
        Assert.Equal(text + " " + EndingTests.ConfigValue(store), Assert.Single(t.Host.Platform.Clipboard));
        Assert.NotNull(Notice.Current);
    }

    [Theory]
    [InlineData("en", "Quit")]
    [InlineData("ja", "終了")]
    public void The_title_s_quit_button_asks_the_host_to_end_the_game_in_the_player_s_language(string language, string label)
    {
        var t = new TitleHost(language);
        t.LoadTitleAnswered();
        // The label's children are named jp and en, while the device language is "ja" or "en".
        string shown = language == "ja" ? "jp" : "en";
        Assert.Equal(label, t.Component<TextLabel>("Title_Panel/Quit_Btn/Label/" + shown).Text);
        Assert.True(t.Active("Title_Panel/Quit_Btn/Label/" + shown));
        // The flag is static, so it is checked before the tap too; a value left over from
        // elsewhere would otherwise pass for the button's work.
        Assert.False(Application.QuitRequested);
        t.Tap("Title_Panel/Quit_Btn");
        Assert.True(Application.QuitRequested);
        Assert.Equal("TitleScene", t.SceneName);
    }

    [Theory]
    [InlineData("Title_Panel/Icon_Row/Review_Btn", "en", nameof(Config.AND_APP_URL_EN))]
    [InlineData("Title_Panel/Icon_Row/Review_Btn", "ja", nameof(Config.AND_APP_URL))]
    [InlineData("Title_Panel/Icon_Row/Info_Btn", "en", nameof(Config.INFO_TWITTER_URL))]
    public void The_title_s_page_buttons_open_their_pages(string button, string language, string setting)
    {
        var t = new TitleHost(language);
        t.LoadTitleAnswered();
        t.Tap(button);
        Assert.Equal(new Uri(EndingTests.ConfigValue(setting)), Assert.Single(t.Host.Platform.Opened));
    }

    [Theory]
    [InlineData("Credit_Panel/Website_Btn", nameof(Config.WEB_SITE_URL))]
    [InlineData("Credit_Panel/Twitter_Btn", nameof(Config.INFO_TWITTER_URL))]
    [InlineData("Credit_Panel/Privacy_Btn", nameof(Config.PRIVACY_POLLICY_URL))]
    public void The_credits_show_the_version_and_open_the_maker_s_pages(string link, string setting)
    {
        var t = new TitleHost("en");
        // Set before the title loads, so that the label can pick it up while the scene is being
        // built.
        Device.AppVersion = "2.3.4";
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/Icon_Row/Credit_Btn");
        Assert.True(t.Active("Credit_Panel"));
        Assert.Equal("v2.3.4", t.Component<TextLabel>("Credit_Panel/Version").Text);

        t.Tap(link);
        Assert.Equal(new Uri(EndingTests.ConfigValue(setting)), Assert.Single(t.Host.Platform.Opened));
        Assert.True(t.Active("Credit_Panel"));

        t.Tap("Credit_Panel/Close_Mark");
        Assert.False(t.Active("Credit_Panel"));
    }

    [Theory]
    [InlineData("Title_Panel/Icon_Row/Review_Btn", "en", nameof(Config.AND_APP_URL_EN), Browser.FailedNoticeEn)]
    [InlineData("Title_Panel/Icon_Row/Info_Btn", "ja", nameof(Config.INFO_TWITTER_URL), Browser.FailedNoticeJp)]
    public void Without_a_browser_a_page_button_copies_the_address_and_says_so(string button, string language, string setting, string notice)
    {
        var t = new TitleHost(language);
        t.Host.Platform.NoBrowser = true;
        t.LoadTitleAnswered();
        t.Tap(button);

        // The address is expected as Uri writes it, which can differ from the setting's own text,
        // for example by a slash after a bare host name.
        string address = new Uri(EndingTests.ConfigValue(setting)).AbsoluteUri;
        Assert.Equal(address, Assert.Single(t.Host.Platform.Clipboard));
        Assert.Equal(notice + "\n" + address, Notice.Current);
    }

    [Fact]
    public void A_browser_opener_that_fails_after_starting_is_reported_on_the_next_frame()
    {
        var t = new TitleHost("en");
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/Icon_Row/Credit_Btn");
        t.Tap("Credit_Panel/Website_Btn");
        // The opener has started without an error at this point, so nothing may have been copied
        // yet.
        Assert.Empty(t.Host.Platform.Clipboard);

        // As the desktop's opener does from its own thread when it exits without having found a browser.
        var address = Assert.Single(t.Host.Platform.Opened);
        var report = new Thread(() => Browser.ReportFailure(address, "xdg-open answered 3"));
        report.Start();
        // Join ends the report before the frame runs, so a single Step has to be enough to bring
        // the notice and the copy.
        report.Join();
        t.Host.Step();

        Assert.Equal(address.AbsoluteUri, Assert.Single(t.Host.Platform.Clipboard));
        Assert.Equal(Browser.FailedNoticeEn + "\n" + address.AbsoluteUri, Notice.Current);
        Assert.True(Log.Contains("xdg-open answered 3", Log.Level.Error));
    }

    [Fact]
    public void The_cover_keeps_the_title_from_reacting_while_a_black_switch_runs()
    {
        var t = new TitleHost("en");
        t.LoadTitleAnswered();
        t.Tap("Title_Panel/LoadGame_Btn");
        // Uses the host's own Tap, because TitleHost.Tap would fail here: the cover is expected to
        // take the hit in place of the button.
        var hit = t.Host.Tap("Title_Panel/NewGame_Btn");

        Assert.Equal("Fade_Black", hit?.Path);
        // The switch takes 1 s and its fade-out 0.5 s, so 1.6 s leaves 0.1 s to spare. The
        // constructor set isLoadGame to false, so true afterwards shows that the first tap was
        // carried out and the second changed nothing.
        t.Host.Run(1.6f);
        Assert.True(TitleScene.isLoadGame);
        Assert.True(t.Active("SaveSelect_Panel/Window_LoadGame"));
    }
}
