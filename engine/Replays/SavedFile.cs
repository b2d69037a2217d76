namespace Engine;

/// <summary>A saved-data file of the data folder as it was when the recording started.</summary>
public sealed record SavedFile(string Name, byte[] Bytes);
