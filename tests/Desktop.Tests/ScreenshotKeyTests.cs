/*
 * Presses F12 through a script in the real window, once with a Pictures folder in the home folder
 * and once without, then checks where the PNG landed, its size and the line printed about it.
 */
namespace Desktop.Tests;

/// <summary>F12 saves the canvas as a PNG in the pictures folder, or in the data folder when there is none.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotKeyTests(XvfbDisplay display)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F12_saves_the_canvas_where_the_player_keeps_pictures(bool hasPictures)
    {
        string home = Talvir.TempDir(), data = Talvir.TempDir();
        string pictures = Path.Combine(home, "Pictures");
        if (hasPictures) Directory.CreateDirectory(pictures);
        string script = Path.Combine(data, "keys.txt");
        File.WriteAllText(script, "0.2 key F12\n0.5 quit\n");
        // Both variables point into the temp home, where no config folder is made, so the desktop
        // settings of whoever runs the tests do not decide where pictures go.
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = Path.Combine(home, "config") };
        var run = Talvir.Run(display.Name, env, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", data, "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());

        var shots = Directory.GetFiles(hasPictures ? pictures : data, "talvir-*.png");
        var shot = Assert.Single(shots);
        var png = Png.Load(shot);
        Assert.Equal((1080, 1920), (png.Width, png.Height));
        Assert.Contains("Screenshot saved to " + shot, run.Stdout);
    }
}
