/*
 * Runs the settings through whole engine hosts: a change is made on the static Settings, the host
 * writes it to the data folder, and a second host on the same folder reads it back. Starting a
 * host loads the settings, so the tests look at Settings.Snapshot only after Fixture.Host has
 * returned. Parsing is also tested alone through SettingsFile.Parse, with no host or file.
 */
namespace Engine.Tests;

/// <summary>talvir-settings.json: read at start, written whole when changed, defaults and a log line when damaged.</summary>
public class SettingsTests
{
    static string SettingsPath(string dir) => Path.Combine(dir, Settings.FileName);

    [Fact]
    public void Changed_settings_are_written_at_the_end_of_the_frame_and_read_back_by_the_next_start()
    {
        string dir = Directory.CreateTempSubdirectory("talvir-settings-").FullName;
        var host = Fixture.Host(dir);
        Assert.Equal(new SettingsData(), Settings.Snapshot);
        Settings.Volume = 35;
        Settings.FullScreen = true;
        Settings.Language = "ja";
        Settings.PauseOnFocusLoss = true;
        Settings.Window = new WindowPlacement(40, 60, 720, 1280);
        // Setting a value writes nothing by itself; the file appears with the next Step, so five
        // changes in one frame need not mean five writes.
        Assert.False(File.Exists(SettingsPath(dir)));
        host.Step();
        Assert.True(File.Exists(SettingsPath(dir)));
        // The temporary file that the write goes through must not be left behind.
        Assert.False(File.Exists(AtomicFile.TempPath(SettingsPath(dir))));
        var written = Settings.Snapshot;
        host.Engine.Quit();

        var again = Fixture.Host(dir);
        Assert.Equal(written, Settings.Snapshot);
        // Volume is a percentage and the master volume a fraction: 35 becomes 0.35, compared to
        // three decimals.
        Assert.Equal(0.35f, again.Audio.MasterVolume, 3);
        Assert.Equal("ja", Device.Language);
        Assert.True(again.Engine.PauseOnFocusLoss);
        again.Engine.Quit();
    }

    [Theory]
    [InlineData(null, "No settings file")]
    [InlineData("", "is damaged")]
    [InlineData("{ \"volume\": 40, ", "is damaged")]
    [InlineData("[1, 2]", "is damaged")]
    [InlineData("\"volume\"", "is damaged")]
    public void A_missing_or_damaged_file_means_the_defaults_and_a_log_line(string? text, string logged)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-settings-").FullName;
        // Null stands for no file at all, which is logged differently from an empty one: the empty
        // file exists but is not JSON, so it counts as damaged.
        if (text != null) File.WriteAllText(SettingsPath(dir), text);
        var host = Fixture.Host(dir);
        Assert.Equal(new SettingsData(), Settings.Snapshot);
        Assert.True(Log.Contains(logged));
        Assert.Equal(1f, host.Audio.MasterVolume);
        host.Engine.Quit();
    }

    [Fact]
    public void Fields_out_of_range_or_of_the_wrong_kind_take_their_defaults_and_the_rest_is_kept()
    {
        var d = SettingsFile.Parse("""
            { "volume": 250, "fullScreen": "yes", "language": "fr", "pauseOnFocusLoss": true,
              "window": { "x": 10, "y": 20, "width": 5, "height": 900 }, "extra": [1, 2, 3] }
            """u8, out _);
        // The volume of 250 comes out as 100. The text "yes", the unknown language "fr" and the
        // window only 5 wide give their defaults, while pauseOnFocusLoss keeps its true.
        Assert.Equal(new SettingsData { Volume = 100, PauseOnFocusLoss = true }, d);
        Assert.Equal(SettingsData.DefaultVolume, SettingsFile.Parse("""{ "volume": -3 }"""u8, out _)!.Volume);
    }

    [Fact]
    public void Volume_reaches_every_sound_and_an_unchanged_setting_writes_nothing()
    {
        string dir = Directory.CreateTempSubdirectory("talvir-settings-").FullName;
        var host = Fixture.Host(dir);
        // The setter limits the value at once: 150 reads back as 100 without a Step.
        Settings.Volume = 150;
        Assert.Equal(100, Settings.Volume);
        Settings.Volume = 0;
        Assert.Equal(0f, host.Audio.MasterVolume);
        host.Engine.Quit();
        var stamp = File.GetLastWriteTimeUtc(SettingsPath(dir));
        // Moved an hour back so that a rewrite would show even if it came within the clock's
        // resolution of the first one.
        File.SetLastWriteTimeUtc(SettingsPath(dir), stamp.AddHours(-1));

        var again = Fixture.Host(dir);
        // The value equals the one just loaded, so neither Step nor Quit may touch the file.
        Settings.Volume = 0;
        again.Step();
        again.Engine.Quit();
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(SettingsPath(dir)));
    }

    [Fact]
    public void Pause_on_focus_loss_follows_the_setting_as_it_changes()
    {
        var host = Fixture.Host();
        host.Engine.SetWindowState(shown: true, focused: false);
        Assert.False(host.Engine.IsPaused);
        // The window is already out of focus when the setting changes, so the engine must react to
        // the setting itself and not wait for the next focus event or frame.
        Settings.PauseOnFocusLoss = true;
        Assert.True(host.Engine.IsPaused);
        Settings.PauseOnFocusLoss = false;
        Assert.False(host.Engine.IsPaused);
    }
}
