using System.Buffers.Binary;

namespace Engine.Tests;

/// <summary>A picture file cannot make the game unpack more than a picture's worth of pixels.</summary>
public class PictureSizeTests
{
    // The PNG signature and the header chunk's size fields; the game reads no further before deciding.
    static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52 }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8; // bit depth
        bytes[25] = 6; // RGBA
        return bytes;
    }

    [Theory]
    [InlineData(512, 256, true)]
    [InlineData(4096, 4096, true)]
    [InlineData(60000, 60000, false)] // 14 GB of pixels from a file of a few megabytes
    [InlineData(40000, 16, false)]
    public void A_png_is_a_picture_only_up_to_a_sane_size(int width, int height, bool loads)
    {
        var host = Fixture.Host();
        string images = Path.Combine(host.Engine.ContentRoot, "Images");
        Directory.CreateDirectory(images);
        File.WriteAllBytes(Path.Combine(images, "p.png"), PngHeader(width, height));

        var picture = Resources.Load<Picture>("Images/p");

        Assert.Equal(loads, picture != null);
        Assert.Equal(!loads, Log.Contains("too large", Log.Level.Error));
    }
}
