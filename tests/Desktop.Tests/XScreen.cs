using System.Runtime.InteropServices;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>What the X server shows in a rectangle of the screen, read back as the player would see it.</summary>
public static unsafe partial class XScreen
{
    const int ZPixmap = 2;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    // The fields of XImage read here, at their offsets on a 64-bit system.
    [StructLayout(LayoutKind.Explicit)]
    struct XImage
    {
        [FieldOffset(0)] public int Width;
        [FieldOffset(4)] public int Height;
        [FieldOffset(16)] public byte* Data;
        [FieldOffset(44)] public int BytesPerLine;
        [FieldOffset(48)] public int BitsPerPixel;
        [FieldOffset(96)] public delegate* unmanaged<XImage*, int> Destroy;
    }

    /// <summary>The pixels of the screen of that display in the rectangle (24-bit colour, as Xvfb is started here).</summary>
    public static SKBitmap Grab(string display, int x, int y, int width, int height)
    {
        nint d = XOpenDisplay(display);
        Assert.True(d != 0, $"cannot open display {display}");
        try
        {
            var image = (XImage*)XGetImage(d, XDefaultRootWindow(d), x, y, (uint)width, (uint)height, ~(nuint)0, ZPixmap);
            Assert.True(image != null, "the screen could not be read");
            try
            {
                Assert.Equal(32, image->BitsPerPixel);
                // 32-bit pixels in the client's byte order: blue, green, red, unused.
                var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
                var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.RowBytes * height);
                for (int row = 0; row < height; row++)
                {
                    var line = new ReadOnlySpan<byte>(image->Data + (long)row * image->BytesPerLine, width * 4);
                    var into = pixels.Slice(row * bitmap.RowBytes, width * 4);
                    line.CopyTo(into);
                    for (int col = 3; col < into.Length; col += 4) into[col] = 255;
                }
                return bitmap;
            }
            finally { image->Destroy(image); }
        }
        finally { XCloseDisplay(d); }
    }
}
