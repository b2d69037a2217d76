/*
 * Tests the disk cache against real files: what it returns for a given picture file and size,
 * which sizes it lists, how it treats damaged entries and how it keeps to its size limit. Each
 * test gets its own cache and source picture from Fresh and fills entries with patterned bytes
 * from Pixels. Several then change files in the cache folder directly, relying on entry names that
 * end in the size, such as -4x2.rgba.
 */
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>The on-disk cache of rasterized pictures must never hand back pixels that are not the picture's.</summary>
public sealed class PictureDiskCacheTests
{
    /// <summary>
    /// The cache gets a subfolder beside the picture, so listing the cache folder never turns up
    /// the source file.
    /// </summary>
    static (PictureDiskCache cache, string svg) Fresh(long maxBytes = PictureDiskCache.DefaultMaxBytes)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-cache-").FullName;
        string svg = Path.Combine(dir, "p.svg");
        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"2\"/>");
        return (new PictureDiskCache(Path.Combine(dir, "cache"), maxBytes), svg);
    }

    static PixelBuffer Pixels(int w, int h, byte seed)
    {
        var p = new PixelBuffer(w, h);
        // Neighbouring bytes differ, so shifted or reordered data would not compare equal; the
        // cast wraps past 255 back to 0.
        for (int i = 0; i < p.Length; i++) p.Span[i] = (byte)(seed + i);
        return p;
    }

    [Fact]
    public void A_written_picture_reads_back_for_the_same_file_and_size_only()
    {
        var (cache, svg) = Fresh();
        using var written = Pixels(4, 2, 7);
        cache.Write(svg, 4, 2, written);
        using var read = cache.TryRead(svg, 4, 2);
        Assert.NotNull(read);
        Assert.True(read!.Span.SequenceEqual(written.Span));
        // The same file at another size is a miss, not a scaled copy.
        Assert.Null(cache.TryRead(svg, 8, 4));

        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"2\"><rect/></svg>");
        // The new text differs in length, and the time is pushed a minute ahead so the change
        // shows even where file times are coarse. The old entry must then no longer match.
        File.SetLastWriteTimeUtc(svg, DateTime.UtcNow.AddMinutes(1));
        Assert.Null(cache.TryRead(svg, 4, 2));
    }

    [Fact]
    public void The_sizes_kept_are_those_written_for_that_file_only()
    {
        var (cache, svg) = Fresh();
        string other = Path.Combine(Path.GetDirectoryName(svg)!, "q.svg");
        File.WriteAllText(other, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"9\" height=\"9\"/>");
        Assert.Empty(cache.Sizes(svg)); // no folder yet
        foreach (var (w, h) in new[] { (4, 2), (8, 4) })
        {
            using var p = Pixels(w, h, 3);
            cache.Write(svg, w, h, p);
        }
        using (var q = Pixels(5, 5, 1)) cache.Write(other, 5, 5, q);
        // Plants a file with this picture's name prefix but ax2 in place of the size; Sizes has to
        // skip it and not fail.
        File.WriteAllText(Path.Combine(cache.Folder, Path.GetFileName(Directory.GetFiles(cache.Folder, "*-4x2.rgba").Single()).Replace("4x2", "ax2")), "");
        // Sorted because the order in which a folder lists its files is not guaranteed.
        Assert.Equal([(4, 2), (8, 4)], cache.Sizes(svg).Order());
        Assert.True(cache.Has(svg, 8, 4));
        Assert.False(cache.Has(svg, 5, 5));
        Assert.Equal([(5, 5)], cache.Sizes(other));
    }

    [Theory]
    [InlineData("truncate")]
    [InlineData("flip")]
    [InlineData("junk")]
    public void A_damaged_entry_is_ignored_and_removed(string damage)
    {
        var (cache, svg) = Fresh();
        using (var written = Pixels(4, 2, 1)) cache.Write(svg, 4, 2, written);
        string entry = Directory.GetFiles(cache.Folder, "*.rgba").Single();
        byte[] bytes = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "truncate": File.WriteAllBytes(entry, bytes[..^3]); break;
            // Flips one bit of the last byte and keeps the length, so a check of the file's size
            // alone would not notice.
            case "flip": bytes[^1] ^= 0x40; File.WriteAllBytes(entry, bytes); break;
            default: File.WriteAllText(entry, "not a picture"); break;
        }
        Assert.Null(cache.TryRead(svg, 4, 2));
        // Nothing else deletes the entry, so the failed read itself must have removed it.
        Assert.False(File.Exists(entry));
    }

    [Fact]
    public void The_folder_stays_under_its_limit_by_dropping_the_oldest()
    {
        // At four bytes a pixel the five pictures hold 32 x (1 + 2 + 3 + 4 + 5) = 480 bytes of
        // pixels, so they cannot all stay under 300.
        const long limit = 300;
        var (cache, svg) = Fresh(maxBytes: limit);
        for (int h = 1; h <= 5; h++)
        {
            using var p = Pixels(8, h, (byte)h);
            cache.Write(svg, 8, h, p);
            // Gives the entries clear ages, from nine minutes for height 1 to five for height 5,
            // since writes this close together could share a time. The loop does nothing if the
            // entry is already gone.
            foreach (var f in Directory.GetFiles(cache.Folder, $"*-8x{h}.rgba"))
                File.SetLastWriteTimeUtc(f, DateTime.UtcNow.AddMinutes(h - 10));
        }
        long total = Directory.GetFiles(cache.Folder, "*.rgba").Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 rules out a cache that meets its limit by deleting everything.
        Assert.InRange(total, 1, limit);
        Assert.Null(cache.TryRead(svg, 8, 1));
        Assert.NotNull(cache.TryRead(svg, 8, 5));
    }
}
