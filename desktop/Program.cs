using System.Reflection;
using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>The game's executable: reads the command line, opens the window and runs the first scene.</summary>
public static class Program
{
    public const string Title = "Escape from TALVIR";
    public const string FontFile = "Fonts/NotoSansJP-Regular-JoyoSubset.ttf";
    public const string IconFile = "Images/UI/App_Icon.svg";
    public const string PictureCacheFolder = "PictureCache";

    /// <summary>
    /// The assemblies whose components scene files name (the app kit, the escape-game kit, the game). The engine's
    /// own components are always known.
    /// </summary>
    static readonly Assembly[] GameAssemblies =
        [typeof(MyGameKit.MySound).Assembly, typeof(MyEscGameKit.EG_Main).Assembly, typeof(TALVIR_2.EG_Defaults).Assembly];

    public static int Main(string[] args)
    {
        StartupClock.Mark("main");
        ParentConsole.Attach();
        MallocSettings.Apply();
        SoftwareGlThreads.Apply();
        Options options;
        Script? script = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.ScriptFile != null) script = Script.Load(options.ScriptFile);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"talvir: {e.Message}");
            Console.Error.WriteLine("Try 'talvir --help'.");
            return 2;
        }
        Recording? recording = null;
        try
        {
            if (options.ReplayFile != null) recording = Recording.Load(options.ReplayFile);
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"talvir: {e.Message}");
            return 2;
        }

        string content = Path.GetFullPath(options.ContentDir ?? Path.Combine(AppContext.BaseDirectory, "content"));
        if (!Directory.Exists(Path.Combine(content, "Scenes")))
        {
            Console.Error.WriteLine($"talvir: no content folder (with Scenes/) at {content}");
            return 2;
        }
        if (Display.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"talvir: {noDisplay}");
            return 2;
        }
        TextWriter? record = null;
        if (options.RecordFile != null)
        {
            try { record = RecordingFile(options.RecordFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"talvir: the recording {options.RecordFile} cannot be written: {e.Message}");
                return 2;
            }
        }
        return Run(options, script, recording, record, content);
    }

    static int Run(Options options, Script? script, Recording? recording, TextWriter? record, string content)
    {
        foreach (var assembly in GameAssemblies) ComponentTypes.Register(assembly);
        KeyValueStore.Check = TALVIR_2.SlotKeys.Check();
        string ownDataDir = options.DataDir ?? DefaultDataDir();
        string pictureCache = Path.Combine(ownDataDir, PictureCacheFolder);
        // The glyphs and, on a first start, the picture code get ready on other threads while the scene loads and the
        // window opens. With pictures kept from an earlier run the picture code may never be needed: it stays unloaded.
        bool firstStart = !Directory.Exists(pictureCache) || !Directory.EnumerateFileSystemEntries(pictureCache).Any();
        var svgReady = firstStart
            ? Task.Run(() => { SvgRasterizer.WarmUp(content); StartupClock.Mark("svg-warm"); })
            : Task.CompletedTask;
        var fontReady = Task.Run(() =>
        {
            var cps = CodePoints.Collect(content, [typeof(Component).Assembly, .. GameAssemblies, typeof(Program).Assembly]);
            StartupClock.Mark("codepoints");
            var p = FontAtlas.Prepare(FindInContent(content, FontFile), cps);
            StartupClock.Mark("glyphs");
            return p;
        });
        Log.ToConsole = true;
        // A replay starts from the recording's saved data in a folder of its own: the player's saves stay as they are.
        string dataDir = recording == null ? ownDataDir : Directory.CreateTempSubdirectory("talvir-replay-").FullName;
        recording?.WriteSavedFiles(dataDir);
        var disk = new PictureDiskCache(pictureCache);
        var textures = new TextureCache(disk: disk);
        RaylibAudioBackend? audio = null;
        EngineHost? host = null;
        PlayRecorder? recorder = null;
        ReplayPlayer? replay = null;
        // The sound device, the save data and the first scene on another thread while this one opens the window;
        // then the pictures of the first frame, rasterized in parallel at the window's starting size.
        var sceneReady = Task.Run(() =>
        {
            audio = new RaylibAudioBackend();
            host = new EngineHost(content, dataDir, audio, new DesktopPlatform());
            if (options.Language != null) Device.Language = options.Language;
            TALVIR_2.KeyMap.Install();
            if (record != null) recorder = PlayRecorder.Start(record, host, options.Scene, options.RecordFile!);
            if (recording != null) replay = ReplayPlayer.Start(host, recording);
            SceneManager.LoadNow(recording?.Scene ?? options.Scene);
            StartupClock.Mark("scene");
            var start = CanvasView.Fit(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight);
            return textures.Prepare(Renderer.Pictures(host.BuildDrawList(), start));
        });
        // The window opens as the settings left it, except for scripted, screenshot and replayed runs.
        bool ownWindow = !options.FixedStep && recording == null;
        var stored = ownWindow ? Settings.Read(Path.Combine(ownDataDir, Settings.FileName), log: false) : new SettingsData();
        try
        {
            using var window = new DesktopWindow(Title, stored.Window?.Width ?? DesktopWindow.DefaultWidth,
                stored.Window?.Height ?? DesktopWindow.DefaultHeight);
            WindowSettings.Restore(window, stored);
            using var gpuTextures = textures; // unloaded before the window closes
            StartupClock.Mark("window");
            using var font = FontAtlas.Upload(fontReady.GetAwaiter().GetResult());
            StartupClock.Mark("font-upload");
            sceneReady.GetAwaiter().GetResult(); // the scene, then its pictures
            StartupClock.Mark("pictures");
            svgReady.Wait();
            WindowIcon.Set(FindInContent(content, IconFile), disk);
            var loop = new FrameLoop(host!, window, new Renderer(textures, font), options.FixedStep)
            {
                TargetFps = Device.TargetFrameRate,
                Stats = options.Stats ? new FrameStats() : null,
            };
            var windowKeys = new WindowKeys(window, dataDir) { Loop = loop };
            Keyboard.OnPress(windowKeys.Press);
            var windowSettings = ownWindow ? new WindowSettings(window) : null;
            var runner = script == null ? null : new ScriptRunner(script);
            bool shot = options.ScreenshotFile == null;
            int exitCode = 0;
            loop.FrameShown += l =>
            {
                bool replayed = replay is { Finished: true };
                if (!shot && (Time.UnscaledNow >= options.ScreenshotAfter - 1e-4f || replayed))
                {
                    shot = true;
                    if (!l.SaveScreenshot(options.ScreenshotFile!)) exitCode = 1;
                }
                // Remembering the window's place is never worth the game.
                try { windowSettings?.Follow(); }
                catch (Exception e) { Faults.Report(e, "WindowSettings.Follow"); }
                runner?.AfterFrame(l);
                if (replayed)
                {
                    if (!Replayed(replay!)) exitCode = 1;
                    l.Quit();
                }
                if (options.FixedStep && shot && (runner == null || runner.Finished)) l.Quit();
            };
            loop.Run();
            return exitCode;
        }
        catch (SceneFileException e)
        {
            Console.Error.WriteLine($"{Path.Combine(content, "Scenes", e.File)}:{e.Line}: {e.Problem}");
            return 1;
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            Console.Error.WriteLine($"talvir: {e.Message}{(e is FileNotFoundException f ? ": " + f.FileName : "")}");
            return 1;
        }
        catch (ScriptFailure e)
        {
            Console.Error.WriteLine($"talvir: {e.Message}");
            return 1;
        }
        finally
        {
            // The scene thread may still run when the window failed to open.
            ((IAsyncResult)sceneReady).AsyncWaitHandle.WaitOne();
            recorder?.Dispose();
            record?.Dispose(); // when the recorder never started
            host?.Quit();
            audio?.Dispose();
            if (recording != null) DeleteReplayFolder(dataDir);
        }
    }

    /// <summary>A new recording file (replacing one of that name), written as the game goes.</summary>
    static StreamWriter RecordingFile(string file)
    {
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
    }

    /// <summary>Says how the replay ended; false when it went another way than the recording.</summary>
    static bool Replayed(ReplayPlayer replay)
    {
        bool same = replay.Finish();
        var r = replay.Recording;
        string what = $"Replayed {replay.FramesPlayed} frames ({Time.UnscaledNow:0.0} s) of {r.Source}";
        if (!same)
        {
            Console.Error.WriteLine($"talvir: {what}, but it went another way than the recording: {replay.Divergence}");
            return false;
        }
        Console.WriteLine(r.EndDigest == null
            ? $"{what}: the recording stops without its end (the game stopped while recording); it followed it to there."
            : $"{what}: the game came to the recorded state.");
        return true;
    }

    static void DeleteReplayFolder(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// A file of the content folder, else the one next to the program (another content folder may have none, or
    /// hold a link out or a pipe in its place).
    /// </summary>
    static string FindInContent(string content, string file)
    {
        string own = Path.Combine(content, file);
        bool usable = File.Exists(own) && ContentFolder.Inside(content, own, out _) is { } real && RegularFile.CanOpen(real, out _);
        return usable ? own : Path.Combine(AppContext.BaseDirectory, "content", file);
    }

    /// <summary>$XDG_DATA_HOME/talvir, else the user's local data folder (~/.local/share/talvir on Linux).</summary>
    static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "talvir");
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local.Length > 0 ? local : Path.GetTempPath(), "talvir");
    }
}
