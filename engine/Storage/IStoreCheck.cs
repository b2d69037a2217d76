namespace Engine;

/// <summary>
/// What the game knows of its saved values, for the store to tell a whole file from a damaged one: which keys belong
/// together (a save slot is kept or replaced as one), whether a group's keys make a whole group, and whether a stored
/// text reads back.
/// </summary>
public interface IStoreCheck
{
    /// <summary>The group the key belongs to (a save slot), or null for a key that stands alone.</summary>
    string? GroupOf(string key);

    /// <summary>Whether the text stored under the key reads back whole. Called from the store's writer thread too.</summary>
    bool IsWhole(string key, string text);

    /// <summary>
    /// Why the keys held for a group are no whole group (one of its keys missing while others are there, a key that no
    /// such group has, a mark that disagrees with the rest), or null when they are. <paramref name="intValue"/> gives
    /// a key's whole number, or null when it holds none. Called from the store's writer thread too.
    /// </summary>
    string? GroupFault(string group, IReadOnlyCollection<string> keys, Func<string, int?> intValue);
}
