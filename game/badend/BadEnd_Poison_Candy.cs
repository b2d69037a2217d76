using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Poison (gas or candy): smog closes in from the screen's edges as the player drops, and for the gas its cloud rolls
/// up out of the tank first, 1.5 s; views, buttons and inventory come back.
/// </summary>
public sealed class BadEnd_Poison_Candy : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? smog_top;
    public SceneObject? smog_bottom;
    public SceneObject? gas;
    public SceneObject? dark;

    static readonly Vector3 SmogOpen = new(0, 1500, 0), SmogShut = new(0, 640, 0);
    static readonly Vector3 GasFoot = new(0, 430, 0), GasTop = new(0, 700, 0);

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(true);
        Close(BadEnd_Manager.Get.cause_of_death == BadEnd.POISON_GAS);
        MySound.Play("Human_Fall_Down", "");
        MySequence.CreateQueue([MySequence.AddJob(1.5f, Finish_Badend_Movie)]).StartQueue();
    }

    void Close(bool fromTheTank)
    {
        // The gas takes a moment to reach the player; the candy's poison works from the first breath.
        float start = fromTheTank ? 0.35f : 0;
        Slide(smog_top, SmogOpen, SmogShut, start);
        Slide(smog_bottom, -SmogOpen, -SmogShut, start);
        if (gas != null)
        {
            KeyedTween.StopAll(gas);
            gas.SetActive(fromTheTank);
            gas.LocalPosition = GasFoot;
            gas.LocalScale = new Vector3(0.4f, 0.4f, 1);
            KeyedTween.MoveTo(gas, GasTop, 1.4f, 0, Ease.OutQuad, local: true);
            KeyedTween.ScaleTo(gas, new Vector3(1.2f, 1.2f, 1), 1.4f, 0, Ease.OutQuad);
        }
        if (dark != null)
        {
            dark.SetActive(false);
            Tween.Delay(0.85f, () => MyFade.FadeIn(dark, 0, 0.55f)).BindTo(SceneObject);
        }
    }

    static void Slide(SceneObject? smog, Vector3 from, Vector3 to, float delay)
    {
        if (smog == null) return;
        KeyedTween.StopAll(smog);
        smog.LocalPosition = from;
        KeyedTween.MoveTo(smog, to, 1.3f - delay, delay, Ease.OutSine, local: true);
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
