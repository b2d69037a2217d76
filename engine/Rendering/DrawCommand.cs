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

    /// <summary>The text's own size: a larger <see cref="FontSize"/> (the player's text size) may shrink to it to fit.</summary>
    public float LeastFontSize;
    public TextAlign Align;
    public TextVAlign VAlign;
    public bool Wrap;

    /// <summary>
    /// The canvas box this command may paint: its rectangle through its transform; text may run past its rectangle
    /// (long words, accents), so its box is grown by a font size on every side.
    /// </summary>
    public readonly (Vector2 Min, Vector2 Max) Bounds()
    {
        var lo = Min;
        var hi = Min + Size;
        if (Kind == DrawKind.Text)
        {
            lo -= new Vector2(FontSize);
            hi += new Vector2(FontSize);
        }
        var a = Vector2.Transform(lo, Transform);
        var b = Vector2.Transform(hi, Transform);
        var c = Vector2.Transform(new Vector2(lo.X, hi.Y), Transform);
        var d = Vector2.Transform(new Vector2(hi.X, lo.Y), Transform);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public readonly bool Equals(DrawCommand o) =>
        Kind == o.Kind && Transform == o.Transform && Min == o.Min && Size == o.Size && Color == o.Color
        && FontSize == o.FontSize && LeastFontSize == o.LeastFontSize && Align == o.Align && VAlign == o.VAlign && Wrap == o.Wrap
        && string.Equals(Picture, o.Picture, StringComparison.Ordinal) && string.Equals(Text, o.Text, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is DrawCommand o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Transform, Min, Size, Picture, Text);

    public static bool operator ==(DrawCommand a, DrawCommand b) => a.Equals(b);
    public static bool operator !=(DrawCommand a, DrawCommand b) => !a.Equals(b);
}
