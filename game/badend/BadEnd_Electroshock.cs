using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The shock: the bare hand reaches for the plug and arcs jump to it from the socket, then a white flash over black,
/// the room's light flickering out and three sparks thrown out spinning, then the breaker. The sparks go back to the
/// centre at scale 0 at the end, so every play shows the same burst.
/// </summary>
public sealed class BadEnd_Electroshock : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? fade_white;
    public SceneObject? symbol_1;
    public SceneObject? symbol_2;
    public SceneObject? symbol_3;
    public SceneObject? hand;
    public SceneObject[] arcs = [];

    const float SparkTime = 0.8f;
    static readonly Vector3 HandAway = new(640, -760, 0), HandAtPlug = new(292, -185, 0);
    // After the flash the room's light comes back in stutters before it dies: (seconds after the burst, cover alpha).
    // The arcs' flicker; the burst ends it, whatever frame the two fall in.
    Sequence? flick;

    static readonly (float At, float Alpha)[] Flicker = [(0.32f, 0.35f), (0.38f, 1), (0.5f, 0.55f), (0.55f, 1), (0.78f, 0.25f), (0.86f, 1)];

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_black?.SetActive(false);
        Reach();
        MySequence.CreateQueue([
            MySequence.AddJob(0.4f, Burst),
            MySequence.AddJob(2f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Reach()
    {
        if (hand != null)
        {
            KeyedTween.StopAll(hand);
            hand.LocalPosition = HandAway;
            hand.SetActive(true);
            KeyedTween.MoveTo(hand, HandAtPlug, 0.3f, 0, Ease.OutCubic, local: true);
        }
        foreach (var arc in arcs) arc.SetActive(false);
        if (arcs.Length == 0) return;
        // The arcs jump across the last gap, one look after the other.
        var flick = this.flick = Tween.Sequence().AppendInterval(0.22f);
        for (int i = 0; i < 6; i++)
        {
            int shown = i % arcs.Length;
            flick.AppendCallback(() => { for (int k = 0; k < arcs.Length; k++) arcs[k].SetActive(k == shown); }).AppendInterval(0.03f);
        }
        flick.BindTo(SceneObject);
    }

    void Burst()
    {
        fade_black?.SetActive(true);
        if (fade_white != null)
        {
            fade_white.SetActive(true);
            MyFade.FadeOut(fade_white, 0, 0.3f);
        }
        Throw(symbol_1, new Vector3(0, 450, 1), 1f);
        Throw(symbol_2, new Vector3(-300, -200, 1), 0.7f);
        Throw(symbol_3, new Vector3(200, -100, 1), 0.4f);
        MySound.Play("Breaker_Down", "");
        flick?.Kill();
        foreach (var arc in arcs) arc.SetActive(false);
        if (hand != null) KeyedTween.MoveTo(hand, HandAway, 0.5f, 0, Ease.OutQuad, local: true);
        var cover = fade_black?.GetComponent<Image>();
        if (cover == null) return;
        var seq = Tween.Sequence();
        float last = 0;
        foreach (var (at, alpha) in Flicker)
        {
            seq.AppendInterval(at - last).AppendCallback(() => cover.Color = cover.Color with { A = alpha });
            last = at;
        }
        seq.BindTo(SceneObject);
    }

    /// <summary>
    /// Tweens from wherever the spark rests, so it grows out of the centre only if position and
    /// scale were zero beforehand.
    /// </summary>
    static void Throw(SceneObject? spark, Vector3 to, float scale)
    {
        if (spark == null) return;
        KeyedTween.MoveTo(spark, to, SparkTime, 0, Ease.OutQuint, local: true);
        KeyedTween.ScaleTo(spark, new Vector3(scale, scale, 1), SparkTime, 0, Ease.OutQuint);
        KeyedTween.RotateTo(spark, new Vector3(0, 0, 720), SparkTime, 0, Ease.OutQuint, local: true);
        MyFade.FadeOut(spark, 0, 0.5f);
    }

    public void Finish_Badend_Movie()
    {
        foreach (var spark in new[] { symbol_1, symbol_2, symbol_3 })
        {
            if (spark == null) continue;
            KeyedTween.StopAll(spark);
            spark.LocalPosition = Vector3.Zero;
            spark.LocalScale = Vector3.Zero;
            spark.LocalEulerAngles = Vector3.Zero;
            spark.SetActive(true);
        }
        var cover = fade_black?.GetComponent<Image>();
        if (cover != null) cover.Color = cover.Color with { A = 1 };
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
