using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The three-frame flame flicker of the lighter and candy close-ups: 0.2 s a frame, a cycle at a time.</summary>
public static class Fire_Flicker
{
    /// <summary>Hides the frames and runs cycles for as long as goOn answers true at the end of a cycle.</summary>
    public static void Start(SceneObject? fire_1, SceneObject? fire_2, SceneObject? fire_3, Func<bool> goOn)
    {
        fire_1?.SetActive(false);
        fire_2?.SetActive(false);
        fire_3?.SetActive(false);
        Cycle(fire_1, fire_2, fire_3, goOn);
    }

    // A cleared trigger ends the loop after the cycle under way, with the third frame left shown.
    static void Cycle(SceneObject? fire_1, SceneObject? fire_2, SceneObject? fire_3, Func<bool> goOn)
    {
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () => { fire_3?.SetActive(false); fire_1?.SetActive(true); }),
            MySequence.AddJob(0.2f, () => { fire_1?.SetActive(false); fire_2?.SetActive(true); }),
            MySequence.AddJob(0.2f, () => { fire_2?.SetActive(false); fire_3?.SetActive(true); }),
            MySequence.AddJob(0.2f, () => { if (goOn()) Cycle(fire_1, fire_2, fire_3, goOn); }),
        ]).StartQueue();
    }
}
