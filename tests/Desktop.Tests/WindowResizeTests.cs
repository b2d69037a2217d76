using System.Numerics;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The window taken to any size, growing and shrinking, odd sizes included: the game goes on, the whole picture is
/// drawn anew at the new size between its black bars (no corner of an older frame left), and a click afterwards
/// lands on what the window shows. The partial copy of the back buffer crashed on a bigger window and left old
/// pictures on a smaller one.
/// </summary>
public sealed class WindowResizeTests
{
    static readonly (int W, int H)[] Sizes =
    [
        (541, 961), (900, 960), (1200, 960), (1900, 400), (200, 200), (1000, 400), (300, 300), (270, 480),
        (3840, 2160), (777, 555), (333, 1001), (540, 960),
    ];

    /// <summary>Where the sweep runs, the steps to get there, whether its picture stands still, and the click after it.</summary>
    public static readonly (string Place, string Steps, bool Still, Vector2 Click, string Clicked)[] Places =
    [
        ("title", "4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn\n5.5 screenshot {MARK}", true, new(343, 884), "quit"),
        ("a room", WindowCloseTests.NewGame + "\n18.6 screenshot {MARK}", true, new(460, -460), "Room_Right"),
        ("a close-up", WindowCloseTests.NewGame + "\n18.60 tap EG_Main/EG_ViewPanel/View_Root/EV_Room_Front/VIEW_Face_Statue\n19.8 screenshot {MARK}", true, new(0, -460), "Room_Front"),
        ("a movie", WindowCloseTests.NewGame + "\n18.60 tap EG_Main/EG_ViewPanel/View_Root/EV_Room_Front/VIEW_Face_Statue\n19.70 tap EG_Main/EG_ViewPanel/View_Root/EV_Face_Statue/Face_Statue_Switch\n20.5 screenshot {MARK}", false, default, ""),
    ];

    [Fact]
    public void Every_size_shows_the_whole_picture_between_its_bars_and_takes_the_click_after()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Places, new ParallelOptions { MaxDegreeOfParallelism = 2 }, place =>
        {
            try { Sweep(place.Steps, place.Still, place.Click, place.Clicked); }
            catch (Exception e) { failures.Add($"{place.Place}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    static void Sweep(string steps, bool still, Vector2 click, string clicked)
    {
        using var screen = XvfbDisplay.Private();
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(screen.Name, data, steps.Replace("{MARK}", mark) + "\n300 quit\n");
        game.WaitForLog("Screenshot saved to " + mark);
        using var canvas = SKBitmap.Decode(mark);
        foreach (var (w, h) in Sizes)
        {
            game.X.Resize(game.Window, w, h);
            Thread.Sleep(700);
            if (game.Run.HasExited) Assert.Fail($"the game ended at {w} x {h}:\n{game.Run.Result()}");
            var g = game.X.Geometry(game.Window);
            Assert.Equal((w, h), (g.Width, g.Height));
            // A software GL takes a moment to draw a screen of millions of pixels.
            for (int tries = 1; ; tries++)
            {
                try
                {
                    WindowPicture.Check(screen.Name, g, canvas, still, $"{w} x {h}");
                    break;
                }
                catch (Xunit.Sdk.XunitException) when (tries < 4) { Thread.Sleep(500); }
            }
        }
        if (clicked.Length == 0) return;
        game.Tap(click);
        if (clicked == "quit")
        {
            var result = game.WaitForExit(10);
            Assert.True(result.ExitCode == 0, result.ToString());
            return;
        }
        Thread.Sleep(1500);
        Assert.Contains($"\"CurrentViewID_1\": \"{clicked}\"", File.ReadAllText(game.SaveFile));
    }
}
