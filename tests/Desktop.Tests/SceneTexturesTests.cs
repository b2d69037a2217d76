/*
 * Runs the real window with --stats under a timed script, then reads texture figures back out of
 * the lines it prints. Each test writes its script to a temp folder, lets Talvir.Run play it to
 * the end, requires exit code 0 and parses the output into pairs of time and value. Where a step
 * must take effect first, the asserts pick samples by their time, so script times and the limits
 * in the asserts have to change together.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>What the graphics card holds as a player moves on, read from the window's debug figures.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class SceneTexturesTests(XvfbDisplay display)
{
    [Fact]
    public void The_last_scenes_pictures_are_unloaded_when_a_scene_without_them_shows()
    {
        string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), script = Path.Combine(dir, "route.txt");
        // The fixtures are copied so that a scene can be added beside them without touching the
        // shared folder. Only files directly in each folder are copied, not those in subfolders.
        foreach (var sub in new[] { "Scenes", "Images" })
        {
            Directory.CreateDirectory(Path.Combine(content, sub));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Talvir.Fixtures, sub)))
                File.Copy(file, Path.Combine(content, sub, Path.GetFileName(file)));
        }
        // This scene has a plain colour and names no picture, which is why the count expected
        // after the load is 0.
        File.WriteAllText(Path.Combine(content, "Scenes", "Plain.yaml"),
            "name: Plain\nsize: [1080, 1920]\ncomponents:\n  - Image: { color: \"#203040\", raycast: false }\n");
        File.WriteAllText(script, "1.5 load Plain\n3.5 quit\n");

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Sample", "--data-dir", Path.Combine(dir, "data"),
            "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The dot does not match a line break, so the time and the count in a pair come from the
        // same printed line.
        var counts = System.Text.RegularExpressions.Regex.Matches(run.Stdout + run.Stderr, @"stats t=([\d.]+) .* textures=(\d+) ")
            .Select(m => (T: double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), N: int.Parse(m.Groups[2].Value)))
            .ToList();
        Assert.Contains(counts, c => c.T < 1.5 && c.N == 3); // the sample's three pictures
        // Assert.All passes on an empty list, so this first proves that samples exist past 2 s,
        // half a second after the load step.
        Assert.Contains(counts, c => c.T > 2);
        Assert.All(counts.Where(c => c.T > 2), c => Assert.Equal(0, c.N));
    }

    [Fact]
    public void Walking_the_rooms_holds_no_more_than_six_screens_of_textures()
    {
        string data = Talvir.TempDir();
        // A save whose player has answered the advert question; the new game goes into its empty slot 2.
        Talvir.CopySave("bomb_key.json", data);
        const string view = "EG_Main/EG_ViewPanel/View_Root/", nav = "EG_Main/EG_ViewUIPanel/";
        var steps = new List<string> { "2.0 tap Title_Panel/NewGame_Btn", "3.8 tap SaveSelect_Panel/Slot_2/No_Data",
            "5.8 tap NewGame_Panel/Play_Btn", $"10.3 tap {view}EV_Last_Exit/Last_Exit_Door" };
        string[] walk = [$"{view}EV_Room_Front/VIEW_Face_Statue", $"{nav}Nav_Back", $"{view}EV_Room_Front/VIEW_Floor_Hole", $"{nav}Nav_Back",
            $"{nav}Nav_Right", $"{nav}Nav_Right", $"{nav}Nav_Right", $"{nav}Nav_Right", $"{nav}Nav_Left", $"{view}EV_Room_Left/VIEW_Sofa",
            $"{nav}Nav_Back", $"{nav}Nav_Right"];
        double t = 16;
        // The list is walked twice, 24 taps from 16.0 to 50.5 s, which leaves t at 52 and the quit
        // at 53.0. A tap on a missing object ends the run with code 1, so the second pass must be
        // able to start from where the first one stops.
        foreach (var path in walk.Concat(walk))
        {
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.0} tap {path}"));
            t += 1.5;
        }
        steps.Add(string.Create(CultureInfo.InvariantCulture, $"{t + 1:0.0} quit"));
        string script = Path.Combine(data, "walk.txt");
        File.WriteAllLines(script, steps);

        var run = Talvir.Run(display.Name, "--data-dir", data, "--lang", "en", "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var held = Held().Matches(run.Stdout).Select(m => (
            T: double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Mb: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        // Six screens at four bytes a pixel: 6 * 540 * 960 * 4 = 12,441,600 bytes, about 11.87 MB.
        double budget = 6 * 540 * 960 * 4 / 1048576.0; // the window opens at 540 x 960 on this screen
        // Samples up to 16 s belong to the menus and the way in; the walk's first tap comes at
        // 16.0.
        var inRooms = held.Where(h => h.T > 16).ToList();
        Assert.NotEmpty(inRooms);
        Assert.All(inRooms, h => Assert.True(h.Mb is > 0 && h.Mb <= budget + 0.05, $"{h.Mb} MB of textures at {h.T} s\n{run}"));
    }

    [Fact]
    public void Pictures_rasterized_ahead_and_never_asked_for_are_let_go()
    {
        string data = Talvir.TempDir(), script = Path.Combine(data, "title.txt");
        File.WriteAllText(script, "12 quit\n");

        // The title's opening scales its pictures: sizes rasterized in the background arrive after it moved on.
        var run = Talvir.Run(display.Name, "--data-dir", data, "--lang", "en", "--scene", "TitleScene", "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var waiting = Waiting().Matches(run.Stdout).Select(m => (
            T: double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), N: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        // Without a sample above zero, the check below would pass even if nothing had ever been
        // rasterized ahead.
        Assert.True(waiting.Any(w => w.N > 0), $"nothing waited to be asked for\n{run}");
        // A size asked for late in the opening may wait a little longer; none stays.
        Assert.All(waiting.Where(w => w.T > 9.5), w => Assert.True(w.N == 0, $"{w.N} waiting at {w.T} s\n{run}"));
    }

    [GeneratedRegex(@"stats t=([\d.]+) .* waiting=(\d+) ")]
    private static partial Regex Waiting();

    [GeneratedRegex(@"stats t=([\d.]+) .* textures_mb=([\d.]+) ")]
    private static partial Regex Held();
}
