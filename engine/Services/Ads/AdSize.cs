namespace Engine;

/// <summary>A banner size in canvas units.</summary>
public sealed record AdSize(float Width, float Height)
{
    /// <summary>The full-width strip of the bottom band.</summary>
    public static readonly AdSize SmartBanner = new(1080, 140);

    /// <summary>The classic fixed banner.</summary>
    public static readonly AdSize Banner = new(640, 100);

    /// <summary>An adaptive banner for a portrait screen of the given width (wider than the canvas is clamped).</summary>
    public static AdSize AnchoredAdaptivePortrait(float width)
    {
        float w = Math.Clamp(width, 320, 1080);
        return new AdSize(w, MathF.Round(w * 140f / 1080f));
    }
}
