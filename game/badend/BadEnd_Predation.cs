using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The face statue bites: the monster swells over the screen into its dark throat, 3 s. The picture is put back to
/// its authored place and size for the next play; views, buttons and the inventory come back.
/// </summary>
public sealed class BadEnd_Predation : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? statue;

    public static readonly Vector3 StatueRestScale = new(0.81f, 0.81f, 1);
    public static readonly Vector3 StatueRestPosition = new(0, 138.6f, 0);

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
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 1f); }),
            MySequence.AddJob(2.5f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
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
