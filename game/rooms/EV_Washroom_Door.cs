using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The washroom door beside its lock panel; open, it shows the washroom beyond.</summary>
public class EV_Washroom_Door : EG_View
{
    public EG_SwapObject? door_open;

    public override void Sync()
    {
        base.Sync();
        string from = vMng.GetPreviousViewID();
        // Stepping back out of a view that lies beyond the door shows the door open.
        if (from == "Washroom_Door_Chain" || from == "Safety_Switch_Washplace") door_open?.ShowDefault();
    }
}
