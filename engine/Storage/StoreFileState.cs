namespace Engine;

/// <summary>What reading a store file found.</summary>
enum StoreFileState
{
    Missing,
    Read,
    /// <summary>Not the store's shape: set aside and never used.</summary>
    Damaged,
    /// <summary>There but not readable (no permission, a read error): left as it is and never written over.</summary>
    Unreadable,
}
