namespace Engine;

/// <summary>A file the game does not open or read on: not a regular file, or larger than its reader's limit.</summary>
public sealed class RefusedFileException(string path, string reason, bool tooLarge = false) : IOException($"{path}: it {reason}")
{
    public string Path { get; } = path;

    /// <summary>Why, in words that follow "it" ("is a named pipe, not a file").</summary>
    public string Reason { get; } = reason;

    /// <summary>A regular file, larger than its reader takes; otherwise no regular file at all.</summary>
    public bool TooLarge { get; } = tooLarge;
}
