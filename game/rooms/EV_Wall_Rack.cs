using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The locked wall rack: the combined key unlocks it, the next touch opens it; inside, a book and a safety switch.</summary>
public class EV_Wall_Rack : EG_View
{
    public EG_SwapObject? rack_close;
    public EG_SwapObject? rack_open;
    public EG_SwapObject? book_magnify;

    public override void OnCreate()
    {
        base.OnCreate();
        rack_close?.AddTouchEvent(Touch_Rack_Close);
    }

    public void Touch_Rack_Close()
    {
        if (fMng.GetFlag("Unlock_Wall_Rack"))
        {
            rack_close?.Swap();
            MySound.Play("Knock_Metal_Door", "");
            return;
        }
        if (Touch_Answer.Uses("Key_Combined"))
        {
            fMng.SetFlag(true, "Unlock_Wall_Rack");
            iMng.DiscardItem("Key_Combined");
            iMng.DiscardItem("Memo");
            MySound.Play("Unlock", "");
            return;
        }
        MySound.Play("Knock_Metal_Door", "");
        Touch_Answer.Locked(rack_close);
    }

    public override void Sync()
    {
        base.Sync();
        // Stepping back out of the switch inside: the rack is still standing open.
        if (vMng.GetPreviousViewID() == "Safety_Switch_Wall_Rack") rack_open?.ShowDefault();
    }

    /// <summary>The back button closes the magnified book first.</summary>
    public override bool RoomExit()
    {
        if (book_magnify == null || !book_magnify.SceneObject.ActiveSelf) return true;
        book_magnify.Swap();
        return false;
    }
}
