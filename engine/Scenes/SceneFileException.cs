namespace Engine;

/// <summary>A mistake in a scene file, reported as "file:line: what is wrong".</summary>
public sealed class SceneFileException(string file, long line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public long Line { get; } = line;
    public string Problem { get; } = problem;
}
