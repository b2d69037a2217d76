namespace MyEscGameKit;

/// <summary>The kit's own standard sounds; the game maps each to a sound ID through <see cref="IEG_Defaults.Get_SE_List"/>.</summary>
public enum EG_SE_Name
{
    CLICK = 0,
    ITEM_OBTAIN = 1,
    ITEM_DETAIL_OPEN = 2,
    ITEM_DETAIL_CLOSE = 3,
}
