using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Drowned: dark water rises over the view and three clusters of air bubbles rise and fade; 5.5 s. The water comes to
/// rest over the whole screen.
/// </summary>
public sealed class BadEnd_Suffocation : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? symbol_1_pos;
    public SceneObject? symbol_2_pos;
    public SceneObject? symbol_3_pos;
    public SceneObject? symbol_1_rot;
    public SceneObject? symbol_2_rot;
    public SceneObject? symbol_3_rot;

    const float RiseTime = 3f;
    static readonly Vector3 WaterLow = new(0, -1500, 0);

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        if (fade_black != null)
        {
            MyFade.FadeIn(fade_black, 0, 0.5f);
            KeyedTween.StopAll(fade_black);
            fade_black.LocalPosition = WaterLow;
            KeyedTween.MoveTo(fade_black, Vector3.Zero, 1.4f, 0, Ease.OutCubic, local: true);
        }
        if (symbol_1_pos != null) symbol_1_pos.LocalPosition = new Vector3(-170, -800, 0);
        if (symbol_2_pos != null) symbol_2_pos.LocalPosition = new Vector3(183, -800, 0);
        if (symbol_3_pos != null) symbol_3_pos.LocalPosition = new Vector3(0, -800, 0);
        // The bubbles show once they rise, on every play alike (the last play left them faded out).
        foreach (var bubble in new[] { symbol_1_rot, symbol_2_rot, symbol_3_rot }) bubble?.SetActive(false);
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, Bubbles),
            MySequence.AddJob(5f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Bubbles()
    {
        MySound.Play("Bubble", "");
        Rise(symbol_1_pos, symbol_1_rot, 0f);
        Rise(symbol_2_pos, symbol_2_rot, 0.8f);
        // The last cluster waits 1.6 s and rises for 3 s, so it ends at 4.6 s, before the finish
        // at 5 s.
        Rise(symbol_3_pos, symbol_3_rot, 1.6f);
    }

    static void Rise(SceneObject? holder, SceneObject? picture, float delay)
    {
        if (holder != null) KeyedTween.MoveBy(holder, new Vector3(0, 1500, 0), RiseTime, delay, Ease.Linear);
        if (picture == null) return;
        KeyedTween.RotateBy(picture, new Vector3(0, 0, -1), RiseTime, delay, Ease.Linear);
        MyFade.FadeOut(picture, 0, 4f);
    }

    public void Finish_Badend_Movie()
    {
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
