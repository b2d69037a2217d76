namespace Engine;

/// <summary>
/// What the game knows of its saved values, for the store to tell a whole file from a damaged one: which keys belong
/// together (a save slot is kept or replaced as one) and whether a stored text reads back.
/// </summary>
public interface IStoreCheck
{
    /// <summary>The group the key belongs to (a save slot), or null for a key that stands alone.</summary>
    string? GroupOf(string key);

    /// <summary>Whether the text stored under the key reads back whole. Called from the store's writer thread too.</summary>
    bool IsWhole(string key, string text);
}
