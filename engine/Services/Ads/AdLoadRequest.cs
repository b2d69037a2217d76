namespace Engine;

/// <summary>A load the service was asked for: which kind, which unit, with which request, at what game time.</summary>
public sealed record AdLoadRequest(AdKind Kind, string UnitId, AdRequest Request, float At);
