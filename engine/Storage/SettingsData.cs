namespace Engine;

/// <summary>What the settings file holds; a new one has the defaults.</summary>
public sealed record SettingsData
{
    public const int DefaultVolume = 100;

    /// <summary>0 to 100, applied to every sound.</summary>
    public int Volume { get; set; } = DefaultVolume;

    public bool FullScreen { get; set; }

    /// <summary>"ja" or "en"; null: the system's language.</summary>
    public string? Language { get; set; }

    public bool PauseOnFocusLoss { get; set; }

    /// <summary>The window's last place and size; null: the default size, placed by the system.</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>The keys and controller buttons the player gave to the game's actions (none: the defaults).</summary>
    public ActionBindings Keys { get; set; } = ActionBindings.Empty;

    /// <summary>The bomb's countdown waits instead of ending the game.</summary>
    public bool NoTimePressure { get; set; }

    /// <summary>A death movie already seen in the save can be skipped.</summary>
    public bool SkipSeenDeaths { get; set; }

    /// <summary>A caption line for the sounds that tell something.</summary>
    public bool Captions { get; set; }

    /// <summary>Lamps that differ only in red and green also say what they show.</summary>
    public bool ColourAid { get; set; }

    /// <summary>The sizes text can be shown at, in percent of its own.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>One of <see cref="TextSizes"/>.</summary>
    public int TextSize { get; set; } = 100;
}
