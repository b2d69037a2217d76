using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The fall: the view shoots up out of sight as the screen goes black, then the crash below. The view stays displaced;
/// the wall hole puts it back when it consumes its restore flag.
/// </summary>
public sealed class BadEnd_Fall : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    SceneObject? view;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        view = vMng.GetCurrentView()?.SceneObject;
        fade_black?.SetActive(false);
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, Drop),
            MySequence.AddJob(1.2f, () => MySound.Play("Fall_Crash", "")),
            MySequence.AddJob(2f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Drop()
    {
        if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.2f);
        if (view != null) KeyedTween.MoveTo(view, new Vector3(0, 1000, 0), 0.15f, 0, Ease.Linear, local: true);
        MySound.Play("Throw", "");
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
