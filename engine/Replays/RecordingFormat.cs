using System.Globalization;

namespace Engine;

/// <summary>
/// The text of a recording. A header, then one line per frame and per thing that happened in it, each starting with
/// the frame's number (1 for the first frame; random draws made while the first scene loads are of frame 0):
/// <code>
/// talvir-recording 1
/// version 1.0.0                    the game's version
/// language en                      the language played
/// scene TitleScene                 the first scene
/// file talvir-save.json BASE64     each saved-data file of the data folder at the start
/// 1 time 0.016666668               the frame's time step in seconds (the first line of each frame)
/// 1 down 120 -300                  pointer down, move and up at canvas positions; wheel X Y AMOUNT
/// 1 keydown Escape                 a key pressed or let go (keyup), by its name
/// 1 paddown A                      a controller button pressed or let go (padup), by its name
/// 1 uuid 0f8fad5b-d9cb-469f-a165-70867728950e   a random draw, as drawn
/// 60 check 8a1f0c2e9b3d4f57        a fingerprint of the screen after that frame (every 60 frames)
/// end 1234 5d41402abc4b2a76        the last frame and the fingerprint after it
/// </code>
/// Blank lines and # comments are allowed. A new kind of input gets a line kind of its own.
/// </summary>
public static class RecordingFormat
{
    public const string Magic = "talvir-recording";
    public const int Version = 1;

    /// <summary>The file ending that a bug report's recording gets.</summary>
    public const string Extension = ".talvir-recording";

    /// <summary>Frames between two fingerprints.</summary>
    public const int CheckEvery = 60;

    public const string Time = "time", Down = "down", Move = "move", Up = "up", Wheel = "wheel", Uuid = "uuid",
        Check = "check", End = "end", File = "file", KeyDown = "keydown", KeyUp = "keyup",
        PadDown = "paddown", PadUp = "padup";

    /// <summary>Saved-data files that travel with a recording: the store and its backups, by plain name.</summary>
    public static bool IsSavedFile(string name) =>
        name.StartsWith(EngineHost.StoreFileName, StringComparison.Ordinal)
        && name.Length <= 100
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')
        && !name.EndsWith(".tmp", StringComparison.Ordinal);

    /// <summary>A number as it reads back to the same bits.</summary>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Kind(InputKind kind) => kind switch
    {
        InputKind.Down => Down,
        InputKind.Move => Move,
        InputKind.Up => Up,
        InputKind.Wheel => Wheel,
        InputKind.KeyDown => KeyDown,
        InputKind.KeyUp => KeyUp,
        InputKind.PadDown => PadDown,
        InputKind.PadUp => PadUp,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
