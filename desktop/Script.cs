/*
 * Turns a text script into a list of steps that ScriptRunner plays back while the game runs. Load
 * reads the file and hands its text to Parse, which calls ParseLine for each line that is neither
 * blank nor a comment and then sorts the result. The whole script is checked before a step runs,
 * so the first malformed line ends the parse with a UsageException naming file and line. Whether
 * an object path exists is only found out when its step runs.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A text file of timed steps ("1.5 tap EG_Main/Foo", "2 tapat 120 -300", "2.5 key Escape", "2.6 hold Space",
/// "2.9 release Space", "3 pad A", "3.1 padhold StickLeft", "3.4 padrelease StickLeft",
/// "3 press EG_Main/Foo", "3.5 lift", "3 screenshot /tmp/a.png", "4 load GameScene", "5 quit"),
/// with blank lines and # comments. Steps run in the order of their times (lines with equal times in file order).
/// </summary>
public sealed class Script
{
    const long MaxBytes = 16L << 20; // a route of the game is a few KB
    /// <summary>
    /// Private, so a Script comes only from Parse, which passes steps already sorted.
    /// </summary>
    Script(string file, List<ScriptStep> steps)
    {
        File = file;
        Steps = steps;
    }

    public string File { get; }
    /// <summary>
    /// Ascending by time. ScriptRunner walks this with one index and stops at the first step not
    /// yet due, so a step out of order would hold back those behind it.
    /// </summary>
    public IReadOnlyList<ScriptStep> Steps { get; }

    public static Script Load(string file)
    {
        string text;
        // Only I/O and access errors become a UsageException; other exceptions pass through
        // unchanged.
        try { text = RegularFile.ReadAllText(file, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"the script {file} cannot be read: {e.Message}");
        }
        return Parse(text, file);
    }

    /// <summary>
    /// Here file serves only to name the script in messages; nothing is read from it.
    /// </summary>
    public static Script Parse(string text, string file)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Skipped lines still count, so i + 1 is the line number an editor shows.
            steps.Add(ParseLine(line, i + 1, file));
        }
        // List.Sort is not stable, so the line number has to break ties to keep file order.
        steps.Sort((a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
        return new Script(file, steps);
    }

    static ScriptStep ParseLine(string line, int number, string file)
    {
        // Returns the exception instead of throwing it, so each caller's throw shows the compiler
        // that the path ends there.
        UsageException Bad(string problem) => new($"{file}:{number}: {problem}");
        // Splits on whitespace into at most three parts, so the last keeps its inner spaces: "3
        // screenshot /tmp/my shot.png" gives "3", "screenshot" and "/tmp/my shot.png".
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        // The invariant culture reads "1.5" alike on every machine. TryParse accepts "NaN" and
        // "Infinity", hence the IsFinite check.
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float time) || !float.IsFinite(time) || time < 0)
            throw Bad($"a step starts with its time in seconds (0 or more), not '{parts[0]}'");
        if (parts.Length < 2) throw Bad("a time needs a step after it (tap, tapat, press, lift, key, hold, release, pad, padhold, padrelease, screenshot, costs, load, data, lang or quit)");
        string rest = parts.Length > 2 ? parts[2].Trim() : "";
        // Step words match exactly, case included: "Tap" is unknown.
        switch (parts[1])
        {
            case "tap":
                if (rest.Length == 0 || rest.Contains(' ')) throw Bad("tap takes one object path, e.g. 'tap EG_Main/EG_ViewPanel/Foo'");
                return new ScriptStep(number, time, ScriptStepKind.Tap, rest);
            case "tapat":
                var xy = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (xy.Length != 2
                    || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                    throw Bad("tapat takes a canvas position, e.g. 'tapat 120 -300'");
                // Argument stays empty here; "120 -300" becomes Position (120, -300).
                return new ScriptStep(number, time, ScriptStepKind.TapAt, Position: new Vector2(x, y));
            case "press":
                if (rest.Length == 0 || rest.Contains(' ')) throw Bad("press takes one object path, e.g. 'press EG_Main/EG_ViewPanel/Foo'");
                return new ScriptStep(number, time, ScriptStepKind.Press, rest);
            case "lift":
                if (rest.Length > 0) throw Bad("lift takes nothing after it");
                return new ScriptStep(number, time, ScriptStepKind.Lift);
            case "key" or "hold" or "release":
                if (!Keyboard.TryParse(rest, out var key))
                    throw Bad($"{parts[1]} takes a key name (Escape, Enter, Tab, Shift, Space, Left, Right, Up, Down, a letter, F11, F12, 0 to 9), not '{rest}'");
                // The case label admits only three words, so the fallback can only be "release".
                var kind = parts[1] switch { "key" => ScriptStepKind.Key, "hold" => ScriptStepKind.Hold, _ => ScriptStepKind.Release };
                return new ScriptStep(number, time, kind, rest, Key: key);
            case "pad" or "padhold" or "padrelease":
                if (!Gamepad.TryParse(rest, out var button))
                    throw Bad($"{parts[1]} takes a controller button name ({Gamepad.Names}), not '{rest}'");
                var padKind = parts[1] switch { "pad" => ScriptStepKind.Pad, "padhold" => ScriptStepKind.PadHold, _ => ScriptStepKind.PadRelease };
                return new ScriptStep(number, time, padKind, rest, Pad: button);
            case "screenshot":
                if (rest.Length == 0) throw Bad("screenshot takes a PNG file name");
                return new ScriptStep(number, time, ScriptStepKind.Screenshot, rest);
            case "costs":
                if (rest.Length == 0) throw Bad("costs takes a text file name");
                return new ScriptStep(number, time, ScriptStepKind.Costs, rest);
            case "load":
                if (rest.Length == 0 || rest.Contains(' ')) throw Bad("load takes one scene name, e.g. 'load GameScene'");
                // Only a whole name of "." or ".." is refused; dots within a name pass.
                if (rest.IndexOfAny(['/', '\\']) >= 0 || rest is "." or "..")
                    throw Bad("load takes the name of a scene in content/Scenes, not a path");
                return new ScriptStep(number, time, ScriptStepKind.Load, rest);
            case "data":
                if (rest.Length == 0) throw Bad("data takes a folder, e.g. 'data /tmp/second-player'");
                return new ScriptStep(number, time, ScriptStepKind.Data, rest);
            case "lang":
                if (rest is not ("en" or "ja")) throw Bad("lang takes en or ja");
                return new ScriptStep(number, time, ScriptStepKind.Lang, rest);
            case "quit":
                if (rest.Length > 0) throw Bad("quit takes nothing after it");
                return new ScriptStep(number, time, ScriptStepKind.Quit);
            default:
                throw Bad($"unknown step '{parts[1]}' (known: tap, tapat, press, lift, key, hold, release, pad, padhold, padrelease, screenshot, costs, load, data, lang, quit)");
        }
    }
}
