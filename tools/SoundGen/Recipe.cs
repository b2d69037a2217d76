namespace SoundGen;

/// <summary>
/// How to make one sound: its ID (the file name), what it is, its peak level in dBFS,
/// whether it loops, and the render function (given a generator seeded from the ID).
/// </summary>
public sealed record Recipe(string Id, string Description, double PeakDb, bool Loops, Func<Rng, Track> Render);
