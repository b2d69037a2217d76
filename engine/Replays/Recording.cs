/*
 * Turns the text of a recording into frames, random draws, fingerprints and saved files that a
 * replay can follow. Load reads and decodes a file and passes its text to Parse, which fills a new
 * instance through Read. Read walks the lines once, handling the header and end line itself and
 * handing lines that start with a digit to ReadFrameLine. The two share the frame number, which
 * only a time line moves on, so the order of lines matters throughout. The first problem throws,
 * so a caller never receives a half-read recording.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// A recorded play read back (see <see cref="RecordingFormat"/>). Anything that does not read as a recording is a
/// <see cref="RecordingException"/> naming the line. A recording whose last line was cut off (the game stopped
/// while writing it) keeps every whole line before it.
/// </summary>
public sealed partial class Recording
{
    /// <summary>Far more than hours of play; a larger file is not a recording.</summary>
    public const long MaxBytes = 256L << 20;

    /// <summary>The longest frame the game ever steps (the window loop holds stalls to 0.1 s).</summary>
    const float MaxStep = 1f;

    /// <summary>
    /// A scene name is one or more ASCII letters, digits, underscores or hyphens, so dots, slashes
    /// and other punctuation are refused.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex SceneName();

    /// <summary>
    /// Frame n sits at index n - 1, because ReadFrameLine accepts only the next number in turn. The
    /// last entry is therefore the frame whose lines are being read.
    /// </summary>
    readonly List<RecordedFrame> frames = new();
    /// <summary>
    /// Kept in file order, which is the order ReplayPlayer hands them out in; frame 0 may have
    /// entries here though it has none in the list of frames.
    /// </summary>
    readonly List<RecordedDraw> draws = new();
    readonly Dictionary<long, ulong> checks = new();
    readonly List<SavedFile> files = new();

    Recording(string source) => Source = source;

    /// <summary>The file name, for messages.</summary>
    public string Source { get; }
    /// <summary>
    /// Stays empty when the header has no version line; unlike the language and the scene, it is
    /// not required before the first frame.
    /// </summary>
    public string GameVersion { get; private set; } = "";
    public string Language { get; private set; } = "";
    public string Scene { get; private set; } = "";
    public IReadOnlyList<SavedFile> Files => files;
    public IReadOnlyList<RecordedFrame> Frames => frames;
    public IReadOnlyList<RecordedDraw> Draws => draws;

    /// <summary>Fingerprints of the screen after a frame, by frame number.</summary>
    public IReadOnlyDictionary<long, ulong> Checks => checks;

    /// <summary>The fingerprint after the last frame; null when the recording has no end line (the game stopped).</summary>
    public ulong? EndDigest { get; private set; }

    /// <summary>The last line was cut off mid-way and left out.</summary>
    public bool CutOff { get; private set; }

    public static Recording Load(string file)
    {
        byte[] bytes;
        try
        {
            // RecordingException derives straight from Exception, so this throw and the next pass
            // by the catch clauses below with their own messages.
            if (Directory.Exists(file)) throw new RecordingException(file, 0, "this is a folder, not a recording");
            if (!File.Exists(file)) throw new RecordingException(file, 0, "there is no such file");
            bytes = RegularFile.ReadAll(file, MaxBytes);
        }
        catch (RefusedFileException e) when (e.TooLarge)
        {
            throw new RecordingException(file, 0, "the file is too large to be a recording");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException(file, 0, $"the file cannot be read: {e.Message}");
        }
        string text;
        // Strict decoding makes invalid bytes throw; the default would put replacement characters
        // in their place and let a binary file reach the parser.
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException)
        {
            throw new RecordingException(file, 0, "this is not a recording of the game (it is not text)");
        }
        return Parse(text, file);
    }

    public static Recording Parse(string text, string source)
    {
        var r = new Recording(source);
        r.Read(text);
        return r;
    }

    /// <summary>Puts the saved-data files into a (new, empty) data folder, so that the replay starts from them.</summary>
    public void WriteSavedFiles(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        // The names have passed IsSavedFile, which allows no path separators, so each file lands
        // directly in the folder. A file of the same name already there is overwritten.
        foreach (var f in files) File.WriteAllBytes(Path.Combine(dataDir, f.Name), f.Bytes);
    }

    void Read(string text)
    {
        // Text that ends in a newline leaves an empty last piece: "a\nb\n" gives three pieces and
        // two lines to read. "a\nb" gives two pieces, so only "a" is read and "b" counts as cut
        // off.
        var lines = text.Split('\n');
        // Every line the game writes ends with a newline: without one, the last line was cut off.
        int count = lines.Length - 1;
        if (lines[^1].Length > 0) CutOff = true;
        if (count == 0 && CutOff) (count, CutOff) = (1, false); // one line without an end: read it to say what the file is
        bool magic = false, ended = false;
        long frame = 0;
        for (int i = 0; i < count; i++)
        {
            int number = i + 1;
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Captures this pass's line number, so ReadFrameLine and Digest can report the right
            // line without being given it.
            RecordingException Bad(string problem) => new(Source, number, problem);
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The first line that is neither blank nor a comment must be the format line; nothing
            // else is interpreted until it has been accepted.
            if (!magic)
            {
                if (parts[0] != RecordingFormat.Magic || parts.Length != 2)
                    throw Bad("this is not a recording of the game (it does not start with 'talvir-recording')");
                if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1)
                    throw Bad($"'{parts[1]}' is not a recording format version");
                if (version > RecordingFormat.Version)
                    throw Bad($"the recording is of format {version}, made by a newer game; this one reads format {RecordingFormat.Version}");
                magic = true;
                continue;
            }
            if (ended) throw Bad("nothing may follow the end line");
            // Header words and the end line start with a letter, so a leading digit is enough to
            // tell a frame line.
            if (char.IsAsciiDigit(parts[0][0]))
            {
                // Checked on frame 0 draws too, so both header lines must stand before any
                // numbered line.
                if (Scene.Length == 0 || Language.Length == 0) throw Bad("the recording names no language or no scene before its first frame");
                frame = ReadFrameLine(parts, frame, Bad);
                continue;
            }
            switch (parts[0])
            {
                // The header cases hold only until the first time line; after it, or with a wrong
                // number of parts, the same words fall through to the default and are refused.
                case "version" when frames.Count == 0 && parts.Length == 2: GameVersion = parts[1]; break;
                case "language" when frames.Count == 0 && parts.Length == 2:
                    Language = parts[1] is "en" or "ja" ? parts[1] : throw Bad($"the language is en or ja, not '{parts[1]}'");
                    break;
                case "scene" when frames.Count == 0 && parts.Length == 2:
                    Scene = SceneName().IsMatch(parts[1]) ? parts[1] : throw Bad($"'{parts[1]}' is not a scene name");
                    break;
                case RecordingFormat.File when frames.Count == 0 && parts.Length == 3:
                    if (!RecordingFormat.IsSavedFile(parts[1])) throw Bad($"'{parts[1]}' is not a saved-data file name");
                    // Files are written out by name, so a second entry would silently replace the
                    // first.
                    if (files.Any(f => f.Name == parts[1])) throw Bad($"the file {parts[1]} is given twice");
                    try { files.Add(new SavedFile(parts[1], Convert.FromBase64String(parts[2]))); }
                    catch (FormatException) { throw Bad($"the contents of {parts[1]} are damaged (not Base64)"); }
                    break;
                case RecordingFormat.End when parts.Length == 3:
                    // Frames are numbered from 1 without gaps, so the last number must equal the
                    // count: "end 1234" needs exactly 1234 time lines before it.
                    if (!long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long last) || last != frames.Count)
                        throw Bad($"the end line names frame {parts[1]}, but the recording holds {frames.Count} frames");
                    EndDigest = Digest(parts[2], Bad);
                    ended = true;
                    break;
                default:
                    throw Bad($"'{Shorten(line)}' is not a line of a recording");
            }
        }
        if (!magic) throw new RecordingException(Source, 0, "this is not a recording of the game (it is empty)");
        // A header alone, or one followed only by frame 0 draws, is refused here, so Frames is
        // never empty in a recording that Parse returns.
        if (frames.Count == 0) throw new RecordingException(Source, 0, "the recording holds no frames");
    }

    /// <summary>
    /// Reads one numbered line and returns the frame that is now current. With frame 59 current,
    /// "60 time 0.016666668" adds a frame and returns 60; other kinds must carry the current number
    /// and return it unchanged.
    /// </summary>
    long ReadFrameLine(string[] parts, long frame, Func<string, RecordingException> bad)
    {
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long n))
            throw bad($"'{Shorten(parts[0])}' is not a frame number");
        string kind = parts.Length > 1 ? parts[1] : "";
        if (kind == RecordingFormat.Time)
        {
            if (n != frame + 1) throw bad($"frame {n} comes after frame {frame}; frames go one by one");
            if (parts.Length != 3 || !TryNumber(parts[2], out float dt) || dt < 0 || dt > MaxStep)
                throw bad($"a frame's time is a step of 0 to {MaxStep} s");
            // Starts with an empty list that the input lines below fill. They cast Input back to
            // List to do so, so this must remain a List.
            frames.Add(new RecordedFrame(dt, new List<InputEvent>()));
            return n;
        }
        if (n != frame) throw bad($"a line of frame {n} among the lines of frame {frame}");
        switch (kind)
        {
            case RecordingFormat.Down or RecordingFormat.Move or RecordingFormat.Up or RecordingFormat.Wheel:
                // Frame 0 has no entry in the list, so taking the last frame below would fail; the
                // key and controller cases guard against the same.
                if (frame == 0) throw bad("pointer input before the first frame");
                bool wheel = kind == RecordingFormat.Wheel;
                // The part count includes the frame number and the kind: four for "1 down 120
                // -300", five for a wheel line with its amount.
                if (parts.Length != (wheel ? 5 : 4) || !TryNumber(parts[2], out float x) || !TryNumber(parts[3], out float y))
                    throw bad(wheel ? "wheel takes a canvas position and an amount" : $"{kind} takes a canvas position");
                float amount = 0;
                if (wheel && !TryNumber(parts[4], out amount)) throw bad("wheel takes a canvas position and an amount");
                var input = kind switch
                {
                    RecordingFormat.Down => InputKind.Down,
                    RecordingFormat.Move => InputKind.Move,
                    RecordingFormat.Up => InputKind.Up,
                    _ => InputKind.Wheel,
                };
                ((List<InputEvent>)frames[^1].Input).Add(new InputEvent(input, new Vector2(x, y), amount));
                break;
            case RecordingFormat.KeyDown or RecordingFormat.KeyUp:
                if (frame == 0) throw bad("key input before the first frame");
                if (parts.Length != 3 || !Keyboard.TryParse(parts[2], out var key)) throw bad($"{kind} takes a key name");
                ((List<InputEvent>)frames[^1].Input).Add(
                    new InputEvent(kind == RecordingFormat.KeyDown ? InputKind.KeyDown : InputKind.KeyUp, default, 0, key));
                break;
            case RecordingFormat.PadDown or RecordingFormat.PadUp:
                if (frame == 0) throw bad("controller input before the first frame");
                if (parts.Length != 3 || !Gamepad.TryParse(parts[2], out var button)) throw bad($"{kind} takes a controller button name");
                ((List<InputEvent>)frames[^1].Input).Add(new InputEvent(
                    kind == RecordingFormat.PadDown ? InputKind.PadDown : InputKind.PadUp, default, 0, Button: button));
                break;
            // Allowed in frame 0, unlike input, because loading the first scene may already draw
            // random values.
            case RecordingFormat.Uuid:
                if (parts.Length != 3 || !Guid.TryParseExact(parts[2], "D", out var uuid)) throw bad("uuid takes a random UUID");
                draws.Add(new RecordedDraw(frame, uuid));
                break;
            case RecordingFormat.Check:
                if (parts.Length != 3 || frame == 0) throw bad("check takes a fingerprint, after a frame");
                // Stored under the frame just played, where ReplayPlayer looks before it takes the
                // next one. A second check for the same frame replaces the first.
                checks[frame] = Digest(parts[2], bad);
                break;
            default:
                throw bad($"'{Shorten(kind)}' is not a kind of line of a recording");
        }
        return frame;
    }

    /// <summary>
    /// Accepts exponents such as 1E-05, which RecordingFormat.Number can write. The finite test is
    /// needed because parsing alone lets through NaN and infinity, and NaN would slip past the
    /// range check on a frame's time.
    /// </summary>
    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Matches the recorder's x16 output, which pads with leading zeros to 16 digits; a shorter
    /// value or one with a 0x prefix is refused.
    /// </summary>
    static ulong Digest(string text, Func<string, RecordingException> bad) =>
        text.Length == 16 && ulong.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong d)
            ? d : throw bad($"'{Shorten(text)}' is not a fingerprint (16 hex digits)");

    /// <summary>
    /// Keeps a very long or garbled line from flooding an error message: at most 40 characters and
    /// an ellipsis.
    /// </summary>
    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
