namespace Engine;

/// <summary>A picture stretched over the object's rectangle, tinted by its colour. No picture draws a flat rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>Resource path without extension, e.g. "Images/UI/button"; empty for a flat colour.</summary>
    public string Picture { get; set; } = "";
}
