using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The front wall of the hall: the two hand statues, and the arrival scene the first time the player gets here.</summary>
public class EV_Room_Front : EG_View
{
    public Hand_Statue? hand_statue_l;
    public Hand_Statue? hand_statue_r;
    public SceneObject? fade_black;

    public override void Sync()
    {
        base.Sync();
        if (!fMng.GetFlag("Arrive_Room_Front")) Arrive();
        hand_statue_l?.Sync_Hand();
        hand_statue_r?.Sync_Hand();
    }

    void Arrive()
    {
        vMng.Pause();
        vMng.HideViewUI();
        fMng.SetFlag(true, "Arrive_Room_Front");
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 2f);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(2f, () => MySound.Play("Mecha_Metal_Crash", "")),
            MySequence.AddJob(1f, () => vMng.Resume()),
            MySequence.AddJob(0, () => vMng.ShowViewUI()),
        ]).StartQueue();
    }
}
