using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The yardstick of the window benchmark: a bare Raylib-cs window of the game's size that draws one text at 60 fps,
// optionally with the game's font loaded (every code point of the content's texts, as the game loads it).
// Usage: BareWindow [--seconds S] [--font FILE --texts DIR]
double seconds = 3;
string? font = null, texts = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--font": font = args[i + 1]; break;
        case "--texts": texts = args[i + 1]; break;
        default: Console.Error.WriteLine($"BareWindow: unknown option {args[i]}"); return 2;
    }
}

var clock = Stopwatch.StartNew();
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.InitWindow(540, 960, "bare");
RL.SetTargetFPS(60);
Font? loaded = null;
if (font != null)
{
    var codePoints = new SortedSet<int>(Enumerable.Range(32, 95));
    if (texts != null)
        foreach (var file in Directory.EnumerateFiles(texts, "*.yaml", SearchOption.AllDirectories))
            foreach (var rune in File.ReadAllText(file).EnumerateRunes()) codePoints.Add(rune.Value);
    var list = codePoints.ToArray();
    loaded = RL.LoadFontEx(font, 64, list, list.Length);
}
bool first = true;
while (!RL.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    RL.BeginDrawing();
    RL.ClearBackground(Color.Black);
    if (loaded is { } f) RL.DrawTextEx(f, "Escape from TALVIR", new System.Numerics.Vector2(40, 440), 48, 0, Color.White);
    else RL.DrawText("Escape from TALVIR", 40, 440, 48, Color.White);
    RL.EndDrawing();
    if (first)
    {
        first = false;
        Console.WriteLine($"First frame shown {clock.Elapsed.TotalSeconds:0.000} s after start");
    }
}
if (loaded is { } unload) RL.UnloadFont(unload);
RL.CloseWindow();
return 0;
