/*
 * Blocks the key-value store's save file in temporary folders, often by putting a directory in its
 * place, and checks what reaches the log, the player's notice and the disk. The store, log, device
 * and notice are static, so tests that count save errors clear the log first. Saving runs on a
 * separate writer: a test changes a value, steps the host or flushes, and calls WaitForWriter
 * before it looks at the result. One more host step after that wait lets the engine turn a failure
 * into a notice.
 */
namespace Engine.Tests;

/// <summary>Writes that cannot be done: the game goes on, retries now and then, and tells the player once.</summary>
public class StoreWriteFailureTests
{
    static string NewDir() => Directory.CreateTempSubdirectory("talvir-store-").FullName;

    /// <summary>
    /// Matches the start of the message, so the error logged for an unreadable save file is not
    /// counted here.
    /// </summary>
    static int SaveErrors() => Log.Entries.Count(e => e.Level == Log.Level.Error && e.Message.StartsWith("Saving to", StringComparison.Ordinal));

    [Fact]
    public void A_directory_where_the_save_should_be_is_retried_now_and_then_logged_once_and_told_once()
    {
        string dir = NewDir();
        var host = Fixture.Host(dataDir: dir);
        host.LoadYaml("name: S\n");
        // Made after the scene is loaded, so the store opens normally and only the later writes
        // fail.
        Directory.CreateDirectory(Path.Combine(dir, EngineHost.StoreFileName));
        Log.Clear();
        // A new value in each frame keeps something unsaved all the time, which gives every retry
        // a reason to run.
        for (int i = 0; i < 240; i++)
        {
            KeyValueStore.SetInt("Frame", i);
            host.Step();
        }
        KeyValueStore.WaitForWriter();
        host.Step();

        Assert.Equal(1, SaveErrors());
        Assert.StartsWith("Your progress cannot be saved right now: ", Notice.Current);
        int shown = host.Engine.SaveNoticesShown;
        host.Step(60);
        Assert.Equal(shown, host.Engine.SaveNoticesShown);
        Assert.Equal(1, shown);
        // Failed writes do not lose the value in memory: the last pass of the loop set 239.
        Assert.Equal(239, KeyValueStore.GetInt("Frame"));
    }

    [Fact]
    public void The_player_is_told_in_their_language()
    {
        string dir = NewDir();
        var host = Fixture.Host(dataDir: dir);
        Device.Language = "ja";
        host.LoadYaml("name: S\n");
        Directory.CreateDirectory(Path.Combine(dir, EngineHost.StoreFileName));
        KeyValueStore.SetInt("Last_Slot", 2);
        host.Step();
        KeyValueStore.WaitForWriter();
        host.Step();
        Assert.Equal("現在、進行状況を保存できません：\n保存ファイルに書き込めません。", Notice.Current);
    }

    [Fact]
    public void A_save_file_that_cannot_be_read_is_left_as_it_is_never_written_over_and_told_at_the_first_save()
    {
        string dir = NewDir(), file = Path.Combine(dir, EngineHost.StoreFileName);
        // Here the directory exists before the host does, so the store meets it while reading, not
        // while writing.
        Directory.CreateDirectory(file);
        Log.Clear();
        var host = Fixture.Host(dataDir: dir);
        host.LoadYaml("name: S\n");
        Assert.True(Log.Contains("cannot be read (it is a folder)", Log.Level.Error));
        // Nothing was moved to the damaged path, so the unreadable entry still stands where it
        // was.
        Assert.False(File.Exists(KeyValueStore.DamagedPath(file)) || Directory.Exists(KeyValueStore.DamagedPath(file)));
        Assert.Equal(0, host.Engine.SaveNoticesShown);

        KeyValueStore.SetInt("Last_Slot", 1);
        host.Step(120);
        // Quitting is one more occasion to save; the checks below show that it neither writes nor
        // adds a second notice.
        host.Engine.Quit();
        Assert.Equal(SaveNotice.Text(SaveProblem.CannotRead, japanese: false), Notice.Current);
        Assert.Equal(1, host.Engine.SaveNoticesShown);
        Assert.True(Directory.Exists(file));
        Assert.Equal(0, SaveErrors());
    }

    [Theory]
    [InlineData(28, SaveProblem.DiskFull)] // ENOSPC
    [InlineData(unchecked((int)0x80070070), SaveProblem.DiskFull)] // ERROR_DISK_FULL
    [InlineData(30, SaveProblem.NoPermission)] // EROFS
    [InlineData(21, SaveProblem.CannotWrite)] // EISDIR
    public void A_failure_is_told_by_its_kind(int hresult, SaveProblem expected)
    {
        // The message is the same in each row, so only the HResult can decide. 0x80070070 is above
        // int.MaxValue and needs the unchecked cast.
        Assert.Equal(expected, SaveNotice.Classify(new IOException("failed", hresult)));
        Assert.Equal(SaveProblem.NoPermission, SaveNotice.Classify(new UnauthorizedAccessException()));
        Assert.Equal("Your progress cannot be saved right now: the disk is full.", SaveNotice.Text(SaveProblem.DiskFull, japanese: false));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_in_place_is_replaced_whole()
    {
        // This Linux device refuses every write as if the disk were full. Where it is missing, the
        // test ends here and counts as passed.
        if (!File.Exists("/dev/full")) return;
        string file = Path.Combine(NewDir(), "s.json");
        KeyValueStore.Open(file);
        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        // Writing through the link fails, but the folder is writable, so a new file can still take
        // the link's place.
        File.CreateSymbolicLink(KeyValueStore.BackupPath(file), "/dev/full");
        Log.Clear();

        KeyValueStore.SetInt("Last_Slot", 2);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        Assert.Equal(0, SaveErrors());
        // The backup holds the state before the last save, 1, while the main file holds 2.
        Assert.Contains("\"Last_Slot\": 1", File.ReadAllText(KeyValueStore.BackupPath(file)));
        Assert.Contains("\"Last_Slot\": 2", File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.tmp"));
    }

    [Fact]
    public void Quitting_waits_for_the_last_write()
    {
        string dir = NewDir();
        var host = Fixture.Host(dataDir: dir);
        host.LoadYaml("name: S\n");
        for (int i = 0; i < 50; i++)
        {
            KeyValueStore.SetString("Key_" + i, new string('x', 2000));
            host.Step();
        }
        // No WaitForWriter comes before the read below, so Quit itself must finish writing Key_49,
        // set in the last frame.
        host.Engine.Quit();
        Assert.Contains("Key_49", File.ReadAllText(Path.Combine(dir, EngineHost.StoreFileName)));

        // A change after quitting is still written.
        KeyValueStore.SetInt("After_Quit", 1);
        KeyValueStore.Close();
        Assert.Contains("After_Quit", File.ReadAllText(Path.Combine(dir, EngineHost.StoreFileName)));
    }
}
