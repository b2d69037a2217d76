using System.Text;
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

/// <summary>A fresh headless host over a temporary content folder holding tiny WAV files.</summary>
public static class AppKitFixture
{
    /// <summary>The sounds every app-kit test can play, and their lengths in seconds.</summary>
    public static readonly (string Id, float Seconds)[] Sounds =
    [
        ("Click", 0.25f), ("Beep", 1f), ("Water_Faucet_Loop", 0.5f), ("Poison_Gas", 2f),
    ];

    public static HeadlessHost NewHost()
    {
        ComponentTypes.Register(typeof(MySound).Assembly);
        string dir = Path.Combine(Path.GetTempPath(), "talvir-appkit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "Sounds"));
        Directory.CreateDirectory(Path.Combine(dir, "Scenes"));
        foreach (var (id, seconds) in Sounds) WriteWav(Path.Combine(dir, "Sounds", id + ".wav"), seconds);
        return new HeadlessHost(contentRoot: dir);
    }

    /// <summary>A silent 16-bit mono PCM WAV of the given length.</summary>
    public static void WriteWav(string path, float seconds, int sampleRate = 8000)
    {
        int samples = (int)MathF.Round(seconds * sampleRate);
        int dataBytes = samples * 2;
        using var w = new BinaryWriter(File.Create(path), Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
    }

    /// <summary>A scene with one object "Sound" carrying the sound player.</summary>
    public static MySound LoadSoundScene(HeadlessHost host)
    {
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Sound
                components: [ MyGameKit.MySound ]
            """);
        return host.Object("Sound").GetComponent<MySound>()!;
    }

    public static int Count(string fragment) => Log.Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
}
