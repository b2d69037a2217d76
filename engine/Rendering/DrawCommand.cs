using System.Numerics;

namespace Engine;

/// <summary>
/// One thing to draw. Transform maps the element's local space (y up) to the canvas (origin at the centre, y up);
/// the element covers Min to Min + Size in its local space. Clips carry an axis-aligned canvas rectangle in Min/Size.
/// </summary>
public struct DrawCommand : IEquatable<DrawCommand>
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

    public readonly bool Equals(DrawCommand o) =>
        Kind == o.Kind && Transform == o.Transform && Min == o.Min && Size == o.Size && Color == o.Color
        && FontSize == o.FontSize && Align == o.Align && VAlign == o.VAlign && Wrap == o.Wrap
        && string.Equals(Picture, o.Picture, StringComparison.Ordinal) && string.Equals(Text, o.Text, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is DrawCommand o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Transform, Min, Size, Picture, Text);

    public static bool operator ==(DrawCommand a, DrawCommand b) => a.Equals(b);
    public static bool operator !=(DrawCommand a, DrawCommand b) => !a.Equals(b);
}
