using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The close-up of either key half: touched with the other half selected, the two make the whole key.</summary>
public class EID_Key_Piece : EG_ItemDetail
{
    public EG_ViewObject? key_piece;

    public override void OnCreate()
    {
        base.OnCreate();
        key_piece?.AddTouchEvent(Touch_Key_Piece);
    }

    public void Touch_Key_Piece()
    {
        string other = selfID == "Key_Blade" ? "Key_Grip" : selfID == "Key_Grip" ? "Key_Blade" : "";
        if (other.Length == 0 || !Touch_Answer.Uses(other, own: selfID)) return;
        fMng.SetFlag(true, "Combined_Key");
        iMng.DiscardItem("Key_Grip");
        iMng.DiscardItem("Key_Blade");
        iMng.ObtainItem("Key_Combined", true);
        iMng.ToggleItemDetail("Key_Combined", false, false);
        MySound.Play("Effect_Shine", "");
    }
}
