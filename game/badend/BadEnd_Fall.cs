using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The fall: the view shoots up out of sight into the dark shaft, the hole's lit rim pulls away up it with chunks
/// falling along, then the crash below, dust, and the eyes close on the last light. The view stays displaced; the
/// wall hole puts it back when it consumes its restore flag.
/// </summary>
public sealed class BadEnd_Fall : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? rim;
    public SceneObject[] debris = [];
    public SceneObject? dust;
    public SceneObject? lid_top;
    public SceneObject? lid_bottom;
    SceneObject? view;

    const float DropTime = 1.2f;
    // What falls along shows once the shaft hides the view, so the two never both cost a screen.
    const float ShaftShut = 0.15f;
    static readonly Vector3 RimStart = new(0, -40, 0), RimEnd = new(0, 430, 0);
    static readonly Vector3 DustStart = new(0, -560, 0);
    static readonly Vector3 LidOpen = new(0, 1500, 0), LidShut = new(0, 470, 0);
    // Where each chunk starts and how far it drifts up the shaft while falling along (it falls a little slower).
    static readonly Vector3[] DebrisStart = [new(-330, 380, 0), new(300, 120, 0), new(-190, -380, 0), new(250, -560, 0)];
    static readonly Vector3[] DebrisDrift = [new(-60, 220, 0), new(80, 150, 0), new(-40, 300, 0), new(30, 120, 0)];

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        view = vMng.GetCurrentView()?.SceneObject;
        fade_black?.SetActive(false);
        Reset();
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, Drop),
            MySequence.AddJob(1.2f, Land),
            MySequence.AddJob(2f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Reset()
    {
        if (rim != null) { KeyedTween.StopAll(rim); rim.LocalPosition = RimStart; rim.LocalScale = new Vector3(1.4f, 1.4f, 1); rim.SetActive(true); }
        for (int i = 0; i < debris.Length; i++)
        {
            KeyedTween.StopAll(debris[i]);
            debris[i].LocalPosition = DebrisStart[i % DebrisStart.Length];
            debris[i].LocalEulerAngles = Vector3.Zero;
        }
        if (dust != null) { KeyedTween.StopAll(dust); dust.LocalPosition = DustStart; dust.SetActive(false); }
        if (lid_top != null) { KeyedTween.StopAll(lid_top); lid_top.LocalPosition = LidOpen; }
        if (lid_bottom != null) { KeyedTween.StopAll(lid_bottom); lid_bottom.LocalPosition = -LidOpen; }
    }

    void Drop()
    {
        if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.2f);
        if (view != null) KeyedTween.MoveTo(view, new Vector3(0, 1000, 0), 0.15f, 0, Ease.Linear, local: true);
        MySound.Play("Throw", "");
        if (rim != null)
        {
            MyFade.FadeIn(rim, ShaftShut, 0.2f);
            KeyedTween.MoveTo(rim, RimEnd, DropTime, 0, Ease.OutQuad, local: true);
            KeyedTween.ScaleTo(rim, new Vector3(0.3f, 0.3f, 1), DropTime, 0, Ease.OutQuad);
        }
        for (int i = 0; i < debris.Length; i++)
        {
            MyFade.FadeIn(debris[i], ShaftShut, 0.2f);
            KeyedTween.MoveBy(debris[i], DebrisDrift[i % DebrisDrift.Length], DropTime, 0, Ease.Linear);
            KeyedTween.RotateBy(debris[i], new Vector3(0, 0, i % 2 == 0 ? 0.4f : -0.3f), DropTime + 0.4f, 0, Ease.Linear);
        }
    }

    void Land()
    {
        MySound.Play("Fall_Crash", "");
        foreach (var chunk in debris) KeyedTween.MoveBy(chunk, new Vector3(0, -1400, 0), 0.3f, 0, Ease.InQuad);
        if (dust != null) { MyFade.FadeIn(dust, 0, 0.15f); KeyedTween.MoveBy(dust, new Vector3(0, 140, 0), 1.8f, 0, Ease.OutQuad); }
        if (rim != null) MyFade.FadeOut(rim, 0.3f, 1.5f);
        if (lid_top != null) KeyedTween.MoveTo(lid_top, LidShut, 1.2f, 0.5f, Ease.InOutSine, local: true);
        if (lid_bottom != null) KeyedTween.MoveTo(lid_bottom, -LidShut, 1.2f, 0.5f, Ease.InOutSine, local: true);
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
