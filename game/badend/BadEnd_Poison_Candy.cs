using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Poison (gas or candy): the player drops in the dark, 1.5 s; views, buttons and inventory come back.</summary>
public sealed class BadEnd_Poison_Candy : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(true);
        MySound.Play("Human_Fall_Down", "");
        MySequence.CreateQueue([MySequence.AddJob(1.5f, Finish_Badend_Movie)]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
        vMng.Resume();
        vMng.ShowViewUI();
        iMng.Resume();
    }
}
