namespace Engine;

/// <summary>Something drawn in the object's rectangle, with a colour; it may take the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches hit this element.</summary>
    public bool Raycast { get; set; } = true;
}
