/*
 * Plays the sensor death as one queue of jobs, each delay counted from the job before: beep at 0.5
 * s, Blast at 1.5 s, black from 4.5 s, finish at 7.5 s. Blast shakes the current game view rather
 * than this movie object. The finish stops that shake, then passes control to BadEnd_Manager.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The armed sensor: a beep, a second of silence, then the blast with the shake; 7.5 s.</summary>
public sealed class BadEnd_Sensor : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_white;
    public SceneObject? fade_black;
    readonly Earthquake earthquake = new();

    /// <summary>True while the shake runs.</summary>
    public bool IsShaking => earthquake.IsRunning;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        // The finish does not hide the two fades, so a replay has to clear them first.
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
        earthquake.Start(vMng.GetCurrentView()?.SceneObject);
        if (fade_white != null) MyFade.FadeIn(fade_white, 0, 2f);
    }

    public void Finish_Badend_Movie()
    {
        earthquake.Stop();
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
