namespace Engine.Raylib;

/// <summary>Flat colours as the renderer blends them (straight alpha, source over).</summary>
public static class FlatColour
{
    /// <summary>
    /// The one colour that, blended once, paints what blending under and then over paints: over any background
    /// (and for the alpha of the target, which adds up towards 1 as well).
    /// </summary>
    public static Color Over(Color under, Color over)
    {
        float a = over.A + under.A * (1 - over.A);
        if (a <= 0) return Color.Clear;
        float k = under.A * (1 - over.A);
        return new Color((over.R * over.A + under.R * k) / a, (over.G * over.A + under.G * k) / a, (over.B * over.A + under.B * k) / a, a);
    }

    /// <summary>A picture's one colour drawn with a tint: what the shader makes of each texel.</summary>
    public static Color Tinted(Color picture, Color tint) =>
        new(picture.R * tint.R, picture.G * tint.G, picture.B * tint.B, picture.A * tint.A);
}
