/*
 * Measures update passes that find nothing to do. Setup builds a headless scene with one MySound,
 * starts ten sounds and two job queues, and the benchmarks then call OnUpdate directly on those
 * same objects. Nothing may fall due during the run, so the one-shot clip lasts an hour and the
 * jobs lie 1e9 seconds ahead.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using MyGameKit;

namespace Bench;

/// <summary>The per-frame clean-up of the sound player and of a job queue when nothing is due: must not allocate.</summary>
[MemoryDiagnoser]
public class AppKitBench
{
    string contentDir = "";
    HeadlessHost host = null!;
    MySound player = null!;
    MySequence waiting = null!;
    MySequence looping = null!;

    [GlobalSetup]
    public void Setup()
    {
        contentDir = Path.Combine(Path.GetTempPath(), "talvir-appkit-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(contentDir, "Sounds"));
        WriteWav(Path.Combine(contentDir, "Sounds", "Long.wav"), 3600);
        WriteWav(Path.Combine(contentDir, "Sounds", "Loop.wav"), 1);
        host = new HeadlessHost(contentRoot: contentDir);
        var root = new SceneObject("Bench");
        var scene = new Scene("Bench", root);
        var holder = new SceneObject("Sound");
        holder.SetParent(root);
        holder.AddComponent<MySound>();
        SceneManager.Activate(scene);
        player = MySound.Get!;
        // Ten sounds playing: five long one-shots that are not due, five loops.
        for (int i = 0; i < 5; i++) MySound.Play("Long", "");
        for (int i = 0; i < 5; i++) MySound.PlayLoop("Loop", "Loop_" + i);
        waiting = MySequence.CreateQueue(MySequence.AddJob(1e9f, () => { }));
        waiting.StartQueue();
        looping = MySequence.CreateQueue(MySequence.AddJob(1e9f, () => { }), MySequence.AddJob(1e9f, () => { }));
        looping.StartQueueLoop();
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneManager.Reset();
        try { Directory.Delete(contentDir, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void SoundCleanup_TenSounds() => player.OnUpdate();

    [Benchmark]
    public void QueueIdle_OneShot() => waiting.OnUpdate();

    [Benchmark]
    public void QueueIdle_Loop() => looping.OnUpdate();

    /// <summary>
    /// Writes a silent mono 16-bit file. The low rate keeps even the hour-long clip small: 3600 *
    /// 100 * 2 = 720,000 bytes of samples.
    /// </summary>
    static void WriteWav(string path, int seconds)
    {
        const int rate = 100;
        int bytes = seconds * rate * 2;
        using var w = new BinaryWriter(File.Create(path));
        // The RIFF size counts what follows it: 4 bytes for WAVE, 24 for the fmt chunk and 8 for
        // the data header make 36, plus the samples.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        // The casts matter: BinaryWriter takes the field width from the argument's type, and these
        // fields are 2 bytes wide while the sizes and rates take 4.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes); w.Write(new byte[bytes]);
    }
}
