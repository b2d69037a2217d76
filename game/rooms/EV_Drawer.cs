using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The front of the drawer unit: the upper drawer opens once the screw is out, the lower one with its key, the lever
/// springs the sofa seat, and the blank page of the book shows the statue code when rubbed with the pencil.
/// </summary>
public class EV_Drawer : EG_View
{
    public EG_SwapObject? drawer_1;
    public EG_SwapObject? drawer_2;
    public EG_SwapObject? lever;
    public EG_SwapObject? book_magnify;
    public EG_SwapObject? book_page_plane;
    public EG_ViewObject? book_page_drawed;
    public string[] symbol_images = [];
    public SceneObject[] symbols = [];

    public override void OnCreate()
    {
        base.OnCreate();
        drawer_1?.AddTouchEvent(Touch_Drawer_1);
        drawer_2?.AddTouchEvent(Touch_Drawer_2);
        lever?.AddTouchEvent(Touch_Lever);
        book_page_plane?.AddTouchEvent(Touch_Book_Page_Plane);
        book_page_drawed?.AddTouchEvent(Touch_Book_Page_Drawed);
    }

    public void Touch_Drawer_1()
    {
        if (fMng.GetFlag("Remove_Drawer_Screw")) drawer_1?.Swap();
        else
        {
            MySound.Play("Knock_Metal_Door", "");
            Touch_Answer.Locked(drawer_1);
        }
    }

    public void Touch_Drawer_2()
    {
        if (fMng.GetFlag("Unlock_Drawer"))
        {
            drawer_2?.Swap();
            return;
        }
        if (Touch_Answer.Uses("Drawer_Key"))
        {
            fMng.SetFlag(true, "Unlock_Drawer");
            iMng.DiscardItem("Drawer_Key");
            MySound.Play("Unlock", "");
            return;
        }
        MySound.Play("Knock_Metal_Door", "");
        Touch_Answer.Locked(drawer_2);
    }

    public void Touch_Lever()
    {
        fMng.SetFlag(true, "Pull_Drawer_Lever");
        lever?.Swap();
        MySound.Play("Knock_Metal_Door", "");
        MySequence.CreateQueue(
            MySequence.AddJob(0, () => vMng.Pause()),
            MySequence.AddJob(0.5f, () =>
            {
                vMng.Resume();
                MySound.Play("Open_Box_Heavy_3", "");
            })).StartQueue();
    }

    public void Touch_Book_Page_Plane()
    {
        if (!Touch_Answer.Uses("Pencil")) return;
        fMng.SetFlag(true, "Draw_Book_Paper");
        iMng.DiscardItem("Pencil");
        book_page_plane?.Swap();
        MySound.Play("Pencil_Draw", "");
    }

    // The page itself is the memo: the kit's pick-up tears it out on the same touch.
    public void Touch_Book_Page_Drawed() => MySound.Play("Paper_Tear_2", "");

    public override void Sync()
    {
        base.Sync();
        for (int i = 0; i < symbols.Length; i++)
            Symbol_Pictures.Set(symbols[i], symbol_images, fMng.GetFlag<int>("Hand_Statue_Switch_Answer_" + (i + 1)));
    }

    /// <summary>The back button closes the magnified book first.</summary>
    public override bool RoomExit()
    {
        if (book_magnify == null || !book_magnify.SceneObject.ActiveSelf) return true;
        book_magnify.Swap();
        return false;
    }
}
