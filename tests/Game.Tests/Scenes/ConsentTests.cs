/*
 * Checks when the title asks for consent to adverts and what it does with the answer. Each test
 * makes a TitleHost for a device language, may store an answer before loading the title, and then
 * compares the form, the stored status and the requests recorded by AdService. The order matters,
 * because the title decides while it loads: English without an answer shows the form and holds
 * back all adverts, a stored answer starts them at once, and Japanese skips the question.
 */
using Engine;
using MyGameKit;
using TALVIR_2;

namespace Game.Tests.Scenes;

public class ConsentTests
{
    const string Form = "GDPR_Consent_Form_Popup";
    const string Key = "GDPR_Consent_Status";

    [Theory]
    [InlineData("Yes_Btn", "PERSONALIZED", false)]
    [InlineData("No_Btn", "NON_PERSONALIZED", true)]
    public void Outside_Japan_the_form_comes_first_its_answers_wake_after_3_5_s_and_no_advert_is_requested_before(
        string answer, string stored, bool nonPersonalized)
    {
        var t = new TitleHost("en");
        t.Host.Load("TitleScene");

        Assert.True(t.Active(Form));
        Assert.False(t.Active(Form + "/Window/Close_Btn"));

        // Still 0.2 s before the answers wake, so the taps that follow must have no effect.
        t.Host.Run(3.3f);
        Assert.StartsWith(Form, t.Host.Tap("Title_Panel/NewGame_Btn")?.Path); // the form lies over the title
        t.Tap($"{Form}/Window/{answer}");
        Assert.True(t.Active(Form));
        Assert.False(KeyValueStore.HasKey(Key));

        // Now 3.55 s have passed and the buttons are awake. The wait alone must not start the
        // adverts; only the same tap repeated below does.
        t.Host.Run(0.25f);
        Assert.Empty(AdService.Requests);
        Assert.Equal(0, AdService.InitializeCount);

        t.Tap($"{Form}/Window/{answer}");

        Assert.Equal(stored, KeyValueStore.GetString(Key));
        Assert.False(t.Active(Form));
        Assert.Equal(1, AdService.InitializeCount);
        Assert.Contains(AdService.Requests, r => r.Kind == AdKind.Banner);
        Assert.Contains(AdService.Requests, r => r.Kind == AdKind.Interstitial);
        // Holds for each request made, so no advert may go out without the player's choice.
        Assert.All(AdService.Requests, r => Assert.Equal(nonPersonalized, r.Request.IsNonPersonalized));
    }

    [Fact]
    public void The_answer_buttons_look_asleep_until_they_wake_and_do_not_look_pressed_before()
    {
        var t = new TitleHost("en");
        t.Host.Load("TitleScene");
        string[] buttons = [$"{Form}/Window/Yes_Btn", $"{Form}/Window/No_Btn"];

        foreach (float at in new[] { 0.1f, 2.5f, 3.4f })
        {
            // Run takes a duration, so the time already passed is subtracted: from 0.1 s to 2.5 s
            // it runs 2.4 s.
            t.Host.Run(at - Time.Now);
            Assert.All(buttons, b => Assert.Equal(GDPR_Consent_Form_Popup.SleepingAlpha, t.Component<Group>(b).Alpha));
        }
        // The press does land on the sleeping button, so it is the button that ignores it and
        // shows no pressed picture.
        Assert.StartsWith(buttons[0], t.Host.Press(t.Object(buttons[0]))?.Path);
        Assert.False(t.Active(buttons[0] + "/Pressed_Image"));
        t.Host.Release();

        t.Host.Run(3.6f - Time.Now);
        Assert.All(buttons, b => Assert.Equal(1f, t.Component<Group>(b).Alpha));
        // A press and a release on the same button make a tap, so the answer is stored after the
        // release.
        t.Host.Press(t.Object(buttons[1]));
        Assert.True(t.Active(buttons[1] + "/Pressed_Image"));
        t.Host.Release();
        Assert.Equal("NON_PERSONALIZED", KeyValueStore.GetString(Key));
    }

    [Fact]
    public void An_unanswered_form_starts_nothing_however_long_it_waits()
    {
        var t = new TitleHost("en");
        t.Host.Load("TitleScene");
        t.Host.Run(20);

        Assert.True(t.Active(Form));
        Assert.Empty(AdService.Requests);
        // The manager itself must not have started either, which an empty request list alone would
        // not show.
        Assert.False(AdManager.Get.didInit);
    }

    [Fact]
    public void With_an_answer_stored_the_title_starts_the_adverts_and_shows_no_form()
    {
        var t = new TitleHost("en");
        // Must be stored before the scene loads, as that is when the title looks for it.
        KeyValueStore.SetString(Key, "NON_PERSONALIZED");
        t.Host.Load("TitleScene");

        Assert.False(t.Active(Form));
        Assert.True(t.Active("Title_Panel/Icon_Row/AD_Btn"));
        Assert.Equal(1, AdService.InitializeCount);
        Assert.Contains(AdService.Requests, r => r.Kind == AdKind.Banner && r.Request.IsNonPersonalized);
    }

    [Fact]
    public void Reopening_and_accepting_replaces_the_banner_at_once_and_closing_keeps_the_answer()
    {
        var t = new TitleHost("en");
        t.LoadTitleAnswered();
        // Set to the opposite of what Yes stores, so that closing without an answer and accepting
        // leave different values.
        KeyValueStore.SetString(Key, "NON_PERSONALIZED");

        t.Tap("Title_Panel/Icon_Row/AD_Btn");
        Assert.True(t.Active(Form + "/Window/Close_Btn"));
        t.Tap(Form + "/Window/Close_Btn");
        Assert.False(t.Active(Form));
        Assert.Equal("NON_PERSONALIZED", KeyValueStore.GetString(Key));

        t.Tap("Title_Panel/Icon_Row/AD_Btn");
        // Counts what was requested so far, so that exactly one request may follow: a new banner.
        // The adverts are not initialised a second time.
        int before = AdService.Requests.Count;
        t.Tap(Form + "/Window/Yes_Btn");

        Assert.Equal("PERSONALIZED", KeyValueStore.GetString(Key));
        var banner = Assert.Single(AdService.Requests.Skip(before));
        Assert.Equal(AdKind.Banner, banner.Kind);
        Assert.False(banner.Request.IsNonPersonalized);
        Assert.Equal(1, AdService.InitializeCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PERSONALIZED")]
    [InlineData("NON_PERSONALIZED")]
    public void On_a_Japanese_device_the_answer_is_NONE_and_no_form_or_consent_button_shows(string? before)
    {
        // Null stands for a device without an answer. In the other cases the stored answer is
        // overwritten, and even an earlier refusal no longer makes the requests non-personalized.
        var t = new TitleHost("ja");
        if (before != null) KeyValueStore.SetString(Key, before);
        t.Host.Load("TitleScene");
        t.Host.Run(4);

        Assert.Equal(TitleScene.ConsentNone, KeyValueStore.GetString(Key));
        Assert.False(t.Active(Form));
        Assert.False(t.Active("Title_Panel/Icon_Row/AD_Btn"));
        // With the consent button hidden, the four others close up around the middle, 180 apart,
        // and leave no gap.
        Assert.Equal([-270f, -90f, 90f, 270f],
            t.Object("Title_Panel/Icon_Row").Children.Where(c => c.ActiveSelf).Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(1, AdService.InitializeCount);
        Assert.All(AdService.Requests, r => Assert.False(r.Request.IsNonPersonalized));
    }

    [Fact]
    public void The_start_up_scene_passes_straight_on_to_the_title()
    {
        var t = new TitleHost("en");
        t.Host.Load("ATTScene");

        Assert.Equal("TitleScene", t.SceneName);
        // The full list shows that the title is loaded once and that no other scene comes between.
        Assert.Equal(["ATTScene", "TitleScene"], t.Loaded);
    }
}
