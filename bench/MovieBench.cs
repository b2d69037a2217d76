using BenchmarkDotNet.Attributes;
using Engine;
using TALVIR_2;

namespace Bench;

/// <summary>
/// One frame of the real game scene (components, tweens, job queues, then the draw list) while a death movie plays.
/// Goal: no frame over 2 ms of CPU. Each iteration starts the movie afresh and steps through its first second.
/// </summary>
[MemoryDiagnoser]
public class MovieBench
{
    const int Frames = 60;
    HeadlessHost host = null!;

    [Params(BadEnd.EXPLOSION, BadEnd.ELECTROSHOCK, BadEnd.SUFFOCATION, BadEnd.PREDATION)]
    public BadEnd Cause { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(FindContent());
        ComponentTypes.Register(typeof(MyGameKit.MySound).Assembly);
        ComponentTypes.Register(typeof(MyEscGameKit.EG_Main).Assembly);
        ComponentTypes.Register(typeof(GameScene).Assembly);
        TitleScene.isLoadGame = false;
        TitleScene.save_slot = 1;
        host.Load("GameScene");
        host.Run(2);
    }

    [IterationSetup]
    public void StartMovie()
    {
        host.Load("GameScene");
        host.Run(1.6f);
        GameScene.Get.beMng.Start_BadEnd(Cause);
    }

    /// <summary>A second of the movie; divide by 60 for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public int FramesOfMovie()
    {
        int commands = 0;
        for (int i = 0; i < Frames; i++)
        {
            host.Step();
            commands += host.Engine.BuildDrawList().Count;
        }
        return commands;
    }

    /// <summary>The repository's content folder, found upwards from the working folder or the benchmark's own.</summary>
    static string FindContent()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Talvir.slnx"))) return Path.Combine(dir.FullName, "content");
            }
        }
        return HeadlessHost.FindContent();
    }
}
