using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame of a 600-object scene without a window: the engine's update (components, tweens, audio, end of
/// frame) plus building the draw list the renderer reads. Pictures, labels, groups at part alpha, a mask and a
/// few running tweens.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    public const int Objects = 600;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(Path.GetTempPath(), "talvir-bench-content");
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        host = new HeadlessHost(content);
        host.LoadYaml(SceneYaml(), "Frame600");
        var root = host.Scene.Root;
        // Long tweens, so they are still running in every measured frame.
        for (int i = 0; i < 8; i++)
        {
            var obj = root.Children[i].Children[1];
            Tween.LocalRotate(obj, new Vector3(0, 0, 360), 1e6f);
            Tween.LocalMove(obj, new Vector3(100, 50, 0), 1e6f);
        }
        host.Step();
    }

    [Benchmark]
    public int UpdateAndDrawList()
    {
        host.Engine.Frame(HeadlessHost.FrameTime);
        return host.Engine.BuildDrawList().Count;
    }

    /// <summary>20 panels of 30 objects: a group, images (half with pictures), labels in both languages.</summary>
    public static string SceneYaml()
    {
        var y = new StringBuilder();
        y.AppendLine("name: Frame600").AppendLine("size: [1080, 1920]").AppendLine("components: [ Image: { color: \"#202020\", raycast: false } ]");
        y.AppendLine("children:");
        int made = 1;
        for (int p = 0; made < Objects; p++)
        {
            y.AppendLine($"  - name: Panel_{p}");
            y.AppendLine($"    pos: [{(p % 4) * 260 - 390}, {(p / 4) * 360 - 720}]");
            y.AppendLine("    size: [240, 340]");
            y.AppendLine($"    components: [ Group: {{ alpha: {(p % 3 == 0 ? "0.5" : "1")} }}{(p % 5 == 0 ? ", Mask: {}" : "")} ]");
            y.AppendLine("    children:");
            made++;
            for (int c = 0; c < 29 && made < Objects; c++, made++)
            {
                y.AppendLine($"      - name: Item_{c}");
                y.AppendLine($"        pos: [{(c % 5) * 44 - 88}, {(c / 5) * 52 - 130}]");
                y.AppendLine($"        rot: {c * 7 % 45}");
                y.AppendLine("        size: [40, 40]");
                if (c % 3 == 2)
                    y.AppendLine($"        components: [ TextLabel: {{ text: \"{(c % 2 == 0 ? "Item " + c : "品物 " + c)}\", fontSize: 20, color: \"#ffffff\" }} ]");
                else
                    y.AppendLine($"        components: [ Image: {{ picture: \"{(c % 2 == 0 ? "Images/UI/Slot_Card" : "")}\", color: \"#88aaff\" }} ]");
            }
        }
        return y.ToString();
    }
}
