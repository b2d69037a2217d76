using System.Numerics;

namespace Engine.Raylib;

/// <summary>An axis-aligned rectangle of target pixels (origin top left, y down).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The pixels that a canvas rectangle (lower-left corner and size, y up) covers, rounded to the nearest edge.</summary>
    public static PixelRect FromCanvas(CanvasView view, Vector2 min, Vector2 size)
    {
        var topLeft = view.ToPixels(new Vector2(min.X, min.Y + size.Y));
        var bottomRight = view.ToPixels(new Vector2(min.X + size.X, min.Y));
        int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
        int x1 = (int)MathF.Round(bottomRight.X), y1 = (int)MathF.Round(bottomRight.Y);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Intersect(PixelRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
