namespace MyEscGameKit;

/// <summary>The one point where a game plugs its content into the kit.</summary>
public interface IEG_Defaults
{
    /// <summary>The complete flag set of a new game. The flag store keeps this very dictionary as its live one.</summary>
    Dictionary<string, object> Get_Init_Flags();

    /// <summary>The first view of a new game (the view object's name without "EV_").</summary>
    string Get_Init_View_ID();

    /// <summary>The hint cards to show now, in display order (card names without "EHC_"); may read the live flags.</summary>
    List<string> Get_Hint_Lists();

    /// <summary>A sound ID for each standard sound; asked at every use.</summary>
    Dictionary<EG_SE_Name, string> Get_SE_List();

    /// <summary>Game-specific start work, with every manager ready.</summary>
    void Preset_Init(bool isLoadGame);

    /// <summary>Debug presets, run right after <see cref="Preset_Init"/> in debug runs only.</summary>
    void Preset_Init_Debug(bool isLoadGame);
}
