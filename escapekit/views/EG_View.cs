namespace MyEscGameKit;

/// <summary>A view: a fixed screen named "EV_" + its view ID, and the base of the game's room scripts.</summary>
public class EG_View : EG_GameObject
{
    public string leftView = "";
    public string rightView = "";
    public string backView = "";
    public string moveSoundID = "Foot_Step";

    /// <summary>Asked before the view is left; false keeps the player here (e.g. to close a magnified detail first).</summary>
    public virtual bool RoomExit() => true;

    /// <summary>Per-entry logic, run after every view object below the view has been synchronised.</summary>
    public virtual void Sync() { }
}
