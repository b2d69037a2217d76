namespace MyEscGameKit;

/// <summary>The close-up content of one item ("EID_" + item ID); subclasses carry the item's interactions.</summary>
public class EG_ItemDetail : EG_ViewObject
{
    /// <summary>The item ID it was opened for.</summary>
    public string selfID = "";

    /// <summary>Asked whenever the panel is to close while this is shown; reset transient state, or return false to stay.</summary>
    public virtual bool Exit_ItemDetail() => true;
}
