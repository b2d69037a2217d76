using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// A saved frame rasterizes its pictures at canvas size, 8 MB for each full-screen layer: it keeps only a few of
/// them alive at once, and still draws every one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SavedFrameTexturesTests(XvfbDisplay display)
{
    const int Layers = 6, Band = 200;

    static readonly SKColor[] Colours =
        [new(0xe0, 0x20, 0x20), new(0x20, 0xc0, 0x20), new(0x20, 0x40, 0xe0), new(0xe0, 0xc0, 0x20), new(0xc0, 0x20, 0xc0), new(0x20, 0xc0, 0xc0)];

    [Fact]
    public void Full_screen_layers_past_the_budget_are_all_drawn_with_few_held_at_once()
    {
        string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), script = Path.Combine(dir, "shot.txt");
        string png = Path.Combine(dir, "shot.png");
        Directory.CreateDirectory(Path.Combine(content, "Images"));
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        var scene = new System.Text.StringBuilder("name: Layers\nsize: [1080, 1920]\ncomponents:\n  - Image: { color: \"#101010\", raycast: false }\nchildren:\n");
        for (int i = 0; i < Layers; i++)
        {
            // Each layer is the whole canvas, clear but for one band of its own colour.
            var c = Colours[i];
            File.WriteAllText(Path.Combine(content, "Images", $"Layer{i}.svg"), $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920" viewBox="0 0 1080 1920">
                  <rect x="0" y="{100 + i * 300}" width="1080" height="{Band}" fill="#{c.Red:x2}{c.Green:x2}{c.Blue:x2}"/>
                </svg>
                """);
            scene.Append($"  - name: Layer{i}\n    size: [1080, 1920]\n    components:\n      - Image: {{ picture: Images/Layer{i}, raycast: false }}\n");
        }
        File.WriteAllText(Path.Combine(content, "Scenes", "Layers.yaml"), scene.ToString());
        File.WriteAllText(script, $"0.2 screenshot {png}\n1.5 quit\n");

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Layers", "--data-dir", Path.Combine(dir, "data"),
            "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var held = Regex.Matches(run.Stdout + run.Stderr, @"stats t=.* saved_textures_mb=([\d.]+) ")
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(held);
        Assert.InRange(held.Max(), 1, TextureCache.SavedFrameBytes / 1048576.0); // six layers would take 50 MB
        var shot = Png.Load(png);
        for (int i = 0; i < Layers; i++)
        {
            var at = shot.Pixel(540, 100 + i * 300 + Band / 2);
            Assert.True(at.Red == Colours[i].Red && at.Green == Colours[i].Green && at.Blue == Colours[i].Blue, $"layer {i}: {at}");
        }
        Assert.Equal(new SKColor(0x10, 0x10, 0x10), shot.Pixel(540, 50));
    }
}
