using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A frame drawn over the whole 1080 x 1920 canvas, one pixel per unit, and saved as PNG. Its canvas-sized pictures
/// go before its pixels are read back, and the pixels are read back a band of rows at a time, each band written to
/// the file before the next is read: the canvas's pixels are never copied whole.
/// </summary>
public static unsafe class SavedFrame
{
    /// <summary>Rows read back at once (about 1 MB).</summary>
    public const int BandRows = 256;

    const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;
    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlLibrary.Function("glReadPixels");

    /// <summary>Draws the list and saves it to pngFile; false (logged) when it cannot be saved.</summary>
    public static bool Save(DrawList list, Renderer renderer, string pngFile)
    {
        if (readPixels == null)
        {
            Log.Error($"Screenshot could not be saved to {pngFile}: the GL library gives no glReadPixels");
            return false;
        }
        if (FullPath(pngFile) is not { } full) return false;
        SavedFrameMemory.Begin();
        // The window's pictures go first: held through the frame, they would add to its canvas-sized ones.
        renderer.Textures.DropAll();
        var canvas = ColorTarget.Load((int)CanvasView.CanvasWidth, (int)CanvasView.CanvasHeight);
        if (canvas.Id == 0)
        {
            SavedFrameMemory.End();
            Log.Error($"Screenshot could not be saved to {pngFile}: no off-screen canvas could be made");
            return false;
        }
        try
        {
            RL.BeginTextureMode(canvas);
            RL.ClearBackground(Raylib_cs.Color.Black);
            try { renderer.Draw(list, CanvasView.Fit(canvas.Texture.Width, canvas.Texture.Height), exact: true); }
            finally
            {
                RL.EndTextureMode();
                SavedFrameMemory.Sample();
                // The canvas-sized pictures are drawn: their memory goes before the pixels are read back.
                renderer.Textures.DropSavedOnly();
            }
            bool saved = Write(canvas, full);
            if (saved) Log.Info($"Screenshot saved to {full}");
            return saved;
        }
        finally
        {
            // The canvas-sized target is not the window's: its memory goes back at once.
            RL.UnloadRenderTexture(canvas);
            GlTextureRelease.Now();
            NativeMemoryTrim.Now();
            SavedFrameMemory.End();
        }
    }

    /// <summary>The canvas's pixels as a PNG file, read back a band at a time; false (logged) when it cannot be written.</summary>
    static bool Write(RenderTexture2D canvas, string file)
    {
        int width = canvas.Texture.Width, height = canvas.Texture.Height, stride = width * 4;
        using var band = new PixelBuffer(width, Math.Min(BandRows, height));
        try
        {
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            using var png = new PngRowWriter(stream, width, height);
            Rlgl.EnableFramebuffer(canvas.Id);
            try
            {
                for (int top = 0; top < height; top += band.Height)
                {
                    int rows = Math.Min(band.Height, height - top);
                    // The target's rows lie bottom up: the picture's rows top to top + rows - 1 are these.
                    readPixels(0, height - top - rows, width, rows, GlRgba, GlUnsignedByte, band.Pointer);
                    var pixels = band.Span;
                    for (int r = rows - 1; r >= 0; r--) png.Write(pixels.Slice(r * stride, stride));
                    SavedFrameMemory.Sample();
                }
            }
            finally { Rlgl.DisableFramebuffer(); }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {file}: {e.Message}");
            return false;
        }
    }

    static string? FullPath(string pngFile)
    {
        try
        {
            string full = Path.GetFullPath(pngFile);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A folder that cannot be made (read-only, a file in its place) costs the screenshot, not the game.
            Log.Error($"Screenshot could not be saved to {pngFile}: {e.Message}");
            return null;
        }
    }
}
