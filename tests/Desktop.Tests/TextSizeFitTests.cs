using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Raylib;
using MyEscGameKit;
using MyGameKit;
using TALVIR_2;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Every text of the game, in both languages and at each text size, laid out as the renderer lays it out, with the
/// bundled font's own advances: at its own size it lies in its rectangle, larger it stays inside the room it had at
/// its own size and keeps its words whole.
/// </summary>
public sealed unsafe class TextSizeFitTests(ITestOutputHelper output)
{
    static string Content([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "content"));

    /// <summary>Each code point's advance at the atlas's size, as the font atlas gives it.</summary>
    static (Func<int, float> Advance, int BaseSize) Font(string content)
    {
        var codePoints = CodePoints.Collect(content, [typeof(Component).Assembly, typeof(SettingsPanel).Assembly]);
        var pending = FontAtlas.Prepare(Path.Combine(content, "Fonts", "NotoSansJP-Regular-JoyoSubset.ttf"), codePoints);
        var advances = new Dictionary<int, float>();
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var g = pending.Glyphs[i];
                advances.TryAdd(g.Value, g.AdvanceX != 0 ? g.AdvanceX : pending.Recs[i].Width);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(pending.Atlas);
            Raylib_cs.Raylib.UnloadFontData(pending.Glyphs, pending.Count);
            Raylib_cs.Raylib.MemFree(pending.Recs);
        }
        float unknown = advances.GetValueOrDefault('?');
        return (cp => advances.TryGetValue(cp, out float a) ? a : unknown, pending.BaseSize);
    }

    /// <summary>Every text label of the four scenes and of the panels built from code, in both languages.</summary>
    static List<(string Where, TextLabel Label, Vector2 Box)> Labels(string content)
    {
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(SettingsPanel).Assembly);
        var found = new List<(string, TextLabel, Vector2)>();
        void Walk(SceneObject o)
        {
            if (o.GetComponent<TextLabel>() is { } label && label.Text.Trim().Length > 0) found.Add((o.Path, label, o.Transform.Size));
            foreach (var c in o.Children) Walk(c);
        }
        var loader = new SceneLoader(Path.Combine(content, "Scenes"));
        foreach (string scene in new[] { "ATTScene", "TitleScene", "GameScene", "EndingScene" }) Walk(loader.Load(scene).Root);

        string data = Directory.CreateTempSubdirectory("talvir-fit-").FullName;
        foreach (string language in new[] { "en", "ja" })
        {
            var host = new HeadlessHost(content, data);
            try
            {
                Device.Language = language;
                host.Load("TitleScene");
                host.Run(0.1f);
                SettingsPanel.Open();
                KeyBindingsPanel.Open();
                Walk(host.Scene.Root.FindChild(SettingsPanel.ObjectName)!);
                Walk(host.Scene.Root.FindChild(KeyBindingsPanel.ObjectName)!);
                // The advert banner at the bottom of the screen, drawn over every scene.
                host.Run(3f);
                Walk(SceneManager.Overlay.Root);
            }
            finally
            {
                host.Engine.Quit();
                EngineHost.ResetServices();
            }
        }
        Directory.Delete(data, true);
        // The texts built while the game runs: the sound captions' line and the colour-blind aid's words.
        void Built(string where, string text, Vector2 box, float size)
        {
            var o = new SceneObject(where);
            o.Transform.Size = box;
            var label = new TextLabel { Text = text, FontSize = size, Wrap = false };
            o.AddComponent(label);
            found.Add((where, label, box));
        }
        foreach (var caption in SoundCaption.BySound.Values)
            foreach (string text in new[] { caption.En, caption.Ja })
                Built("Caption/" + SoundCaptions.LineName + "/Text", text, SoundCaptions.LineBox, SoundCaptions.LineSize);
        foreach (string text in new[] { ColourAid.LitWord.En, ColourAid.LitWord.Ja, ColourAid.UnlitWord.En, ColourAid.UnlitWord.Ja })
            Built(ColourAid.MarkName + "/Word", text, ColourAid.WordBox, ColourAid.WordSize);
        return found;
    }

    [Fact]
    public void At_each_text_size_every_text_stays_in_its_room_with_its_words_whole()
    {
        string content = Content();
        var (advance, baseSize) = Font(content);
        var labels = Labels(content);
        var scratch = new List<TextLine>();
        var faults = new List<string>();
        foreach (int percent in SettingsData.TextSizes)
        {
            int grown = 0;
            foreach (var (where, label, box) in labels)
            {
                float wanted = label.FontSize * percent / 100f;
                float size = TextFit.Size(label.Text, wanted, label.FontSize, box, label.Wrap, advance, baseSize, scratch);
                var room = TextFit.Room(label.Text, label.FontSize, box, label.Wrap, advance, baseSize, scratch);
                var taken = TextFit.Extent(label.Text, size, box.X, label.Wrap, advance, baseSize, scratch);
                bool cut = TextFit.CutsAWord(label.Text, scratch);
                // At its own size a text lies in its rectangle; larger, in the room it had then.
                var bound = percent == 100 ? box : room;
                if (size < label.FontSize - 1e-3f || taken.X > bound.X + 0.5f || taken.Y > bound.Y + 0.5f || (cut && percent > 100))
                    faults.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{percent} %: {where} \"{Short(label.Text)}\" at {size:F1} takes {taken.X:F0}×{taken.Y:F0} of {bound.X:F0}×{bound.Y:F0}{(cut ? ", a word cut" : "")}"));
                if (size >= wanted - 1e-3f) grown++;
            }
            output.WriteLine($"{percent} %: {grown} of {labels.Count} texts at the full size, the others as large as fits");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Height of a text's lines in pixels in the 450 × 800 window, at the default size.</summary>
    static float Pixels(TextLabel label)
    {
        var m = label.SceneObject.Transform.WorldMatrix;
        return label.FontSize * new Vector2(m.M21, m.M22).Length() * Window.Y / Canvas.Y;
    }

    static readonly Vector2 Window = new(450, 800), Canvas = new(1080, 1920);
    const float LeastPixels = 12;

    [Fact]
    public void At_the_default_size_no_text_is_under_12_pixels_in_the_450_by_800_window()
    {
        var labels = Labels(Content());
        var small = labels.Where(l => Pixels(l.Label) < LeastPixels - 1e-3f)
            .Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Where} \"{Short(l.Label.Text)}\": {Pixels(l.Label):F2} px")).ToList();
        var least = labels.MinBy(l => Pixels(l.Label));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"smallest: {Pixels(least.Label):F2} px, {least.Where} \"{Short(least.Label.Text)}\""));
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    static string Short(string text) => text.Length <= 30 ? text.Replace('\n', ' ') : text[..30].Replace('\n', ' ') + "…";
}
