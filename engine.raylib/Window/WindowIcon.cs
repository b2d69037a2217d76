using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The window's icon, drawn from an SVG file in a few sizes; the system shows the one that fits.</summary>
public static class WindowIcon
{
    static readonly int[] Sizes = [32, 48, 64, 128, 256];

    /// <summary>
    /// Sets the icon of the open window (macOS has no window icons and ignores it); a bad file is logged. With a disk
    /// cache the sizes drawn once are read from it, so that a start needs no picture code for the icon.
    /// </summary>
    public static unsafe void Set(string svgFile, PictureDiskCache? disk = null)
    {
        var pictures = new List<PixelBuffer>();
        try
        {
            foreach (int size in Sizes)
            {
                var picture = disk?.TryRead(svgFile, size, size);
                if (picture == null && (picture = SvgRasterizer.Rasterize(svgFile, size, size)) != null) disk?.Write(svgFile, size, size, picture);
                if (picture != null) pictures.Add(picture);
            }
            if (pictures.Count == 0)
            {
                Log.Error($"The window icon {svgFile} could not be drawn");
                return;
            }
            var images = stackalloc Raylib_cs.Image[pictures.Count];
            for (int i = 0; i < pictures.Count; i++)
            {
                images[i] = new Raylib_cs.Image
                {
                    Data = pictures[i].Pointer,
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            RL.SetWindowIcons(images, pictures.Count); // the system keeps its own copy
        }
        finally
        {
            foreach (var p in pictures) p.Dispose();
        }
    }
}
