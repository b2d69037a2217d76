using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Straight RGBA pixels, rows top down, in native memory: given back the moment the texture is made, rather than
/// waiting in the large-object heap for a full collection.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    byte* data;

    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture has at least one pixel");
        Width = width;
        Height = height;
        data = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Width { get; }
    public int Height { get; }
    public int Length => Width * Height * 4;
    public byte* Pointer => data != null ? data : throw new ObjectDisposedException(nameof(PixelBuffer));
    public Span<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
        GC.SuppressFinalize(this);
    }

    ~PixelBuffer() => Dispose();
}
