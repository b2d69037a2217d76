using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The bomb on the table: the key unlocks its case, the next tap opens it and starts the countdown.</summary>
public class EV_Time_Bomb : EG_View
{
    public EG_SwapObject? timeBomb_close;
    public EG_SwapObject? timeBomb_open;
    public Time_Bomb? time_bomb;

    public override void OnCreate()
    {
        base.OnCreate();
        timeBomb_close?.AddTouchEvent(Touch_Time_Bomb);
    }

    public void Touch_Time_Bomb()
    {
        var flags = fMng;
        if (flags.GetFlag("Unlock_Time_Bomb"))
        {
            timeBomb_close?.Swap();
            flags.SetFlag(true, "Open_Bomb");
            // count_time is 0 after every stop; a countdown already running goes on.
            time_bomb?.Start_Time_Bomb();
            MySound.Play("Knock_Metal_Door", "");
            return;
        }
        var items = iMng;
        if (Touch_Answer.Uses("Time_Bomb_Key"))
        {
            flags.SetFlag(true, "Unlock_Time_Bomb");
            items.DiscardItem("Time_Bomb_Key");
            items.DiscardItem("Ball");
            items.DiscardItem("Memo_2");
            MySound.Play("Unlock", "");
            return;
        }
        MySound.Play("Knock_Metal_Door", "");
        Touch_Answer.Locked(timeBomb_close);
    }

    public override void Sync()
    {
        base.Sync();
        var flags = fMng;
        if (flags.GetFlag("On_BadEnd_Time_Bomb"))
        {
            // Gone off, or a game left during the countdown: the puzzle starts over, the key stays used.
            flags.SetFlag(false, "On_BadEnd_Time_Bomb");
            flags.SetFlag(false, "Open_Bomb");
            flags.SetFlag(false, "Open_Evacuation_Room");
            flags.SetFlag("XXXXXX", "Safety_Switch_Input");
            flags.SetFlag(false, "Get_Into_Evacuation_Room");
            flags.SetFlag(true, "Bomb_Exploded_Once");
        }
        if (vMng.GetPreviousViewID() == "Safety_Switch_Time_Bomb") timeBomb_open?.ShowDefault();
    }
}
