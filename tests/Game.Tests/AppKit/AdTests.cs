/*
 * Tests the advert manager against an ad service that records each request and shows adverts as
 * objects in the overlay scene. NewHost comes first, because a new host brings a new AdManager.
 * Started then sets the ids, calls Init and runs 0.6 s, enough for the first interstitial and
 * rewarded loads of 0.5 s each. With working loads, two requests are therefore on record before a
 * test adds its own. After that a test calls the manager, lets time pass, taps Close_Button and
 * reads the requests, the overlay and the advert objects.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

public class AdTests
{
    static HeadlessHost NewHost()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("name: Fixture\n");
        return host;
    }

    /// <summary>
    /// Whatever should affect the first loads, such as saved consent, FailLoads or reachability,
    /// must be set before this call, because Init already requests adverts. Both sets of ids are
    /// given; on the test host the Android ones are used.
    /// </summary>
    static AdManager Started(HeadlessHost host)
    {
        var m = AdManager.Get;
        m.SetAppID("app-ios", "app-android");
        m.SetUnitID_iOS("bn-ios", "is-ios", "vd-ios");
        m.SetUnitID_Android("bn-android", "is-android", "vd-android");
        m.Init();
        host.Run(0.6f);
        return m;
    }

    /// <summary>
    /// Gives null while no such advert is on screen. A replaced advert is a new object, so look it
    /// up again after a reload.
    /// </summary>
    static SceneObject? OverlayChild(string name) => SceneManager.Overlay.Root.FindChild(name);

    /// <summary>
    /// Only the refusal sets the flag; the null row leaves the consent unsaved.
    /// </summary>
    [Theory]
    [InlineData("NON_PERSONALIZED", true)]
    [InlineData("PERSONALIZED", false)]
    [InlineData("NONE", false)]
    [InlineData(null, false)]
    public void Every_request_carries_npa_exactly_when_consent_was_refused(string? status, bool npa)
    {
        var host = NewHost();
        if (status != null) AdManager.Get.Save_GDPR_Consent_Status(status);
        var m = Started(host);
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        host.Run(0.6f);
        // Two requests come from Init and the third from the banner.
        Assert.Equal(3, AdService.Requests.Count);
        Assert.All(AdService.Requests, r => Assert.Equal(npa, r.Request.IsNonPersonalized));
        // The extra is "1" or missing altogether, not "0"; GetValueOrDefault turns a missing key
        // into null.
        Assert.All(AdService.Requests, r => Assert.Equal(npa ? "1" : null, r.Request.Extras.GetValueOrDefault("npa")));
        Assert.Equal(["is-android", "vd-android", "bn-android"], AdService.Requests.Select(r => r.UnitId));
        var note = OverlayChild("Ad_Banner")!.FindChild("Note")!.GetComponent<TextLabel>()!.Text;
        Assert.Equal(npa, note == "Non-personalised advert");
    }

    [Fact]
    public void The_consent_is_read_anew_for_every_request()
    {
        var host = NewHost();
        var m = Started(host);
        Assert.False(m.Already_Got_GDPR_Consent());
        m.Save_GDPR_Consent_Status("NON_PERSONALIZED");
        Assert.True(m.Already_Got_GDPR_Consent());
        Assert.Equal("NON_PERSONALIZED", KeyValueStore.GetString("GDPR_Consent_Status"));
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        m.Save_GDPR_Consent_Status("PERSONALIZED");
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        // The first two requests date from Init, before any consent was saved; the banners follow
        // the refusal and then the agreement. A status cached at Init would make the third value
        // false.
        Assert.Equal([false, false, true, false], AdService.Requests.Select(r => r.Request.IsNonPersonalized));
    }

    [Fact]
    public void Init_twice_starts_the_service_once()
    {
        var host = NewHost();
        var m = Started(host);
        m.Init();
        // Long enough for a second pair of loads to show up if the repeated Init had asked for
        // them.
        host.Run(0.6f);
        Assert.Equal(1, AdService.InitializeCount);
        Assert.Equal(2, AdService.Requests.Count);
        Assert.True(m.didInit);
        Assert.True(m.Can_Play_Video());
        Assert.True(m.interstitial!.interstitialAd!.IsLoaded());
    }

    [Fact]
    public void Calls_before_Init_are_ignored_and_request_nothing()
    {
        // The host itself is not used, but creating it gives a manager on which Init has not yet
        // run.
        NewHost();
        var m = AdManager.Get;
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        m.AddInterstitial();
        m.AddVideo(() => { });
        Assert.False(m.Can_Play_Video());
        Assert.Empty(AdService.Requests);
    }

    [Fact]
    public void A_new_run_of_the_app_gets_a_new_manager()
    {
        NewHost();
        var first = AdManager.Get;
        Assert.Same(first, AdManager.Get);
        NewHost();
        Assert.NotSame(first, AdManager.Get);
    }

    [Fact]
    public void After_100_failed_loads_in_a_row_loading_stops_until_Can_Play_Video_or_AddInterstitial()
    {
        var host = NewHost();
        // Set before Started so that the very first attempts fail and count towards the 100.
        AdService.FailLoads = true;
        var m = Started(host);
        host.Run(60f); // 100 attempts of 0.5 s each, per advert
        // Some 60 s would allow about 120 attempts, so exactly 100 shows the limit at work and not
        // the clock.
        Assert.Equal(100, AdService.Requests.Count(r => r.Kind == AdKind.Interstitial));
        Assert.Equal(100, AdService.Requests.Count(r => r.Kind == AdKind.Rewarded));
        Assert.Equal(100, m.interstitial!.requestCount);
        Assert.True(Log.Contains("AdService : 100回リロードに失敗したので広告リクエストを中止したよ", Log.Level.Info));
        Assert.True(Log.Contains("AdService : 100回リロードに失敗したので広告リクエストを中止したよ〜", Log.Level.Info));
        // Time for about 20 more attempts per advert, yet the total stays at 2 x 100.
        host.Run(10f);
        Assert.Equal(200, AdService.Requests.Count);

        AdService.FailLoads = false;
        // The question has a side effect: once loading has stopped, asking resets the count and
        // sends a new request.
        Assert.False(m.Can_Play_Video()); // starts loading afresh, not loaded yet
        Assert.Equal(0, m.reward!.requestCount);
        m.AddInterstitial();
        Assert.Equal(0, m.interstitial.requestCount);
        // 200 failed requests plus one fresh request for each of the two adverts.
        Assert.Equal(202, AdService.Requests.Count);
        host.Run(0.6f);
        Assert.True(m.Can_Play_Video());
        Assert.True(m.interstitial.interstitialAd!.IsLoaded());
    }

    [Fact]
    public void A_failed_load_is_retried_and_a_successful_load_resets_the_count()
    {
        var host = NewHost();
        Device.IsReachable = false;
        var m = Started(host);
        host.Run(2f);
        // About 2.6 s at 0.5 s per attempt makes some five failures; the range leaves room for
        // frame timing.
        Assert.InRange(m.interstitial!.requestCount, 3, 6);
        Assert.False(m.Can_Play_Video());
        // Below the limit the retries go on by themselves, so restoring the connection is enough
        // and no call to the manager is needed.
        Device.IsReachable = true;
        host.Run(1f);
        Assert.Equal(0, m.interstitial.requestCount);
        Assert.Equal(0, m.reward!.requestCount);
        Assert.True(m.Can_Play_Video());
    }

    [Fact]
    public void The_interstitial_shows_a_full_screen_card_that_closes_and_reloads()
    {
        var host = NewHost();
        var m = Started(host);
        m.AddInterstitial();
        var card = OverlayChild("Ad_Interstitial");
        Assert.NotNull(card);
        Assert.Same(card, Pointer.HitTest(new System.Numerics.Vector2(0, 0))); // nothing below is touched through it
        // Showing an advert uses it up: it no longer counts as loaded while its card is open,
        // which is why the next call adds no second card.
        Assert.False(m.interstitial!.interstitialAd!.IsLoaded());
        m.AddInterstitial(); // not loaded: skipped
        Assert.Single(SceneManager.Overlay.Root.Children, c => c.Name == "Ad_Interstitial");
        host.Tap(card!.FindChild("Close_Button")!);
        Assert.Null(OverlayChild("Ad_Interstitial"));
        Assert.Equal(3, AdService.Requests.Count); // reloaded after the close
        host.Run(0.6f);
        Assert.True(m.interstitial.interstitialAd!.IsLoaded());
        Assert.Equal(0, m.interstitial.requestCount);
    }

    [Fact]
    public void The_rewarded_card_counts_down_and_grants_the_reward_once_after_the_end_and_the_close()
    {
        var host = NewHost();
        var m = Started(host);
        int rewards = 0;
        Assert.True(m.Can_Play_Video());
        m.AddVideo(() => rewards++);
        var card = OverlayChild("Ad_Rewarded")!;
        var countdown = card.FindChild("Countdown")!.GetComponent<TextLabel>()!;
        Assert.Equal("Reward in 5", countdown.Text);
        // The extra 0.05 s carries the clock safely past a whole second; with the 4 s below it
        // reaches 5.05 s, just past the end.
        host.Run(1.05f);
        Assert.Equal("Reward in 4", countdown.Text);
        host.Run(4f);
        Assert.Equal("Reward earned! Close to collect", countdown.Text);
        // The reward comes in two stages: the end of the countdown sets this flag, and closing the
        // card runs the action. The next load clears the flag.
        Assert.True(m.reward!.userEarnedReward);
        Assert.Equal(0, rewards); // not before the close
        host.Tap(card.FindChild("Close_Button")!);
        Assert.Equal(1, rewards);
        Assert.Null(OverlayChild("Ad_Rewarded"));
        host.Run(0.6f);
        Assert.Equal(1, rewards);
        Assert.False(m.reward.userEarnedReward); // the next advert has loaded
        Assert.True(m.Can_Play_Video());
    }

    /// <summary>
    /// From closing at once to closing just before the 5 s are over.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(4.9f)]
    public void A_rewarded_card_closed_before_the_end_gives_nothing(float watched)
    {
        var host = NewHost();
        var m = Started(host);
        int rewards = 0;
        m.AddVideo(() => rewards++);
        host.Run(watched);
        host.Tap(OverlayChild("Ad_Rewarded")!.FindChild("Close_Button")!);
        // Longer than the whole countdown, so a card still counting after its close would be
        // noticed; the next advert also loads in this time.
        host.Run(6f);
        Assert.Equal(0, rewards);
        Assert.False(m.reward!.userEarnedReward);
        // The next advert still works: watched to the end it gives its reward.
        m.AddVideo(() => rewards++);
        host.Run(5.1f);
        host.Tap(OverlayChild("Ad_Rewarded")!.FindChild("Close_Button")!);
        // Both actions raise the same counter, so 1 also shows that the action of the abandoned
        // advert did not run late.
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void AddVideo_without_a_loaded_advert_shows_nothing_and_keeps_the_action()
    {
        var host = NewHost();
        AdService.FailLoads = true;
        var m = Started(host);
        Action action = () => { };
        m.AddVideo(action);
        Assert.Null(OverlayChild("Ad_Rewarded"));
        Assert.Same(action, m.reward!.EarnRewardAction);
    }

    [Fact]
    public void The_rewarded_card_says_when_the_request_was_non_personalised()
    {
        var host = NewHost();
        // Written straight to the store, so the manager must pick up a status it did not save
        // itself.
        KeyValueStore.SetString("GDPR_Consent_Status", "NON_PERSONALIZED");
        var m = Started(host);
        m.AddVideo(() => { });
        var note = OverlayChild("Ad_Rewarded")!.FindChild("Note")!.GetComponent<TextLabel>()!;
        Assert.Equal("Non-personalised advert", note.Text);
    }

    [Fact]
    public void The_banner_sits_in_the_bottom_band_and_is_replaced_hidden_and_shown()
    {
        var host = NewHost();
        var m = Started(host);
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        Assert.Null(OverlayChild("Ad_Banner")); // loads first
        host.Run(0.6f);
        var banner = OverlayChild("Ad_Banner")!;
        // A band 140 high centred on -890 spans -960 to -820, so the touch at y -950 below lands
        // just inside its lower edge.
        Assert.Equal(-890f, banner.Transform.LocalPosition.Y);
        Assert.Equal(140f, banner.Transform.Size.Y);
        Assert.Same(banner, Pointer.HitTest(new System.Numerics.Vector2(-500, -950)));
        // Hiding only switches the object off; ShowBanner brings the same one back without a new
        // request.
        m.HideBanner();
        Assert.False(banner.ActiveSelf);
        m.ShowBanner();
        Assert.True(banner.ActiveSelf);
        m.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        host.Run(0.6f);
        Assert.Single(SceneManager.Overlay.Root.Children, c => c.Name == "Ad_Banner");
        Assert.NotSame(banner, OverlayChild("Ad_Banner"));
    }

    [Fact]
    public void A_card_stays_over_a_scene_change_and_loads_survive_it()
    {
        var host = NewHost();
        var m = Started(host);
        m.AddInterstitial();
        // Adverts hang under the overlay's root, not in the loaded scene, so replacing the scene
        // leaves them standing.
        host.LoadYaml("name: GameScene\n");
        Assert.NotNull(OverlayChild("Ad_Interstitial"));
        host.Tap(OverlayChild("Ad_Interstitial")!.FindChild("Close_Button")!);
        // The close has just asked for the next advert; changing the scene now shows that a load
        // in progress still finishes.
        host.LoadYaml("name: TitleScene\n");
        host.Run(0.6f);
        Assert.True(m.interstitial!.interstitialAd!.IsLoaded());
    }
}
