using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The armed sensor: its lamp glares red with a beep, a second of silence, then the gate blows with the shake and its
/// pieces fly out; 7.5 s.
/// </summary>
public sealed class BadEnd_Sensor : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_white;
    public SceneObject? fade_black;
    public SceneObject[] debris = [];
    public SceneObject? burst;
    public SceneObject? alarm;
    readonly Earthquake earthquake = new();

    /// <summary>True while the shake runs.</summary>
    static readonly System.Numerics.Vector3 GateCentre = new(-80, 40, 0);

    /// <summary>True while the shake runs.</summary>
    public bool IsShaking => earthquake.IsRunning;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        fade_white?.SetActive(false);
        fade_black?.SetActive(false);
        alarm?.SetActive(false);
        BlastLook.Dress(fade_white, debris, burst, null, null);
        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, Beep),
            MySequence.AddJob(1f, Blast),
            MySequence.AddJob(3f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 2f); }),
            MySequence.AddJob(3f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    void Beep()
    {
        MySound.Play("Beep", "");
        if (alarm != null) MyFade.FadeOut(alarm, 0, 1f);
    }

    void Blast()
    {
        MySound.Play("Bomb", "");
        BlastLook.Blow(debris, burst, GateCentre);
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
