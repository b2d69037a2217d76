using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The three-frame flame flicker of the lighter and candy close-ups: 0.2 s a frame, a cycle at a time.</summary>
public sealed class Fire_Flicker
{
    /// <summary>True from <see cref="Start"/> until a cycle ends with its trigger cleared.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Hides the frames and runs cycles for as long as goOn answers true at the end of a cycle.</summary>
    public void Start(SceneObject? fire_1, SceneObject? fire_2, SceneObject? fire_3, Func<bool> goOn)
    {
        // Lit again within a cycle: the cycle under way sees the trigger set and goes on; a second loop would show
        // two frames at once.
        if (IsRunning) return;
        IsRunning = true;
        fire_1?.SetActive(false);
        fire_2?.SetActive(false);
        fire_3?.SetActive(false);
        Cycle(fire_1, fire_2, fire_3, goOn);
    }

    // A cleared trigger ends the loop after the cycle under way, with the third frame left shown.
    void Cycle(SceneObject? fire_1, SceneObject? fire_2, SceneObject? fire_3, Func<bool> goOn)
    {
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () => { fire_3?.SetActive(false); fire_1?.SetActive(true); }),
            MySequence.AddJob(0.2f, () => { fire_1?.SetActive(false); fire_2?.SetActive(true); }),
            MySequence.AddJob(0.2f, () => { fire_2?.SetActive(false); fire_3?.SetActive(true); }),
            MySequence.AddJob(0.2f, () =>
            {
                if (goOn()) Cycle(fire_1, fire_2, fire_3, goOn);
                else IsRunning = false;
            }),
        ]).StartQueue();
    }
}
