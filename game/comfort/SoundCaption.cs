/*
 * Pairs sound IDs with bracketed English and Japanese texts in one table, built once and only read
 * afterwards. SoundCaptions looks up each sound it hears through Of, picks the language from the
 * device and puts the text on its label unchanged, so the brackets must be part of the strings.
 * The entries are set by index, so a repeated ID, even one differing only in case, silently
 * replaces the earlier text.
 */
namespace TALVIR_2;

/// <summary>The caption of a sound that tells the player something, in both languages.</summary>
public sealed record SoundCaption(string En, string Ja)
{
    /// <summary>By sound ID; sounds not here (clicks, steps, pick-ups) get no caption.</summary>
    public static readonly IReadOnlyDictionary<string, SoundCaption> BySound = new Dictionary<string, SoundCaption>(StringComparer.OrdinalIgnoreCase)
    {
        ["Knock_Metal_Door"] = new("[Dull metal knock: nothing gives]", "［金属を叩く鈍い音：びくともしない］"),
        ["Door_Knob_2"] = new("[The handle rattles: locked]", "［ノブがガチャガチャ鳴る：鍵がかかっている］"),
        ["Unlock"] = new("[Click: unlocked]", "［カチッ：鍵が開いた］"),
        ["Mecha_Door_Open"] = new("[A heavy door slides]", "［重い扉が動く］"),
        ["Open_Door_Big"] = new("[A big door swings open]", "［大きな扉が開く］"),
        ["Metal_Door_Slam"] = new("[A metal door slams shut]", "［金属の扉が勢いよく閉まる］"),
        ["Open_Box_Heavy_3"] = new("[A heavy lid opens]", "［重いふたが開く］"),
        ["Switch_2"] = new("[A switch clicks]", "［スイッチの音］"),
        ["Breaker_Down"] = new("[The breaker snaps down]", "［ブレーカーが落ちる］"),
        ["Faucet_Rotate"] = new("[The tap squeaks round]", "［蛇口をひねる音］"),
        ["Water_Faucet_Loop"] = new("[Water running]", "［水が流れ続ける］"),
        ["Water_Flow"] = new("[Water gushes]", "［水が勢いよく流れる］"),
        ["Water_Pour"] = new("[Water pours]", "［水を注ぐ音］"),
        ["Water_Submarsion"] = new("[Water fills the room]", "［部屋に水が満ちていく］"),
        ["Bubble"] = new("[Bubbles rise]", "［泡の音］"),
        ["Poison_Gas"] = new("[Gas hisses out]", "［ガスが噴き出す］"),
        ["Mecha_Steam"] = new("[Steam hisses: something opened]", "［蒸気の音：何かが開いた］"),
        ["Beep"] = new("[The sensor beeps]", "［センサーの警告音］"),
        ["Bomb"] = new("[Explosion]", "［爆発音］"),
        ["Chain_Pull"] = new("[A chain rattles]", "［鎖がじゃらじゃら鳴る］"),
        ["Mecha_Metal_Crash"] = new("[Metal crashes shut behind you]", "［背後で金属が閉ざされる］"),
    };

    /// <summary>
    /// Case is ignored, so "beep" finds "Beep". An unlisted ID such as "Break_Glass_2" gives null,
    /// on which SoundCaptions.Heard returns early, leaving a caption already on screen and its hide
    /// time untouched. A null ID throws.
    /// </summary>
    public static SoundCaption? Of(string soundID) => BySound.GetValueOrDefault(soundID);
}
