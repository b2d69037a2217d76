/*
 * Runs the game with the Sample scene and a timed script, then judges the run from outside: by its
 * exit code, its standard error and the PNG files it leaves. RunScript writes the script into the
 * folder that also serves as the run's data folder, and hands back the result with that folder.
 * Exit code 0 means the script was carried out, 1 that a step failed while running, and 2 that a
 * line was rejected as written.
 */
namespace Desktop.Tests;

/// <summary>Scripted runs of the real window: timed taps and screenshots, then quit.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScriptRunTests(XvfbDisplay display)
{
    /// <summary>
    /// The scripts are plain literals, so {DIR} stands in them as text until the folder is known
    /// and is replaced here. The file name matters too: error messages start with it, and several
    /// tests use route.txt as an obstacle in a path.
    /// </summary>
    RunResult RunScript(string script, out string dir)
    {
        dir = Talvir.TempDir();
        string file = Path.Combine(dir, "route.txt");
        File.WriteAllText(file, script.Replace("{DIR}", dir));
        return Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", dir, "--script", file);
    }

    [Fact]
    public void A_script_taps_takes_two_screenshots_and_quits()
    {
        // The comment and the blank line belong to the test: exit code 0 shows that the parser
        // passes over both.
        var run = RunScript("""
            # tap the button, then a point, with a screenshot before and after
            0.1 screenshot {DIR}/before.png
            0.2 tap Button
            0.3 tapat 0 -820

            0.5 screenshot {DIR}/after.png
            0.6 quit
            """, out string dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var name in new[] { "before.png", "after.png" })
        {
            var png = Png.Load(Path.Combine(dir, name));
            Assert.Equal((1080, 1920), (png.Width, png.Height));
        }
    }

    [Fact]
    public void A_press_holds_the_pointer_down_on_an_object_until_the_lift()
    {
        var run = RunScript("""
            0.1 screenshot {DIR}/before.png
            0.2 press Button
            0.4 screenshot {DIR}/held.png
            0.5 lift
            0.7 screenshot {DIR}/after.png
            0.8 quit
            """, out string dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Sums the three colour channels (0 to 765) at one canvas point on the button. The held
        // picture must be more than 20 darker, about 7 a channel; the last must match the first
        // exactly, so it is taken 0.2 s after the lift.
        int Brightness(string name)
        {
            var c = Png.Load(Path.Combine(dir, name)).At(-150, -820);
            return c.Red + c.Green + c.Blue;
        }
        // A button darkens while it is held.
        Assert.True(Brightness("held.png") < Brightness("before.png") - 20, $"{Brightness("held.png")} vs {Brightness("before.png")}");
        Assert.Equal(Brightness("before.png"), Brightness("after.png"));
    }

    [Fact]
    public void A_script_ends_the_run_after_its_last_step()
    {
        // There is no quit step here, so the run has to end by itself with code 0.
        var run = RunScript("0.2 screenshot {DIR}/only.png\n", out string dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(Path.Combine(dir, "only.png")));
    }

    [Fact]
    public void Tapping_an_object_that_is_not_there_is_exit_code_1()
    {
        // The line is well formed and fails only when its object is looked up, hence 1 and not 2.
        var run = RunScript("0.1 tap Nowhere/Button\n", out _);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("route.txt:1: there is no object 'Nowhere/Button'", run.Stderr);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_exit_code_1_not_a_crash()
    {
        // A file stands where the screenshot's folder should be made.
        var run = RunScript("0.1 screenshot {DIR}/route.txt/shot.png\n0.2 quit\n", out _);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("route.txt:1: the screenshot", run.Stderr);
        Assert.Contains("could not be saved", run.Stderr);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_exit_code_1_not_a_crash()
    {
        // No folder can be made beneath a regular file, whatever rights the user has, so this
        // fails on any machine.
        var run = RunScript("0.1 data {DIR}/route.txt/saves\n0.2 quit\n", out _);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("route.txt:1: the data folder", run.Stderr);
    }

    [Fact]
    public void A_costs_listing_that_cannot_be_written_ends_the_run_with_its_line()
    {
        var run = RunScript("0.1 costs {DIR}/route.txt/costs.txt\n0.2 quit\n", out _);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("route.txt:1: the listing", run.Stderr);
    }

    [Theory]
    [InlineData("soon tap Button", ":1: a step starts with its time")]
    [InlineData("# fine\n1.0 jump", ":2: unknown step 'jump'")]
    [InlineData("1.0 tapat 12", ":1: tapat takes a canvas position")]
    [InlineData("1.0 quit now", ":1: quit takes nothing")]
    [InlineData("1.0", ":1: a time needs a step")]
    [InlineData("1.0 load ../ScenesOutside/x", ":1: load takes the name of a scene in content/Scenes, not a path")]
    [InlineData("1.0 key Home", ":1: key takes a key name")]
    [InlineData("# a controller\n\n1.0 pad Z", ":3: pad takes a controller button name")]
    [InlineData("1.0 pad", ":1: pad takes a controller button name")]
    [InlineData("1.0 pad A B", ":1: pad takes a controller button name")]
    [InlineData("1.0 hold", ":1: hold takes a key name")]
    [InlineData("1.0 press", ":1: press takes one object path")]
    [InlineData("1.0 lift Button", ":1: lift takes nothing")]
    [InlineData("1.0 release 10", ":1: release takes a key name")]
    [InlineData("1.0 costs", ":1: costs takes a text file name")]
    public void A_bad_script_line_is_exit_code_2(string script, string message)
    {
        var run = RunScript(script, out _);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("route.txt" + message, run.Stderr);
    }
}
