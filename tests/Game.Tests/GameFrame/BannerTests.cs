/*
 * Watches the draw list frame by frame while a death movie plays, the result window opens and the
 * retry runs, and requires the advert banner to be present, opaque and uncovered throughout. The
 * adverts are set up after the scene has started and before the death begins.
 */
using Engine;
using MyGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

/// <summary>The advert banner is a strip of its own below the game: no cover of a death, black or white, hides it.</summary>
public sealed class BannerTests
{
    [Theory]
    [InlineData(BadEnd.FALL)]
    [InlineData(BadEnd.PREDATION)]
    [InlineData(BadEnd.POISON_CANDY)]
    [InlineData(BadEnd.ELECTROSHOCK)]
    [InlineData(BadEnd.SUFFOCATION)]
    [InlineData(BadEnd.EXPLOSION)]
    [InlineData(BadEnd.EXPLOSION_SENSOR)]
    public void The_banner_stays_drawn_over_every_death_cover_and_retry(BadEnd cause)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var ads = AdManager.Get;
        ads.SetUnitID_Android("bn", "is", "vd");
        ads.Init();
        ads.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        game.Host.Run(0.6f);

        GameFrameHost.BadEnds.Start_BadEnd(cause);
        bool retried = false;
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            game.Host.Step();
            var draw = game.Host.Engine.BuildDrawList();
            int banner = -1;
            // Keeps the last match, the banner's topmost entry, since later entries are drawn over
            // earlier ones.
            for (int i = 0; i < draw.Count; i++)
                if (draw[i].Picture == "Images/UI/Ad_Banner") banner = i;
            Assert.True(banner >= 0, $"no banner at frame {frame}");
            Assert.Equal(1f, draw[banner].Color.A);
            // Small pictures may follow the banner; anything 1000 or more high counts as a screen
            // cover and fails.
            for (int i = banner + 1; i < draw.Count; i++)
                Assert.True(draw[i].Size.Y < 1000, $"a screen cover ({draw[i].Picture}) is drawn over the banner at frame {frame}");
            // A null hit means that the movie still shuts off input. The button may yet lie under
            // the black fade, so another 0.6 s passes before the tap.
            if (!retried && game.Shown("BadEnd_Manager/Result_Window") && game.HitAt("BadEnd_Manager/Result_Window/Window/Retry_Btn") != null)
            {
                game.Host.Run(0.6f);
                game.Tap("BadEnd_Manager/Result_Window/Window/Retry_Btn");
                retried = true;
            }
        }
        // Guards against a run that never got as far as the retry and so proved nothing about it.
        Assert.True(retried);
    }
}
