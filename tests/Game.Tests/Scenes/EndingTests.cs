/*
 * Runs the ending scene headlessly and checks its death count and rating, its one-time review
 * request, and its share and page buttons. The scene takes its slot from the static
 * TitleScene.save_slot, which the TitleHost constructor sets to 1, so a test that wants another
 * slot sets it after building the host and before loading the scene. Button tests first run 2.5 s
 * of the scene and then tap. ConfigValue looks up expected addresses by field name and also serves
 * TitleButtonTests.
 */
using Engine;
using TALVIR_2;

namespace Game.Tests.Scenes;

public class EndingTests
{
    /// <summary>
    /// The cases sit on both edges of the rating bands: 0, 1 to 5, 6 to 10, 11 to 15, and 16
    /// upwards. Moving a limit by one changes a rating here, for example 5 deaths from "Well
    /// Done!!" to "Nice!".
    /// </summary>
    [Theory]
    [InlineData(0, "Excellent!!!")]
    [InlineData(1, "Well Done!!")]
    [InlineData(5, "Well Done!!")]
    [InlineData(6, "Nice!")]
    [InlineData(10, "Nice!")]
    [InlineData(11, "Not Bad.")]
    [InlineData(15, "Not Bad.")]
    [InlineData(16, "Never Mind...")]
    [InlineData(40, "Never Mind...")]
    public void The_ending_shows_the_slot_s_deaths_and_their_rating(int deaths, string rating)
    {
        var t = new TitleHost("en");
        TitleScene.save_slot = 2;
        // Slot 1 holds a different count, so an ending that ignored save_slot would show 99
        // instead of the expected number.
        KeyValueStore.SetInt("Count_Of_Death_1", 99);
        KeyValueStore.SetInt("Count_Of_Death_2", deaths);
        t.Host.Load("EndingScene");

        Assert.Equal(deaths.ToString(System.Globalization.CultureInfo.InvariantCulture), t.Component<TextLabel>("Result/Count").Text);
        Assert.Equal(rating, t.Component<TextLabel>("Result/Rating").Text);
    }

    [Fact]
    public void A_slot_without_a_death_count_rates_as_no_deaths()
    {
        var t = new TitleHost("en");
        t.Host.Load("EndingScene");
        Assert.Equal("0", t.Component<TextLabel>("Result/Count").Text);
        Assert.Equal("Excellent!!!", t.Component<TextLabel>("Result/Rating").Text);
    }

    [Fact]
    public void The_review_is_requested_after_3_5_s_and_only_once_per_installation()
    {
        // Both hosts use this folder, which makes the second one a later run of the same
        // installation.
        string data = Directory.CreateTempSubdirectory("talvir-ending-").FullName;
        try
        {
            var first = new TitleHost("en", data);
            first.Host.Load("EndingScene");
            // The two runs enclose the 3.5 s limit: nothing has happened at 3.3 s, and the request
            // has been made by 3.6 s.
            first.Host.Run(3.3f);
            Assert.False(StoreReview.Requested);
            Assert.False(KeyValueStore.HasKey(Review.SHOW_REVIEW_WINDOW));
            first.Host.Run(0.3f);
            Assert.True(StoreReview.Requested);
            Assert.Equal(1, KeyValueStore.GetInt(Review.SHOW_REVIEW_WINDOW));
            Assert.True(Log.Contains("Show Review Window", Log.Level.Info));
            first.Host.Engine.Quit();

            // A later run of the same installation: the stored mark keeps it from asking again.
            var second = new TitleHost("en", data);
            second.Host.Load("EndingScene");
            second.Host.Run(5);
            Assert.False(StoreReview.Requested);
            Assert.False(Log.Contains("Show Review Window"));
            Assert.Equal(1, KeyValueStore.GetInt(Review.SHOW_REVIEW_WINDOW));
            second.Host.Engine.Quit();
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [Fact]
    public void Leaving_within_3_5_s_requests_no_review_and_leaves_the_mark_unset()
    {
        var t = new TitleHost("en");
        // A stored consent answer keeps the consent form from lying over the title that Home_Btn
        // opens.
        KeyValueStore.SetString("GDPR_Consent_Status", "PERSONALIZED");
        t.Host.Load("EndingScene");
        t.Host.Run(2.5f);
        t.Tap("Home_Btn");
        Assert.Equal("TitleScene", t.SceneName);
        // With the 2.5 s before the tap this makes 7.5 s, well past the limit, so a timer that
        // outlived the ending scene would show up.
        t.Host.Run(5);

        Assert.False(StoreReview.Requested);
        Assert.False(KeyValueStore.HasKey(Review.SHOW_REVIEW_WINDOW));
    }

    [Theory]
    [InlineData("en", "Congratulations! on escape! / Count Of Death : 7 Escape from TALVIR #TALVIR")]
    [InlineData("ja", "おめでとう！TALVIRからの脱出に成功しました。 / 合計死亡回数 : 7 TALVIRからの脱出 #TALVIR")]
    public void Sharing_the_ending_copies_the_death_count_title_hashtag_and_store_page(string language, string expected)
    {
        var t = new TitleHost(language);
        KeyValueStore.SetInt("Count_Of_Death_1", 7);
        t.Host.Load("EndingScene");
        t.Host.Run(2.5f);
        t.Tap("Share_Btn");

        string store = language == "ja" ? Config.AND_APP_URL : Config.AND_APP_URL_EN;
        // Assert.Single returns the one clipboard entry and fails if the tap copied nothing or
        // copied twice.
        Assert.Equal(expected + " " + store, Assert.Single(t.Host.Platform.Clipboard));
        Assert.Contains("Click", t.SoundsPlaying());
    }

    [Theory]
    [InlineData("Review_Btn", "ja", nameof(Config.AND_APP_URL))]
    [InlineData("Review_Btn", "en", nameof(Config.AND_APP_URL_EN))]
    [InlineData("Info_Btn", "en", nameof(Config.INFO_TWITTER_URL))]
    [InlineData("Info_Btn", "ja", nameof(Config.INFO_TWITTER_URL))]
    public void The_ending_s_page_buttons_open_their_pages(string button, string language, string setting)
    {
        // The cases carry field names from nameof, and the address itself is read when the test
        // runs.
        string url = ConfigValue(setting);
        var t = new TitleHost(language);
        t.Host.Load("EndingScene");
        t.Host.Run(2.5f);
        t.Tap(button);
        Assert.Equal(new Uri(url), Assert.Single(t.Host.Platform.Opened));
    }

    /// <summary>
    /// GetField without flags finds public fields, and the null target means the field must be
    /// static or const. A name that matches no such field throws a NullReferenceException, and a
    /// field that isn't a string fails in the cast.
    /// </summary>
    internal static string ConfigValue(string name) =>
        (string)typeof(Config).GetField(name)!.GetValue(null)!;
}
