using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// A blast's earthquake: the object jumps down and up every <see cref="Step"/> seconds on the job queue until
/// stopped, and the cycle that sees the stop leaves it at rest at (0, 0, 0).
/// </summary>
public sealed class Earthquake
{
    public const float Step = 0.025f;
    public const float Amount = 80;

    SceneObject? target;

    /// <summary>True from <see cref="Start"/> until <see cref="Stop"/>.</summary>
    public bool IsRunning { get; private set; }

    public void Start(SceneObject? shaken)
    {
        target = shaken;
        if (IsRunning) return; // one cycle at a time, or the jumps would double
        IsRunning = true;
        Cycle();
    }

    public void Stop() => IsRunning = false;

    void Cycle()
    {
        MySequence.CreateQueue([
            MySequence.AddJob(Step, () => Place(-Amount)),
            MySequence.AddJob(Step, () =>
            {
                Place(Amount);
                if (IsRunning) Cycle();
                else Place(0);
            }),
        ]).StartQueue();
    }

    void Place(float y)
    {
        if (target != null) target.LocalPosition = new Vector3(0, y, 0);
    }
}
