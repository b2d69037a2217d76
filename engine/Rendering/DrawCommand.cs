using System.Numerics;

namespace Engine;

/// <summary>
/// One thing to draw. Transform maps the element's local space (y up) to the canvas (origin at the centre, y up);
/// the element covers Min to Min + Size in its local space. Clips carry an axis-aligned canvas rectangle in Min/Size.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Vector2 Min;
    public Vector2 Size;
    public Color Color;
    public string? Picture;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public TextVAlign VAlign;
    public bool Wrap;
}
