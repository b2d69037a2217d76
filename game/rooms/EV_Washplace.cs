using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The washbasin: once the valve handle is fitted the faucet runs; with a pipe still leaking the room floods. With
/// the water running the bottle is filled at the stream and emptied into the basin.
/// </summary>
public class EV_Washplace : EG_View
{
    public const string FaucetAudioID = "Water_Faucet_Loop";

    MySequence? water_seq;
    public Image? water_image;
    public EG_ViewObject? water;
    public string water_image_1 = "";
    public string water_image_2 = "";
    public EG_SwapObject? valve;
    public EG_SwapObject? valve_on;
    public EG_ViewObject? washplace;
    public Movie_Submarsion? movie_submarsion;

    /// <summary>The running water-picture loop, or null.</summary>
    public MySequence? WaterSeq => water_seq;

    public override void OnCreate()
    {
        base.OnCreate();
        water?.AddTouchEvent(Touch_Water);
        valve?.AddTouchEvent(Touch_Valve);
        valve_on?.AddTouchEvent(Touch_Valve_On);
        washplace?.AddTouchEvent(Touch_Washplace);
    }

    public override void Sync()
    {
        base.Sync();
        // A loop left running would double the stream's flicker.
        MySequence.DestroyQueue(water_seq);
        water_seq = MySequence.CreateQueue(
        [
            MySequence.AddJob(0.1f, () => SetWater(water_image_1)),
            MySequence.AddJob(0.1f, () => SetWater(water_image_2)),
        ]);
        water_seq.shownBy = water_image?.SceneObject; // the stream flickers only while the tap runs
        water_seq.StartQueueLoop();
        movie_submarsion?.SceneObject.SetActive(false);
    }

    void SetWater(string picture)
    {
        if (water_image != null) water_image.Picture = picture;
    }

    public void Touch_Valve()
    {
        valve?.Swap();
        MySound.Play("Faucet_Rotate", "");
        MySound.PlayLoop("Water_Faucet_Loop", FaucetAudioID);
        if (!fMng.GetFlag("Fix_Pipe_L") || !fMng.GetFlag("Fix_Pipe_R")) movie_submarsion?.Start_Animation();
    }

    public void Touch_Valve_On()
    {
        valve_on?.Swap();
        MySound.Play("Faucet_Rotate", "");
        MySound.Stop(FaucetAudioID);
    }

    public void Touch_Water()
    {
        if (fMng.GetFlag("Pour_Water") || !Touch_Answer.Uses("Bottle")) return;
        fMng.SetFlag(true, "Pour_Water");
        iMng.ToggleItemDetail("Bottle", false, false);
        iMng.SyncItem("Bottle");
        MySound.Play("Water_Pour", "");
    }

    public void Touch_Washplace()
    {
        if (fMng.GetFlag("Flow_Water") || !Touch_Answer.Uses("Bottle") || !fMng.GetFlag("Pour_Water")) return;
        fMng.SetFlag(true, "Flow_Water");
        iMng.ToggleItemDetail("Bottle", false, false);
        iMng.SyncItem("Bottle");
        MySound.Play("Water_Flow", "");
    }

    public override bool RoomExit()
    {
        MySequence.DestroyQueue(water_seq);
        water_seq = null;
        MySound.Stop(FaucetAudioID);
        return true;
    }
}
