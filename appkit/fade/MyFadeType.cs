namespace MyGameKit;

public enum MyFadeType
{
    /// <summary>Alpha rises from 0 to the colour's own alpha.</summary>
    FADE_IN = 0,

    /// <summary>Alpha falls from 1 to 0, then the object is made inactive.</summary>
    FADE_OUT = 1,
}
