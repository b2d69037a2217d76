/*
 * Carries a finished run's exit code and output, printed whole when an assertion fails.
 */
namespace Desktop.Tests;

public sealed record RunResult(int ExitCode, string Stdout, string Stderr)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}
