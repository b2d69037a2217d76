/*
 * Compares the text of two Segment_Display clocks with the time that the host has run. The text is
 * one digit of minutes and two of seconds, so "100" is a full minute and "057" is 57 seconds. The
 * title's clock runs by itself and wraps, while the top bar's depends on the bomb being opened and
 * on a bad end stopping it.
 */
using Engine;
using Game.Tests.Scenes;
using MyGameKit;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Rooms;

/// <summary>The two bomb clocks outside the bomb: the title's counts down for show, the top bar's follows the countdown.</summary>
public class ClockDisplayTests
{
    [Fact]
    public void The_title_s_bomb_counts_down_once_a_second_and_starts_over_and_sleeps_between_ticks()
    {
        var title = new TitleHost();
        title.LoadTitleAnswered();
        var clock = title.Component<Segment_Display>("Bomb_Clock");
        float start = Time.Now - 2; // the title waited 2 s for its cover
        // Runs just the time still missing, so the calls must go in rising order: after At(3),
        // At(59) runs about 56 s. The extra 0.01 s puts the reading just past the tick.
        string At(float seconds)
        {
            title.Host.Run(start + seconds - Time.Now + 0.01f);
            return clock.Shown;
        }

        // The clock shows 59 less the seconds gone: 57 at 2 s, 0 at 59 s, then 59 again at 60 s.
        Assert.Equal("057", At(2));
        Assert.Equal("056", At(3));
        Assert.Equal("000", At(59));
        Assert.Equal("059", At(60));
        Assert.Equal("058", At(61));

        // Read just after the tick at 61 s, so nearly a whole second is left until the next; a
        // clock that asked for every frame would give far less.
        double wait = title.Host.Engine.SecondsToNextFrame;
        Assert.InRange(wait, 0.5, 1.0);
        Assert.All(title.Object("Bomb_Clock").Children, d => Assert.StartsWith("Images/UI/Seg/", d.GetComponent<Image>()!.Picture));
    }

    [Fact]
    public void The_top_bar_shows_dashes_until_the_bomb_counts_and_again_once_it_stops()
    {
        using var game = new RoomsGame();
        var clock = game.Host.Object("Menu_Bar/Bomb_Clock").GetComponent<Segment_Display>()!;
        Assert.Equal("---", clock.Shown);
        Assert.All(game.Host.Object("Menu_Bar/Bomb_Clock").Children,
            d => Assert.Equal(Time_Bomb.IdleBarAlpha, d.GetComponent<Image>()!.Color.A));

        game.OpenBomb();
        game.Host.Step();
        Assert.Equal("100", clock.Shown);
        // It reads what the bomb's own display reads, second by second.
        for (int i = 0; i < 150; i++)
        {
            game.Host.Step();
            // The last two characters are the seconds: "00 : 00 : 58" gives 58, which the bar must
            // show as "058".
            int left = int.Parse(game.Timer()[^2..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Segment_Display.Clock(left), clock.Shown);
        }
        Assert.Equal("058", clock.Shown);
        Assert.All(game.Host.Object("Menu_Bar/Bomb_Clock").Children, d => Assert.Equal(1f, d.GetComponent<Image>()!.Color.A));

        GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION);
        // No frame is stepped in between, so the bad end itself must put the dashes back.
        Assert.Equal("---", clock.Shown);
    }
}
