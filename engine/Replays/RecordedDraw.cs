namespace Engine;

/// <summary>A random draw of a recording and the frame it was made in.</summary>
public readonly record struct RecordedDraw(long Frame, Guid Uuid);
