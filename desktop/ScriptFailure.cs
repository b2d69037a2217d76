namespace Desktop;

/// <summary>A script step that cannot be carried out while the game runs (exit code 1).</summary>
public sealed class ScriptFailure(string message) : Exception(message);
