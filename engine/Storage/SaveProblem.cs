namespace Engine;

/// <summary>Why the saved data cannot be written (or read), as the player is told it.</summary>
public enum SaveProblem
{
    DiskFull,
    NoPermission,
    CannotWrite,
    CannotRead,
    /// <summary>The saves come from a newer version of the game: kept as they are, and nothing is saved.</summary>
    NewerVersion,
}
