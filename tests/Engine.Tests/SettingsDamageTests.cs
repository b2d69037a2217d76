/*
 * Writes settings files as raw bytes, damaged or merely unusual, reads them back through
 * Settings.Read and compares both the settings and the log with what is expected. With builds a
 * file from Fields with one value swapped for damaged bytes, ReadFile stores and reads it, and
 * WithDefault gives the settings that should come out. Written and Fields hold the same values,
 * one as an object and one as JSON text, so they must be changed together. The log is shared
 * static state, which ReadFile empties before it reads.
 */
using System.Text;

namespace Engine.Tests;

/// <summary>
/// A damaged settings file never stops the game: each damaged field takes its default with one log line naming it,
/// the other fields are kept, and a byte-order mark is no damage.
/// </summary>
public class SettingsDamageTests
{
    /// <summary>
    /// Values chosen to differ from the defaults (true against false, 150 against 100), so that a
    /// field lost along with the damaged one shows up in the comparison.
    /// </summary>
    static readonly SettingsData Written = new()
    {
        Volume = 35, FullScreen = true, Language = "ja", PauseOnFocusLoss = true, Window = new WindowPlacement(40, 60, 720, 1280),
        NoTimePressure = true, SkipSeenDeaths = true, TextSize = 150, Captions = true, ColourAid = true,
    };

    static readonly Dictionary<string, string> Fields = new()
    {
        ["volume"] = "35", ["fullScreen"] = "true", ["language"] = "\"ja\"", ["pauseOnFocusLoss"] = "true",
        ["window"] = """{"x": 40, "y": 60, "width": 720, "height": 1280}""",
        ["noTimePressure"] = "true", ["skipSeenDeaths"] = "true", ["textSize"] = "150", ["captions"] = "true", ["colourAid"] = "true",
    };

    /// <summary>The file the game writes, with one field's value replaced by raw bytes.</summary>
    static byte[] With(string field, byte[] value)
    {
        // Built as bytes because a string could not carry invalid UTF-8 into the file. A field
        // name that is not in Fields replaces nothing and gives an undamaged file.
        var bytes = new List<byte>("{"u8.ToArray());
        bool first = true;
        foreach (var (name, text) in Fields)
        {
            if (!first) bytes.AddRange(", "u8.ToArray());
            first = false;
            bytes.AddRange(Encoding.UTF8.GetBytes($"\"{name}\": "));
            bytes.AddRange(name == field ? value : Encoding.UTF8.GetBytes(text));
        }
        bytes.AddRange("}"u8.ToArray());
        return bytes.ToArray();
    }

    /// <summary>
    /// Window is the fallthrough case, so a misspelt or newly added field name ends up there and
    /// must get an arm of its own.
    /// </summary>
    static SettingsData WithDefault(string field) => field switch
    {
        "volume" => Written with { Volume = SettingsData.DefaultVolume },
        "fullScreen" => Written with { FullScreen = false },
        "language" => Written with { Language = null },
        "pauseOnFocusLoss" => Written with { PauseOnFocusLoss = false },
        "noTimePressure" => Written with { NoTimePressure = false },
        "skipSeenDeaths" => Written with { SkipSeenDeaths = false },
        "textSize" => Written with { TextSize = 100 },
        "captions" => Written with { Captions = false },
        "colourAid" => Written with { ColourAid = false },
        _ => Written with { Window = null },
    };

    static SettingsData ReadFile(byte[] bytes)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-settings-").FullName;
        string file = Path.Combine(dir, Settings.FileName);
        File.WriteAllBytes(file, bytes);
        // Cleared just before the read, so that the tests count only the lines this read has
        // logged.
        Log.Clear();
        return Settings.Read(file, log: true);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "language", "\"\\ud800\"" },
        { "language", "\"\\udc00x\"" },
        { "language", "\"fr\"" },
        { "language", "7" },
        { "volume", "1e308" },
        { "volume", "-50" },
        { "volume", "101" },
        { "volume", "50.5" },
        { "volume", "\"50\"" },
        { "volume", "null" },
        { "fullScreen", "1" },
        { "fullScreen", "\"true\"" },
        { "pauseOnFocusLoss", "[]" },
        { "noTimePressure", "\"on\"" },
        { "skipSeenDeaths", "0" },
        { "textSize", "120" },
        { "captions", "null" },
        { "colourAid", "{}" },
        { "textSize", "\"150\"" },
        { "window", """{"x": 0, "y": 0, "width": 100000, "height": 900}""" },
        { "window", """{"x": 0, "y": 0, "width": 50, "height": 900}""" },
        { "window", """{"x": 1e308, "y": 0, "width": 720, "height": 900}""" },
        { "window", """{"x": 0, "y": 0, "width": 720}""" },
        { "window", "[40, 60, 720, 1280]" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_field_takes_its_default_with_one_log_line_naming_it_and_the_rest_is_kept(string field, string value)
    {
        var read = ReadFile(With(field, Encoding.UTF8.GetBytes(value)));

        // One comparison covers both halves of the rule: the damaged field has its default and the
        // others still have their values from Written.
        Assert.Equal(WithDefault(field), read);
        var lines = Log.Entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Message).ToList();
        Assert.Single(lines);
        Assert.Contains($"\"{field}\"", lines[0]);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { 0xC3 })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })] // a surrogate written as UTF-8
    public void Bytes_that_are_not_UTF_8_in_a_text_cost_that_field_only(byte[] raw)
    {
        // The raw bytes go between plain quotes. After 0xC3, which opens a two-byte sequence,
        // comes the closing quote, and the reader must still end the text there or the fields
        // after language would be lost.
        var read = ReadFile(With("language", [(byte)'"', .. raw, (byte)'"']));

        Assert.Equal(WithDefault("language"), read);
        Assert.Single(Log.Entries, e => e.Level == Log.Level.Error && e.Message.Contains("\"language\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"volume": 35, "volume": 80}""", "volume")]
    [InlineData("""{"window": {"x": 1, "y": 2, "width": 720, "height": 900, "x": 5}}""", "window")]
    [InlineData("""{"vo\udcffume": 35}""", @"vo\udcffume")]
    public void A_field_given_twice_or_a_name_that_is_not_text_is_damage_with_its_line(string text, string named)
    {
        var read = ReadFile(System.Text.Encoding.UTF8.GetBytes(text));

        Assert.Equal(new SettingsData(), read);
        Assert.Single(Log.Entries, e => e.Level == Log.Level.Error && e.Message.Contains($"\"{named}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_byte_order_mark_is_no_damage()
    {
        // The three bytes are the UTF-8 byte-order mark, put before what SettingsFile.Format
        // writes, so this also checks that the format reads back unchanged.
        var read = ReadFile([0xEF, 0xBB, 0xBF, .. SettingsFile.Format(Written)]);

        Assert.Equal(Written, read);
        Assert.DoesNotContain(Log.Entries, e => e.Level == Log.Level.Error);
    }

    [Fact]
    public void A_field_left_out_or_null_where_null_means_the_default_is_no_damage()
    {
        // Null is accepted for language and window because null is their default, while the cases
        // in Damage treat a null volume or captions as damage. The unknown field "extra" is passed
        // over without an error.
        var read = ReadFile("""{"volume": 35, "language": null, "window": null, "extra": {"x": [1, 2]}}"""u8.ToArray());

        Assert.Equal(new SettingsData { Volume = 35 }, read);
        Assert.DoesNotContain(Log.Entries, e => e.Level == Log.Level.Error);
    }
}
