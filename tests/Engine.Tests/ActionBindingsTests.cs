/*
 * Checks how the "keys" part of a settings file travels between JSON and ActionBindings, through
 * SettingsFile.Parse and SettingsFile.Format. Keys wraps a JSON fragment into a whole file and
 * parses it, and Show flattens the result to one line of text, so that a theory row can state its
 * outcome as a plain string. The facts cover the size limits, the round trip and a value of the
 * wrong type.
 */
using System.Text;

namespace Engine.Tests;

/// <summary>The keys part of the settings file: read leniently, written back the same, hostile text never a crash.</summary>
public class ActionBindingsTests
{
    /// <summary>
    /// The fragment goes in as it stands, so it must be valid JSON itself; the problems Parse
    /// reports are dropped here.
    /// </summary>
    static ActionBindings Keys(string json)
    {
        var d = SettingsFile.Parse(Encoding.UTF8.GetBytes("{\"keys\": " + json + "}"), out string reason, out var problems);
        Assert.True(d != null, reason);
        return d.Keys;
    }

    /// <summary>
    /// Keys stand before the bar and pad buttons after it, so "Back=Q,Escape|" has two keys and no
    /// button.
    /// </summary>
    static string Show(ActionBindings b) => string.Join("; ", b.Actions.Select(a =>
        b.TryGet(a, out var k, out var p) ? $"{a}={string.Join(",", k)}|{string.Join(",", p)}" : a));

    /// <summary>
    /// "Back=|" is an action kept with nothing bound, while "" means no action was kept.
    /// </summary>
    [Theory]
    [InlineData("""{"Back": {"keys": ["Q"], "pad": ["Select"]}}""", "Back=Q|Select")]
    [InlineData("""{"Back": {"keys": ["q", "Q", "escape"]}}""", "Back=Q,Escape|")] // letter case aside, once each
    [InlineData("""{"Back": {"pad": ["DpadUp"]}}""", "Back=|DpadUp")]
    [InlineData("""{"Back": {"keys": []}}""", "Back=|")] // no key at all is a choice too
    [InlineData("""{"Back": {"keys": ["Home", 3, null, "Escape,Tab", "F13", "0"]}}""", "Back=Digit0|")] // what is no key is left out
    [InlineData("""{"Back": "Q", "Sound": [], "Menu": {"keys": "Q"}}""", "")] // not objects, not lists
    [InlineData("""{"": {"keys": ["Q"]}}""", "")]
    [InlineData("""[1, 2]""", "")]
    [InlineData("""{"Back": {"keys": ["\ud800"]}}""", "Back=|")] // a lone surrogate is no name
    [InlineData("""{"\udc00": {"keys": ["Q"]}, "Sound": {"keys": ["Q"]}}""", "Sound=Q|")]
    public void The_keys_of_a_file_are_read_field_by_field(string json, string expected) => Assert.Equal(expected, Show(Keys(json)));

    [Fact]
    public void A_huge_keys_object_is_cut_to_its_limits()
    {
        // Each of the 500 actions names ten letters three times over; MostActions must not exceed
        // 500, or the exact count below fails.
        var many = string.Join(",", Enumerable.Range(0, 500).Select(i => $"\"Action{i}\": {{\"keys\": [{string.Join(",", Enumerable.Repeat("\"Q\",\"A\",\"B\",\"C\",\"E\",\"F\",\"G\",\"H\",\"I\",\"J\"", 3))}]}}"));
        var b = Keys("{" + many + "}");
        Assert.Equal(ActionBindings.MostActions, b.Actions.Count());
        Assert.All(b.Actions, a => Assert.True(b.TryGet(a, out var k, out _) && k.Length <= ActionBindings.MostPerAction));
    }

    [Fact]
    public void What_is_written_reads_back_the_same_and_the_defaults_write_nothing()
    {
        // Hints has an empty key list, which must survive the writing too.
        var b = ActionBindings.Empty.With("TurnLeft", [Key.Q, Key.Left], [PadButton.LB]).With("Hints", [], [PadButton.Select]);
        var d = new SettingsData { Keys = b };
        var back = SettingsFile.Parse(SettingsFile.Format(d), out _)!;
        Assert.Equal(b, back.Keys);
        Assert.Equal(d, back);
        Assert.DoesNotContain("keys", Encoding.UTF8.GetString(SettingsFile.Format(new SettingsData())));
    }

    [Fact]
    public void Keys_that_are_not_an_object_are_named_as_damage_and_the_rest_of_the_file_stands()
    {
        var d = SettingsFile.Parse("{\"volume\": 40, \"keys\": 7}"u8, out _, out var problems)!;
        Assert.Equal(40, d.Volume);
        Assert.True(d.Keys.IsEmpty);
        Assert.Contains(problems, p => p.StartsWith("\"keys\"", StringComparison.Ordinal));
    }
}
