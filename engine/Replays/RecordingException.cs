namespace Engine;

/// <summary>A recording that cannot be replayed, reported as "file:line: what is wrong" (line 0: the file as a whole).</summary>
public sealed class RecordingException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
