namespace Desktop;

/// <summary>A command line or script that cannot be run as written (exit code 2).</summary>
public sealed class UsageException(string message) : Exception(message);
