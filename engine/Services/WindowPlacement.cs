namespace Engine;

/// <summary>Where the window was and how large (screen pixels), to open it there again.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
