using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The bottle's close-up: once the water has washed it loose, the drawer key can be taken out.</summary>
public class EID_Bottle : EG_ItemDetail
{
    public EG_ViewObject? key;

    public override void OnCreate()
    {
        base.OnCreate();
        key?.AddTouchEvent(Touch_Key);
    }

    public void Touch_Key()
    {
        fMng.SetFlag(true, "Get_Drawer_Key");
        iMng.ObtainItem("Drawer_Key", false);
        iMng.ToggleItemDetail("Drawer_Key", false, false);
        iMng.DiscardItem("Bottle");
    }
}
