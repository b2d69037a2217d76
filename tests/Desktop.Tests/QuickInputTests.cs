using System.Globalization;
using System.Numerics;

namespace Desktop.Tests;

/// <summary>
/// A press and its release that reach the window together (a touchpad's tap, a key struck fast) are two events for
/// the game, not none: each arrives between two polls of the sleeping loop.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests(XvfbDisplay display)
{
    const int Times = 20;
    static readonly Vector2 NavRight = new(460, -460);

    [Fact]
    public void Zero_length_clicks_and_key_taps_all_land()
    {
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png"), record = Path.Combine(data, "play.talvir-recording");
        using var game = GameWindow.Start(display.Name, data, WindowCloseTests.NewGame + $"\n18.6 screenshot {mark}\n300 quit\n",
            null, "--record", record);
        game.WaitForLog("Screenshot saved to " + mark);
        for (int i = 0; i < Times + 1; i++)
        {
            game.Tap(NavRight);
            Thread.Sleep(600);
        }
        Assert.Contains("\"CurrentViewID_1\": \"Room_Right\"", File.ReadAllText(game.SaveFile)); // 21 turns right: one wall on
        for (int i = 0; i < Times; i++)
        {
            game.X.Key("Right");
            Thread.Sleep(400);
        }
        for (int i = 0; i < Times; i++)
        {
            game.X.Key("Escape"); // the back-to-title question, and back
            Thread.Sleep(400);
        }
        game.X.Key("Tab", "Shift_L"); // struck together: Shift still holds when Tab comes
        Thread.Sleep(400);
        game.X.RequestClose(game.Window);
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());

        var lines = File.ReadAllLines(record).Select(l => l.Split(' ')).ToList();
        bool OnNavRight(string[] l) => l.Length == 4 && Vector2.Distance(new Vector2(Number(l[2]), Number(l[3])), NavRight) < 8;
        Assert.Equal(Times + 1, lines.Count(l => l[1] == "down" && OnNavRight(l)));
        Assert.Equal(Times + 1, lines.Count(l => l[1] == "up" && OnNavRight(l)));
        Assert.Equal(Times, lines.Count(l => l is [_, "keydown", "Right"]));
        Assert.Equal(Times, lines.Count(l => l is [_, "keyup", "Right"]));
        Assert.Equal(Times, lines.Count(l => l is [_, "keydown", "Escape"]));
        Assert.Contains("\"CurrentViewID_1\": \"Room_Right\"", File.ReadAllText(game.SaveFile)); // 20 more: round again
        var shiftTab = lines.Where(l => l.Length == 3 && l[2] is "Shift" or "Tab").Select(l => l[1] + " " + l[2]).ToList();
        Assert.Equal(["keydown Shift", "keydown Tab", "keyup Tab", "keyup Shift"], shiftTab);
    }

    static float Number(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
