using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The armed sensor: a beep, a second of silence, then the blast with the shake; 7.5 s.</summary>
public sealed class BadEnd_Sensor : EG_GameObject, IBadEnd_Movie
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
        fade_white?.SetActive(false);
        fade_black?.SetActive(false);
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, () => MySound.Play("Beep", "")),
            MySequence.AddJob(1f, Blast),
            MySequence.AddJob(3f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 2f); }),
            MySequence.AddJob(3f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Blast()
    {
        MySound.Play("Bomb", "");
        on_anim = true;
        Earthquake();
        if (fade_white != null) MyFade.FadeIn(fade_white, 0, 2f);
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
