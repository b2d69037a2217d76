using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The face statue bites: the monster swells over the screen into its dark throat and its jaws shut over the screen,
/// 3 s. The pictures are put back to their authored places and sizes for the next play; views, buttons and the
/// inventory come back.
/// </summary>
public sealed class BadEnd_Predation : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? statue;
    public SceneObject? jaw_top;
    public SceneObject? jaw_bottom;

    public static readonly Vector3 StatueRestScale = new(0.81f, 0.81f, 1);
    public static readonly Vector3 StatueRestPosition = new(0, 138.6f, 0);
    static readonly Vector3 JawOpen = new(0, 1500, 0), JawShut = new(0, 450, 0);

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        if (statue != null)
        {
            statue.SetActive(true);
            KeyedTween.ScaleTo(statue, new Vector3(4, 4, 1), 2f);
            KeyedTween.MoveBy(statue, new Vector3(0, 60, 0), 2f);
        }
        MySound.Play("Monster_Roar", "");
        Bite(jaw_top, JawOpen, JawShut);
        Bite(jaw_bottom, -JawOpen, -JawShut);
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 1f); }),
            MySequence.AddJob(2.5f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    static void Bite(SceneObject? jaw, Vector3 open, Vector3 shut)
    {
        if (jaw == null) return;
        KeyedTween.StopAll(jaw);
        jaw.LocalPosition = open;
        jaw.SetActive(true);
        KeyedTween.MoveTo(jaw, shut, 0.75f, 0.55f, Ease.InCubic, local: true);
    }

    public void Finish_Badend_Movie()
    {
        foreach (var jaw in new[] { jaw_top, jaw_bottom })
        {
            if (jaw == null) continue;
            KeyedTween.StopAll(jaw);
            jaw.SetActive(false);
        }
        if (statue != null)
        {
            statue.LocalScale = StatueRestScale;
            statue.LocalPosition = StatueRestPosition;
            statue.SetActive(false);
        }
        fade_black?.SetActive(false);
        SceneObject.SetActive(false);
        iMng.Resume();
        vMng.ShowViewUI();
        BadEnd_Manager.Get.Show_GameOver();
    }
}
