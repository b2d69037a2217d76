using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The left wall after the blast; the player steps out of the shelter into it.</summary>
public class EV_Room_Exploded : EG_View
{
    public SceneObject? fade_black;

    /// <summary>The player has just come out of the shelter.</summary>
    public void Close_Door()
    {
        if (fade_black != null) MyFade.FadeOut(fade_black, 0.5f, 0.3f);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.5f, () => MySound.Play("Mecha_Door_Open", "")),
            MySequence.AddJob(0.4f, () => vMng.Resume()),
        ]).StartQueue();
    }
}
