namespace Desktop.Tests;

/// <summary>What a scene switch leaves on the graphics card, read from the window's debug figures.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneTexturesTests(XvfbDisplay display)
{
    [Fact]
    public void The_last_scenes_pictures_are_unloaded_when_a_scene_without_them_shows()
    {
        string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), script = Path.Combine(dir, "route.txt");
        foreach (var sub in new[] { "Scenes", "Images" })
        {
            Directory.CreateDirectory(Path.Combine(content, sub));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Talvir.Fixtures, sub)))
                File.Copy(file, Path.Combine(content, sub, Path.GetFileName(file)));
        }
        File.WriteAllText(Path.Combine(content, "Scenes", "Plain.yaml"),
            "name: Plain\nsize: [1080, 1920]\ncomponents:\n  - Image: { color: \"#203040\", raycast: false }\n");
        File.WriteAllText(script, "1.5 load Plain\n3.5 quit\n");

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Sample", "--data-dir", Path.Combine(dir, "data"),
            "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var counts = System.Text.RegularExpressions.Regex.Matches(run.Stdout + run.Stderr, @"stats t=([\d.]+) .* textures=(\d+) ")
            .Select(m => (T: double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), N: int.Parse(m.Groups[2].Value)))
            .ToList();
        Assert.Contains(counts, c => c.T < 1.5 && c.N == 3); // the sample's three pictures
        Assert.Contains(counts, c => c.T > 2);
        Assert.All(counts.Where(c => c.T > 2), c => Assert.Equal(0, c.N));
    }
}
