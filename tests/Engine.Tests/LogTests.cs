/*
 * Tests the static log, which keeps entries in memory and also writes them to a file while one is
 * open. Each test opens its own file, logs, and closes it before reading the lines back.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests;

public class LogTests
{
    static string NewDir() => Directory.CreateTempSubdirectory("talvir-log-").FullName;

    [Fact]
    public void A_run_starts_with_its_version_and_start_time_and_every_line_carries_the_date()
    {
        string file = Path.Combine(NewDir(), "talvir.log");
        // Has to be set before OpenFile, which writes the version into the run line.
        Device.AppVersion = "2.3.4";
        Log.OpenFile(file);
        Log.Info("first step");
        Log.CloseFile();

        string[] lines = File.ReadAllLines(file);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} info  Run started at \d{4}-\d\d-\d\d \d\d:\d\d:\d\d, version 2\.3\.4", lines[0]);
        // "info" is padded to the width of "ERROR", so messages start in the same column.
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (info |ERROR) ", line));
        Assert.EndsWith("first step", lines[^1]);
    }

    [Fact]
    public void Lines_written_before_the_file_opens_reach_it_after_the_run_line()
    {
        string file = Path.Combine(NewDir(), "talvir.log");
        // A file may still be open from earlier, and the error must be logged while none is.
        Log.CloseFile();
        Log.Error("the font has no glyph for X");
        Log.OpenFile(file);
        Log.CloseFile();

        string[] lines = File.ReadAllLines(file);
        Assert.Contains("Run started", lines[0]);
        Assert.Single(lines, l => l.EndsWith("ERROR the font has no glyph for X", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_never_throws_into_the_game()
    {
        // Writes to this device fail as on a full disk; systems without it skip the test.
        if (!File.Exists("/dev/full")) return;
        string file = Path.Combine(NewDir(), "talvir.log");
        File.CreateSymbolicLink(file, "/dev/full");
        Log.OpenFile(file);
        // Around 14,000 characters, enough to push a small write buffer through to the failing
        // device.
        for (int i = 0; i < 100; i++) Log.Error("Saving failed: no space left on device " + new string('x', 100));
        Log.CloseFile();
        Assert.True(Log.Contains("no space left"));
    }
}
