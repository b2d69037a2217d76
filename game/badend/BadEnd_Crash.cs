using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Crushed by what came down the ceiling hole: black at once, the crash, 1.5 s.</summary>
public sealed class BadEnd_Crash : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(true);
        MySound.Play("Fall_Crash", "");
        MySequence.CreateQueue([MySequence.AddJob(1.5f, Finish_Badend_Movie)]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
