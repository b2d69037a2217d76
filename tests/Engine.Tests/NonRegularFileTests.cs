/*
 * Puts a pipe or a device link at one path the game opens, then runs a host against it under a
 * time limit. Each case gets fresh data and content folders, and the place name picks both the
 * path and the way the file is reached. Saves, settings, logs, pictures and sounds must fail with
 * an error in the log, while scene files must fail with an exception.
 */
namespace Engine.Tests;

/// <summary>
/// A named pipe, /dev/zero or /dev/urandom at any path the game opens costs that file and a log line: no wait for
/// ever in open(), no read without end.
/// </summary>
public class NonRegularFileTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        // Nine places times three kinds give 27 cases.
        foreach (string at in new[] { "save", "backup", "settings", "log", "svg", "png", "wav", "scene", "include" })
            foreach (string kind in new[] { NonRegularFiles.Fifo, NonRegularFiles.Zero, NonRegularFiles.Random })
                data.Add(at, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pipe_or_a_device_costs_that_file_and_the_game_goes_on(string at, string kind)
    {
        if (!OperatingSystem.IsLinux()) return; // named pipes and /dev are Linux's
        string data = Directory.CreateTempSubdirectory("talvir-special-data-").FullName;
        string content = Directory.CreateTempSubdirectory("talvir-special-content-").FullName;
        string scenes = Path.Combine(content, "Scenes");
        Directory.CreateDirectory(scenes);
        // An ordinary scene that includes Inc.yaml, so the include case meets the special file one
        // level down.
        File.WriteAllText(Path.Combine(scenes, "Main.yaml"), "name: Main\nchildren:\n  - include: Inc.yaml\n");
        string path = at switch
        {
            "save" => Path.Combine(data, EngineHost.StoreFileName),
            "backup" => KeyValueStore.BackupPath(Path.Combine(data, EngineHost.StoreFileName)),
            "settings" => Path.Combine(data, Settings.FileName),
            "log" => Path.Combine(data, EngineHost.LogFileName),
            "svg" => Path.Combine(content, "Images", "p.svg"),
            "png" => Path.Combine(content, "Images", "p.png"),
            "wav" => Path.Combine(content, "Sounds", "s.wav"),
            "scene" => Path.Combine(scenes, "S.yaml"),
            _ => Path.Combine(scenes, "Inc.yaml"),
        };
        // Made before the host exists, so that the host finds it already in place when it starts.
        NonRegularFiles.Make(path, kind);
        object? loaded = null;

        // Finishes catches what the action throws, failed asserts inside it included, and hands it
        // back in thrown; the null check below is what reports them.
        bool finished = NonRegularFiles.Finishes(() =>
        {
            var host = new HeadlessHost(content, data);
            host.Step();
            loaded = at switch
            {
                "svg" or "png" => Resources.Load<Picture>("Images/p"),
                "wav" => Resources.Load<AudioClip>("Sounds/s"),
                _ => null,
            };
            if (at is "scene" or "include")
            {
                var e = Assert.Throws<SceneFileException>(() => new SceneLoader(scenes).Load(at == "scene" ? "S" : "Main"));
                Assert.Contains(Path.GetFileName(path), e.Message);
            }
            host.Engine.Quit();
        }, path, out var thrown);

        // Checked first, because an action still waiting has thrown nothing and loaded nothing,
        // and the next two checks would pass.
        Assert.True(finished, $"the game waited on {kind} at the {at} path");
        Assert.Null(thrown);
        Assert.Null(loaded);
        if (at is not ("scene" or "include"))
            Assert.Contains(Log.Entries, e => e.Level == Log.Level.Error && e.Message.Contains(Path.GetFileName(path), StringComparison.Ordinal));
    }
}
