using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where the 1080 x 1920 canvas (origin at its centre, y up) sits in a target of some pixel size: scaled to fit,
/// centred, with black bars on the two spare sides.
/// </summary>
public readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY, int TargetWidth, int TargetHeight)
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    /// <summary>The largest canvas that fits a target of that many pixels.</summary>
    public static CanvasView Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        float scale = MathF.Min(width / CanvasWidth, height / CanvasHeight);
        return new CanvasView(scale, (width - CanvasWidth * scale) / 2, (height - CanvasHeight * scale) / 2, width, height);
    }

    /// <summary>Target pixels (origin top left, y down) of a canvas point.</summary>
    public Vector2 ToPixels(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth / 2) * Scale, OffsetY + (CanvasHeight / 2 - canvas.Y) * Scale);

    /// <summary>The canvas point under a target pixel.</summary>
    public Vector2 ToCanvas(Vector2 pixels) =>
        new((pixels.X - OffsetX) / Scale - CanvasWidth / 2, CanvasHeight / 2 - (pixels.Y - OffsetY) / Scale);

    /// <summary>The canvas's own rectangle in target pixels, rounded outwards.</summary>
    public PixelRect CanvasPixels => PixelRect.FromCanvas(this, new Vector2(-CanvasWidth / 2, -CanvasHeight / 2), new Vector2(CanvasWidth, CanvasHeight));
}
