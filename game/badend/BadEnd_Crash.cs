using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Crushed by what came down the ceiling hole: black at once, the ceiling's chunks come down on the player and the
/// vision cracks, the crash, 1.5 s.</summary>
public sealed class BadEnd_Crash : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject[] chunks = [];
    public SceneObject? cracks;

    static readonly Vector3[] From = [new(-260, 1300, 0), new(240, 1500, 0), new(0, 1750, 0)], To = [new(-200, 260, 0), new(220, 60, 0), new(10, -80, 0)];

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(true);
        CrushLook.Fall(chunks, From, To, 0.28f, cracks);
        MySound.Play("Fall_Crash", "");
        MySequence.CreateQueue([MySequence.AddJob(1.5f, Finish_Badend_Movie)]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
