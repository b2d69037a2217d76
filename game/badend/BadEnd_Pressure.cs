using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The heavy door falls on the player: black, the slab slams down over it and the vision cracks, the slam, 1.5 s;
/// the views take input again.</summary>
public sealed class BadEnd_Pressure : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject[] slab = [];
    public SceneObject? cracks;

    static readonly Vector3[] From = [new(0, 1700, 0)], To = [new(0, 250, 0)];

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(true);
        CrushLook.Fall(slab, From, To, 0.2f, cracks);
        MySound.Play("Metal_Door_Slam", "");
        MySequence.CreateQueue([MySequence.AddJob(1.5f, Finish_Badend_Movie)]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
        vMng.Resume();
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
