using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The blast (also the bomb's): the view shakes while the screen burns white, then goes black; 6 s.</summary>
public sealed class BadEnd_Explosion : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_white;
    public SceneObject? fade_black;
    SceneObject? view;
    bool on_anim;

    /// <summary>True while the shake runs.</summary>
    public bool IsShaking => on_anim;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        view = vMng.GetCurrentView()?.SceneObject;
        on_anim = true;
        MySound.Play("Bomb", "");
        fade_white?.SetActive(false);
        fade_black?.SetActive(false);
        Earthquake();
        if (fade_white != null) MyFade.FadeIn(fade_white, 0, 2f);
        MySequence.CreateQueue([
            MySequence.AddJob(3f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 2f); }),
            MySequence.AddJob(3f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    /// <summary>One 0.05 s cycle down and up; repeats while the movie runs, then leaves the view at rest.</summary>
    void Earthquake()
    {
        MySequence.CreateQueue([
            MySequence.AddJob(0.025f, () => Place(-80)),
            MySequence.AddJob(0.025f, () =>
            {
                Place(80);
                if (on_anim) Earthquake();
                else Place(0);
            }),
        ]).StartQueue();
    }

    void Place(float y)
    {
        if (view != null) view.LocalPosition = new Vector3(0, y, 0);
    }

    public void Finish_Badend_Movie()
    {
        on_anim = false;
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
