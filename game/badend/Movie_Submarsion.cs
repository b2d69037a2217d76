using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The washroom floods: glass breaks, the water rises picture by picture over the view, and the player drowns
/// (bad end SUFFOCATION). The washplace hides the movie again on its next entry.
/// </summary>
public class Movie_Submarsion : EG_ViewObject
{
    public const string SubmersionAudioID = "Water_Submarsion";

    public SceneObject? fade_black;
    public SceneObject[] images = [];

    public void Start_Animation()
    {
        vMng.Pause();
        vMng.HideViewUI();
        iMng.Pause();
        foreach (var image in images) image?.SetActive(false);
        fade_black?.SetActive(false);
        SetActive(true);

        var cover = fade_black;
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.5f, () => MySound.Play("Break_Glass_2", "")),
            MySequence.AddJob(0.2f, () =>
            {
                MySound.Play("Water_Submarsion", SubmersionAudioID);
                MySound.ChangeVolume(SubmersionAudioID, 0.5f);
            }),
            MySequence.AddJob(1f, () => { if (cover != null) MyFade.FadeIn(cover, 0, 0.5f); }),
            MySequence.AddJob(1f, Rise),
            MySequence.AddJob(5.5f, () => { if (cover != null) MyFade.FadeIn(cover, 0, 1f); }),
            MySequence.AddJob(1.5f, () => GameScene.Get.beMng.Start_BadEnd(BadEnd.SUFFOCATION)),
            MySequence.AddJob(1.5f, () =>
            {
                vMng.Resume();
                vMng.ShowViewUI();
                iMng.Resume();
                cover?.SetActive(false);
            }),
        ]).StartQueue();
    }

    // The first flood picture shows at once; each later one fades in 0.9 s after the one before.
    void Rise()
    {
        if (images.Length > 0) images[0]?.SetActive(true);
        MySound.Stop(EV_Washplace.FaucetAudioID);
        MySound.ChangeVolume(SubmersionAudioID, 1f);
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.5f);
        for (int i = 1; i < images.Length; i++)
            if (images[i] != null) MyFade.FadeIn(images[i], 0.3f + 0.9f * i, 0.4f);
    }
}
