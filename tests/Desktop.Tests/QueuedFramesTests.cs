using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// Frames shown as fast as they come (a script's fixed steps, a slow software GL) are each waited for: what the GL
/// keeps for queued frames does not pile up while a screen stays on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QueuedFramesTests(XvfbDisplay display)
{
    [Fact]
    public void A_still_screen_drawn_at_every_step_holds_its_memory_level()
    {
        string dir = Talvir.TempDir(), script = Path.Combine(dir, "still.txt");
        File.WriteAllText(script, "30 quit\n");

        var run = Talvir.Run(display.Name, "--scene", "EndingScene", "--data-dir", Path.Combine(dir, "data"), "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var heap = Regex.Matches(run.Stdout + run.Stderr, @"stats t=([\d.]+) .* native_mb=([\d.]+) ")
            .Select(m => (T: Parse(m.Groups[1].Value), Mb: Parse(m.Groups[2].Value))).ToList();
        double settled = heap.First(h => h.T >= 8).Mb, last = heap[^1].Mb;
        // Queued frames cost about 2 MB a second here, 40 MB over these seconds.
        Assert.True(last - settled < 8, $"the C heap went from {settled} to {last} MB on a still screen");
    }

    static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
