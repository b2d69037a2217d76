using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The blast (also the bomb's): the view shakes while the blast of that very place burns over it and throws its pieces
/// out, then the screen goes black; 6 s.
/// </summary>
public sealed class BadEnd_Explosion : EG_GameObject, IBadEnd_Movie
{
    public SceneObject? fade_white;
    public SceneObject? fade_black;
    public SceneObject[] debris = [];
    public SceneObject? burst;
    readonly Earthquake earthquake = new();

    /// <summary>True while the shake runs.</summary>
    public bool IsShaking => earthquake.IsRunning;

    public void Start_BadEnd_Movie()
    {
        SceneObject.SetActive(true);
        MySound.Play("Bomb", "");
        fade_white?.SetActive(false);
        fade_black?.SetActive(false);
        var place = BlastLook.PlaceOf(vMng.GetCurrentViewID());
        BlastLook.Dress(fade_white, debris, burst, place.Flash, place.Pieces);
        BlastLook.Blow(debris, burst, place.Centre);
        earthquake.Start(vMng.GetCurrentView()?.SceneObject);
        if (fade_white != null) MyFade.FadeIn(fade_white, 0, 2f);
        MySequence.CreateQueue([
            MySequence.AddJob(3f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 2f); }),
            MySequence.AddJob(3f, Finish_Badend_Movie),
        ]).StartQueue();
    }

    public void Finish_Badend_Movie()
    {
        earthquake.Stop();
        SceneObject.SetActive(false);
        BadEnd_Manager.Get.Show_GameOver();
    }
}
