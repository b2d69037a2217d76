using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// A saved frame rasterizes its pictures at canvas size, 8 MB for each full-screen layer: it keeps only a few of
/// them alive at once, and still draws every one; its pixels are read back and written a band of rows at a time.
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
        var held = Figures(run, "saved_textures_mb");
        Assert.NotEmpty(held);
        Assert.InRange(held.Max(), 1, TextureCache.SavedFrameBytes / 1048576.0); // six layers would take 50 MB
        // Resident memory over the frame: the canvas (8 MB), the pictures kept and the pixels of one being made
        // (8 MB more while the GL copies them). Six layers held would be 60 MB.
        var rise = Figures(run, "saved_frame_mb");
        if (OperatingSystem.IsLinux()) Assert.InRange(rise.Max(), 8, 8 + TextureCache.SavedFrameBytes / 1048576.0 + 8);
        var shot = Png.Load(png);
        for (int i = 0; i < Layers; i++)
        {
            var at = shot.Pixel(540, 100 + i * 300 + Band / 2);
            Assert.True(at.Red == Colours[i].Red && at.Green == Colours[i].Green && at.Blue == Colours[i].Blue, $"layer {i}: {at}");
        }
        Assert.Equal(new SKColor(0x10, 0x10, 0x10), shot.Pixel(540, 50));
        // The bands of rows read back meet where they should: rows on both sides of their edges.
        foreach (int edge in new[] { SavedFrame.BandRows, 2 * SavedFrame.BandRows })
        {
            int i = (edge - 100) / 300; // the layer whose band of colour crosses that edge
            Assert.InRange(edge, 100 + i * 300 + 1, 100 + i * 300 + Band - 1);
            Assert.Equal(Colours[i], shot.Pixel(7, edge - 1));
            Assert.Equal(Colours[i], shot.Pixel(1072, edge));
        }
        Assert.Equal(new SKColor(0x10, 0x10, 0x10), shot.Pixel(540, 1919));
    }

    [Fact]
    public void A_saved_frame_gives_back_the_memory_of_its_canvas_sized_pictures()
    {
        string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), script = Path.Combine(dir, "shot.txt");
        Directory.CreateDirectory(Path.Combine(content, "Images"));
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        File.WriteAllText(Path.Combine(content, "Images", "Panel.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920"><rect x="100" y="100" width="800" height="1600" fill="#c04020"/></svg>
            """);
        File.WriteAllText(Path.Combine(content, "Scenes", "Panel.yaml"), """
            name: Panel
            size: [1080, 1920]
            components:
              - Image: { color: "#303030", raycast: false }
            children:
              - name: Panel
                size: [1080, 1920]
                components:
                  - Image: { picture: Images/Panel, raycast: false }
            """);
        File.WriteAllText(script, $"2 screenshot {Path.Combine(dir, "shot.png")}\n6 quit\n");

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Panel", "--data-dir", Path.Combine(dir, "data"),
            "--stats", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var heap = Figures(run, "native_mb");
        Assert.True(heap.Count >= 5, run.ToString());
        // Its picture's texture (8 MB) and the canvas's stayed with a batch of drawing the GL seldom takes up again.
        Assert.True(heap[^1] < heap[0] + 4, $"the C heap went from {heap[0]} to {heap[^1]} MB over a saved frame");
    }

    static List<double> Figures(RunResult run, string name) =>
        Regex.Matches(run.Stdout + run.Stderr, $@"stats t=.* {name}=([\d.]+) ")
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
}
