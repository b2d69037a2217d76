using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Hashing;

namespace Engine.Raylib;

/// <summary>
/// Rasterized SVG pictures kept on disk between runs, so the next start only reads them. An entry is named by the
/// hash of the SVG file's bytes and the pixel size, and holds a checksum of its pixels: an entry that does not match
/// is deleted and the picture is drawn again. The folder stays under a byte limit (the oldest entries go first).
/// The hashes guard against damage and stale files, not against someone who can write the folder (who could write
/// any pixels anyway), so they are the fast non-cryptographic XXH128: no cryptography library is loaded for them.
/// </summary>
public sealed class PictureDiskCache
{
    public const long DefaultMaxBytes = 64L * 1024 * 1024;
    const uint Magic = 0x32435054; // "TPC2"
    const int HashBytes = 16;
    const int HeaderBytes = 4 + 4 + 4 + HashBytes;
    const string Extension = ".rgba";
    const long MaxSvgBytes = 16L << 20; // as the SVG renderer reads

    readonly string folder;
    readonly long maxBytes;
    readonly ConcurrentDictionary<string, (DateTime Written, long Length, string Hash)> fileHashes = new();
    readonly object trimLock = new();

    public PictureDiskCache(string folder, long maxBytes = DefaultMaxBytes)
    {
        this.folder = Path.GetFullPath(folder);
        this.maxBytes = maxBytes;
    }

    public string Folder => folder;

    /// <summary>The pixels drawn earlier for this file and size; null when there are none or they do not check out.</summary>
    public PixelBuffer? TryRead(string svgFile, int width, int height)
    {
        string? entry = EntryPath(svgFile, width, height);
        if (entry == null || !File.Exists(entry)) return null;
        PixelBuffer? pixels = null;
        try
        {
            using (var stream = RegularFile.OpenRead(entry))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                if (stream.Length == HeaderBytes + (long)width * height * 4 && stream.ReadAtLeast(header, HeaderBytes, false) == HeaderBytes
                    && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                    && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == width
                    && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == height)
                {
                    pixels = new PixelBuffer(width, height);
                    if (stream.ReadAtLeast(pixels.Span, pixels.Length, false) != pixels.Length
                        || !XxHash128.Hash(pixels.Span).AsSpan().SequenceEqual(header.Slice(12, HashBytes)))
                    {
                        pixels.Dispose();
                        pixels = null;
                    }
                }
            }
            if (pixels == null) Delete(entry);
            else Touch(entry);
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            pixels?.Dispose();
            return null;
        }
    }

    /// <summary>Stores pixels for this file and size; a full disk or a read-only folder only costs the entry.</summary>
    public void Write(string svgFile, int width, int height, PixelBuffer pixels)
    {
        if (pixels.Width != width || pixels.Height != height || pixels.Length + HeaderBytes > maxBytes) return;
        string? entry = EntryPath(svgFile, width, height);
        if (entry == null) return;
        string temp = entry + "." + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var header = new byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
            XxHash128.Hash(pixels.Span, header.AsSpan(12, HashBytes));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(pixels.Span);
            }
            File.Move(temp, entry, overwrite: true);
            Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(temp);
        }
    }

    /// <summary>Whether pixels are kept for this file and size (not checked: <see cref="TryRead"/> does that).</summary>
    public bool Has(string svgFile, int width, int height) => EntryPath(svgFile, width, height) is { } entry && File.Exists(entry);

    /// <summary>The sizes kept for this file; none when there are none or the folder cannot be read.</summary>
    public List<(int W, int H)> Sizes(string svgFile)
    {
        var sizes = new List<(int W, int H)>();
        if (Hash(svgFile) is not { } hash || !Directory.Exists(folder)) return sizes;
        try
        {
            foreach (var entry in Directory.EnumerateFiles(folder, $"{hash}-*{Extension}"))
            {
                var size = Path.GetFileNameWithoutExtension(entry).AsSpan(hash.Length + 1);
                int x = size.IndexOf('x');
                if (x > 0 && int.TryParse(size[..x], out int w) && int.TryParse(size[(x + 1)..], out int h) && w > 0 && h > 0)
                    sizes.Add((w, h));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return sizes;
    }

    /// <summary>The entry's file: the hash of the SVG's bytes and the size.</summary>
    string? EntryPath(string svgFile, int width, int height) =>
        Hash(svgFile) is { } hash ? Path.Combine(folder, $"{hash}-{width}x{height}{Extension}") : null;

    /// <summary>The hash of the SVG's bytes, read again when the file changes; null when it cannot be read.</summary>
    string? Hash(string svgFile)
    {
        try
        {
            var info = new FileInfo(svgFile);
            if (!info.Exists) return null;
            var stamp = (info.LastWriteTimeUtc, info.Length);
            if (fileHashes.TryGetValue(info.FullName, out var known) && (known.Written, known.Length) == stamp) return known.Hash;
            string hash = Convert.ToHexString(XxHash128.Hash(RegularFile.ReadAll(info.FullName, MaxSvgBytes)));
            fileHashes[info.FullName] = (stamp.LastWriteTimeUtc, stamp.Length, hash);
            return hash;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes the oldest entries while the folder holds more than the limit.</summary>
    void Trim()
    {
        lock (trimLock)
        {
            var dir = new DirectoryInfo(folder);
            // Left by a run that stopped while writing.
            foreach (var stale in dir.GetFiles("*.tmp").Where(f => f.LastWriteTimeUtc < DateTime.UtcNow.AddHours(-1)))
                Delete(stale.FullName);
            var files = dir.GetFiles("*" + Extension);
            long total = files.Sum(f => f.Length);
            if (total <= maxBytes) return;
            foreach (var f in files.OrderBy(f => f.LastWriteTimeUtc))
            {
                if (total <= maxBytes) break;
                total -= f.Length;
                Delete(f.FullName);
            }
        }
    }

    /// <summary>Marks an entry as used now, so that trimming keeps it.</summary>
    static void Touch(string entry)
    {
        try { File.SetLastWriteTimeUtc(entry, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void Delete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
