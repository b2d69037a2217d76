/*
 * Supplies the start data a kit asks for through IEG_Defaults. A test can replace Flags, InitView
 * and Hints before the start, while Handed and Presets record what was given out and which preset
 * call was made.
 */
using MyEscGameKit;

namespace EscapeKit.Tests;

/// <summary>The defaults of the fixture game: a handful of flags, a first view, a hint list and the four sounds.</summary>
public sealed class FixtureDefaults : IEG_Defaults
{
    /// <summary>
    /// Builds a new dictionary on each call, because the flag store keeps and writes the very one
    /// it is handed; a shared one would carry changes from one test to the next.
    /// </summary>
    public static Dictionary<string, object> NewFlags() => new()
    {
        ["Get_Candy"] = false,
        ["Get_Key"] = false,
        ["Get_Memo"] = false,
        ["GetCoin"] = false,
        ["Lamp_On"] = false,
        ["Dial_1"] = 0,
        ["Dial_2"] = 0,
        ["Dial_Unlock"] = false,
        ["Open_Box"] = false,
        ["Has_Key"] = false,
        ["Pose"] = "R",
        ["Empty_Text"] = "",
    };

    public Func<Dictionary<string, object>> Flags { get; set; } = NewFlags;
    public string InitView { get; set; } = "Room_A";
    public List<string> Hints { get; set; } = new();
    public List<(bool Load, bool Debug)> Presets { get; } = new();

    /// <summary>The dictionary handed out by the last Get_Init_Flags.</summary>
    public Dictionary<string, object>? Handed { get; private set; }

    public Dictionary<string, object> Get_Init_Flags() => Handed = Flags();

    public string Get_Init_View_ID() => InitView;

    /// <summary>
    /// Hands out a copy, so a change to the returned list does not reach Hints.
    /// </summary>
    public List<string> Get_Hint_Lists() => new(Hints);

    public Dictionary<EG_SE_Name, string> Get_SE_List() => new()
    {
        [EG_SE_Name.CLICK] = "Click",
        [EG_SE_Name.ITEM_OBTAIN] = "Item_Obtain",
        [EG_SE_Name.ITEM_DETAIL_OPEN] = "Detail_Open",
        [EG_SE_Name.ITEM_DETAIL_CLOSE] = "Detail_Close",
    };

    public void Preset_Init(bool isLoadGame) => Presets.Add((isLoadGame, false));

    public void Preset_Init_Debug(bool isLoadGame) => Presets.Add((isLoadGame, true));
}
