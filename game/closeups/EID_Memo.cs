/*
 * Turns the dial answers that EG_Defaults.Preset_Init drew into pictures each time Sync runs, and
 * sets Open_Memo on unfolding, which opens the Memo_Solution hint.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The memo's close-up: unfolded, it shows the three dial symbols drawn for this game.</summary>
public class EID_Memo : EG_ItemDetail
{
    public EG_SwapObject? memo_close;
    public string[] symbol_images = [];
    public EG_ViewObject? symbol_1;
    public EG_ViewObject? symbol_2;
    public EG_ViewObject? symbol_3;

    public override void OnCreate()
    {
        base.OnCreate();
        memo_close?.AddTouchEvent(Touch_Memo_Close);
    }

    public override void Sync()
    {
        base.Sync();
        // Dials 1 and 2 draw from 1, 3, 5, 7 and dial 3 from 0, 2, 4, 6, so symbol_images needs
        // eight pictures to cover every draw.
        Symbol_Pictures.Set(symbol_1?.SceneObject, symbol_images, fMng.GetFlag<int>("Box_Dial_1_Answer"));
        Symbol_Pictures.Set(symbol_2?.SceneObject, symbol_images, fMng.GetFlag<int>("Box_Dial_2_Answer"));
        Symbol_Pictures.Set(symbol_3?.SceneObject, symbol_images, fMng.GetFlag<int>("Box_Dial_3_Answer"));
    }

    public void Touch_Memo_Close()
    {
        fMng.SetFlag(true, "Open_Memo");
        memo_close?.Swap();
        MySound.Play("Paper_ScrewUp", "");
        iMng.SyncItem("Memo");
    }
}
