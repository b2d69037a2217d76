/*
 * Plays the electric death when BadEnd_Manager starts it, then hands control back through
 * Show_GameOver. A queue of timed jobs drives it: Burst runs after 0.4 s and Finish_Badend_Movie 2
 * s later, 2.4 s in all. Burst throws the sparks with tweens, and the finish resets them, which
 * the next play depends on.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The shock: a white flash over black and three sparks thrown out spinning, then the breaker. The sparks go back to
/// the centre at scale 0 at the end, so every play shows the same burst.
/// </summary>
public sealed class BadEnd_Electroshock : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_black;
    public SceneObject? fade_white;
    public SceneObject? symbol_1;
    public SceneObject? symbol_2;
    public SceneObject? symbol_3;

    const float SparkTime = 0.8f;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        // The finish leaves the black active, so a replay must hide it again for the 0.4 s before
        // Burst.
        fade_black?.SetActive(false);
        MySequence.CreateQueue([
            MySequence.AddJob(0.4f, Burst),
            MySequence.AddJob(2f, Finish_Badend_Movie),
        ]).StartQueue();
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
            // Stopped before the reset, since a tween still running could overwrite the values set
            // below.
            KeyedTween.StopAll(spark);
            spark.LocalPosition = Vector3.Zero;
            spark.LocalScale = Vector3.Zero;
            spark.LocalEulerAngles = Vector3.Zero;
            spark.SetActive(true);
        }
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
