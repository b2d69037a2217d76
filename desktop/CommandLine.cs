/*
 * Turns the argument list into an Options object in one pass from left to right, then checks which
 * options may stand together. Parse takes each option's value through its local function Value,
 * while Flag and NonEmpty enforce the rules that several options share. Any mistake throws a
 * UsageException, which the program's start-up prints before ending with exit code 2. Nothing here
 * opens a file or checks that a path exists; that is left to the code that uses the options.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop;

/// <summary>Reads the command line into <see cref="Options"/>; anything it does not understand is a usage error.</summary>
public static partial class CommandLine
{
    /// <summary>
    /// Printed as it stands for --help. The option names and defaults here are plain text, so a
    /// change to the switch in Parse or to the defaults in Options has to be made here as well.
    /// </summary>
    public const string Usage = """
        Usage: talvir [options]

          --scene NAME          first scene (default ATTScene)
          --lang ja|en          language of the texts (default: the system's)
          --data-dir DIR        where saves and the log go (default: the user's data folder)
          --content DIR         content folder (default: the one next to the program)
          --screenshot FILE     save the frame at --after seconds of game time as PNG (the whole
                                1080x1920 canvas) and quit
          --after SECONDS       game time of the screenshot (default 0: the first frame)
          --script FILE         run timed steps from FILE, then quit; lines are "TIME STEP":
                                  1.5 tap EG_Main/EG_ViewPanel/Foo   tap an object (its centre)
                                  2.0 tapat 120 -300                 tap a canvas point
                                  2.5 key Escape                     press and release a key
                                  2.6 hold Space                     press a key and keep it down
                                  2.9 release Space                  let it go
                                  2.95 pad A                         press and release a controller
                                                                     button (A B X Y LB RB LT RT Start
                                                                     Select DpadUp DpadDown DpadLeft
                                                                     DpadRight StickUp ... StickRight)
                                  3.0 padhold StickLeft              press a button and keep it down
                                  3.3 padrelease StickLeft           let it go
                                  3.0 press EG_Main/EG_ViewPanel/Foo hold the pointer down on an object
                                  3.2 lift                           let it go there
                                  3.4 screenshot /tmp/a.png          save the canvas as PNG
                                  3.45 costs /tmp/a.txt              each draw command's pixels, last frame
                                  3.5 load GameScene                 load a scene (as the game does)
                                  3.6 data /tmp/player-2             saves in another folder from now on
                                  3.7 lang ja                        the texts in another language
                                  4.0 quit
                                blank lines and # comments are allowed
          --record FILE         write down the play into FILE (for a bug report)
          --replay FILE         play a recording back, frame for frame, then quit; with
                                --screenshot, save its frame at --after (or its last frame)
          --real-time           play the script on the real clock, as a player would
          --stats               log frames, pixels drawn, CPU and memory once a second
          --help                this text

        Screenshots and scripts advance the game in fixed 1/60 s steps (unless --real-time).
        """;

    /// <summary>
    /// Leaves no room for slashes or dots, so a scene name cannot carry a path or a file extension,
    /// and an empty name fails too.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex SceneName();

    /// <summary>
    /// An option given twice keeps its last value: --lang ja --lang en ends as en.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Options cannot tell a default from the same value typed by the user, so these remember
        // that the option was there: --scene ATTScene still counts as given.
        bool afterGiven = false, sceneGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits --name=value at the first equals sign, so --content=a=b gives the value a=b.
            // With eq > 2 the name has at least one letter after the dashes; --=x stays whole and
            // ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Takes the inline value if there is one, otherwise the next argument, and moves the
            // loop's own i past it, so call it only once per option. A following argument that
            // starts with two dashes counts as the next option, not as a value; such a value has
            // to be written inline. A single dash passes, so --after -5 gets as far as that
            // option's own range check.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                // Does not return at once: the remaining arguments are still checked, so --help
                // followed by an unknown option is a usage error.
                case "--help" or "-h":
                    if (inline != null) throw new UsageException("--help takes no value");
                    o.Help = true;
                    break;
                case "--scene":
                    o.Scene = Value();
                    sceneGiven = true;
                    if (!SceneName().IsMatch(o.Scene)) throw new UsageException($"'{o.Scene}' is not a scene name (letters, digits, _ and - only)");
                    break;
                case "--lang":
                    o.Language = Value() switch
                    {
                        "ja" => "ja",
                        "en" => "en",
                        var other => throw new UsageException($"--lang takes ja or en, not '{other}'"),
                    };
                    break;
                case "--real-time": o.RealTime = Flag(arg, inline); break;
                case "--stats": o.Stats = Flag(arg, inline); break;
                case "--data-dir": o.DataDir = NonEmpty(arg, Value()); break;
                case "--content": o.ContentDir = NonEmpty(arg, Value()); break;
                case "--screenshot": o.ScreenshotFile = NonEmpty(arg, Value()); break;
                case "--script": o.ScriptFile = NonEmpty(arg, Value()); break;
                case "--record": o.RecordFile = NonEmpty(arg, Value()); break;
                case "--replay": o.ReplayFile = NonEmpty(arg, Value()); break;
                case "--after":
                    string text = Value();
                    // The invariant culture reads 1.5 the same way on every system and refuses
                    // 1,5. TryParse also accepts NaN and Infinity, and NaN < 0 is false, so the
                    // finite check is what keeps them out.
                    if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float after) || !float.IsFinite(after) || after < 0)
                        throw new UsageException($"--after takes seconds (a number of 0 or more), not '{text}'");
                    o.ScreenshotAfter = after;
                    afterGiven = true;
                    break;
                default:
                    // For --foo=1 the message names only --foo, because the value was already cut
                    // off above.
                    throw new UsageException(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument '{arg}'");
            }
        }
        // These checks wait until the loop is over, so the options may come in any order.
        if (afterGiven && o.ScreenshotFile == null) throw new UsageException("--after needs --screenshot FILE");
        if (o.ReplayFile != null)
        {
            if (o.RecordFile != null || o.ScriptFile != null) throw new UsageException("--replay plays a recording; it takes no --record or --script");
            // A replay takes these from its recording, so a value given here would conflict with
            // it. --content, --stats and --screenshot remain allowed.
            if (sceneGiven || o.Language != null || o.DataDir != null)
                throw new UsageException("--replay plays the recording's own scene, language and saved data; it takes no --scene, --lang or --data-dir");
            // No game time reaches infinity, so AfterFrame's time test stays false and the
            // screenshot is taken once the replay has finished. Without --screenshot the value has
            // no effect.
            if (!afterGiven) o.ScreenshotAfter = float.PositiveInfinity; // the replay's last frame
        }
        return o;
    }

    /// <summary>
    /// Gives true or throws, so --stats=false is refused instead of being read as off.
    /// </summary>
    static bool Flag(string option, string? inline) =>
        inline == null ? true : throw new UsageException($"{option} takes no value");

    /// <summary>
    /// Catches --content= and an argument that is an empty string, both of which Value lets
    /// through.
    /// </summary>
    static string NonEmpty(string option, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{option} needs a value");
}
