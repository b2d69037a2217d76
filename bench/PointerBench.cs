using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using MyEscGameKit;

namespace Bench;

/// <summary>
/// The hand pointer's question on every pointer move (would a tap here reach a handler: the same hit test as a tap)
/// and the hotspot overlay's list, in the real game scene standing in the front room (its frame, the menu bar, the
/// inventory strip and the room's objects). Goal: both far inside the 16.7 ms of a frame.
/// </summary>
[MemoryDiagnoser]
public class PointerBench
{
    HeadlessHost host = null!;
    Vector2[] path = [];

    [GlobalSetup]
    public void Setup()
    {
        ComponentTypes.Register(typeof(MyGameKit.MySound).Assembly);
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(TALVIR_2.GameScene).Assembly);
        host = new HeadlessHost(dataDir: Directory.CreateTempSubdirectory("talvir-bench-pointer-").FullName);
        TALVIR_2.TitleScene.isLoadGame = false;
        TALVIR_2.TitleScene.save_slot = 1;
        host.Load("GameScene");
        host.Run(1.7f);
        host.Tap("EG_Main/EG_ViewPanel/View_Root/EV_Last_Exit/Last_Exit_Door");
        host.Run(5.2f);
        if (EG_Main.vMng.GetCurrentViewID() != "Room_Front") throw new InvalidOperationException("not in the front room");
        // A pointer path across the whole canvas: over objects, buttons, bars and bare wall.
        path = Enumerable.Range(0, 64).Select(i => new Vector2(-520 + i * 16.5f, 900 - i * 28.5f)).ToArray();
    }

    /// <summary>One pointer move: is a hand shown here.</summary>
    [Benchmark(OperationsPerInvoke = 64)]
    public int HandTestPerMove()
    {
        int hands = 0;
        for (int i = 0; i < path.Length; i++)
            if (Pointer.TakesTouchAt(path[i])) hands++;
        return hands;
    }

    /// <summary>One frame of the hotspot overlay while Space is held: every object that takes a touch now.</summary>
    [Benchmark]
    public int HotspotsPerFrame() => EG_Main.vMng.Hotspots().Count;
}
