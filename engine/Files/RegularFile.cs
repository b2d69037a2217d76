using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Every file the game reads is opened here: only a regular file is opened (a named pipe would hold the game in
/// open() until something wrote to it), and no more than the reader's limit is read, whatever the file claims (a
/// device claims 0 bytes and never ends).
/// </summary>
public static class RegularFile
{
    const int FirstBuffer = 16 * 1024;

    /// <summary>The file's bytes; throws RefusedFileException, or the IOException or UnauthorizedAccessException of the open.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var handle = Open(path);
        long claimed = RandomAccess.GetLength(handle);
        if (claimed > maxBytes) throw TooLarge(path, maxBytes);
        // The size claimed is only a first guess: the file may grow while it is read.
        var buffer = new byte[(int)Math.Min(Math.Max(claimed + 1, FirstBuffer), maxBytes + 1)];
        long total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) throw TooLarge(path, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }
            int read = RandomAccess.Read(handle, buffer.AsSpan((int)total), total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw TooLarge(path, maxBytes);
        return total == buffer.Length ? buffer : buffer[..(int)total];
    }

    /// <summary>The file as text: UTF-8 unless a byte-order mark says otherwise; bytes that are not text read as U+FFFD.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAll(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file for reading from its start (a reader of headers stops when it has what it needs).</summary>
    public static FileStream OpenRead(string path) => new(Open(path), FileAccess.Read, bufferSize: 4096);

    /// <summary>A regular file (made when missing) to append to; a pipe or a device there is refused, not waited on.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new FileStream(UnixFile.OpenAppend(path), FileAccess.Write, bufferSize: 4096);
    }

    /// <summary>Whether the path names a regular file that can be opened now.</summary>
    public static bool CanOpen(string path, out string reason)
    {
        reason = "";
        try
        {
            Open(path).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e is RefusedFileException refused ? refused.Reason : $"cannot be opened ({e.Message})";
            return false;
        }
    }

    static SafeFileHandle Open(string path)
    {
        if (OperatingSystem.IsLinux()) return UnixFile.OpenRegular(path);
        // Elsewhere the system's own open; the bounded read still holds.
        if (Directory.Exists(path)) throw new RefusedFileException(path, UnixFile.Describe(UnixFile.S_IFDIR));
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    static RefusedFileException TooLarge(string path, long maxBytes) =>
        new(path, $"is larger than {Describe(maxBytes)}, far more than any file of the game", tooLarge: true);

    static string Describe(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : bytes >= 1024 ? $"{bytes >> 10} KB" : $"{bytes} bytes";
}
