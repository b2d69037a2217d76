/*
 * Filled in by RandomPlayer during a run and read afterwards for the printed table; the sets keep
 * each name once however often it turns up.
 */
namespace RandomPlay;

/// <summary>What one seeded run did and found.</summary>
public sealed class RandomPlayReport
{
    public int Seed { get; init; }
    public int Steps { get; set; }
    public int Taps { get; set; }
    public int Waits { get; set; }
    public int Drags { get; set; }
    public int Continues { get; set; }
    /// <summary>
    /// Raised to the slot's highest death count seen at a check.
    /// </summary>
    public int Deaths { get; set; }
    public double GameSeconds { get; set; }
    public HashSet<string> Views { get; } = new();
    public HashSet<string> Items { get; } = new();
    public HashSet<string> FlagsSet { get; } = new();
    public HashSet<string> Touched { get; } = new();
    public List<string> Faults { get; } = new();
}
