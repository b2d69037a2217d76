namespace MyEscGameKit;

/// <summary>The naming conventions that wire views, items, close-ups and hint cards by name.</summary>
public static class EG_Names
{
    public const string ViewPrefix = "EV_";
    public const string ViewMarker = "VIEW_";
    public const string ItemMarker = "ITEM_";
    public const string IconPrefix = "EII_";
    public const string DetailPrefix = "EID_";
    public const string HintCardPrefix = "EHC_";

    public const string ItemIconPanel = "EG_ItemIconPanel";
    public const string ItemDetailPanel = "EG_ItemDetailPanel";
    public const string ViewPanel = "EG_ViewPanel";
    public const string ViewUIPanel = "EG_ViewUIPanel";
    public const string HintPanel = "EG_HintPanel";

    /// <summary>The rest of name after the first place where marker occurs; empty when it does not occur.</summary>
    public static string After(string name, string marker)
    {
        int at = name.IndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? "" : name[(at + marker.Length)..];
    }
}
