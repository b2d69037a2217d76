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
        // A fault on another thread would end the process with the runtime's abort: logged, it ends with exit code 1.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception x) StartFailure.Report(x, DefaultDataDir());
            Environment.Exit(1);
        };
        try { return Start(args); }
        catch (Exception e) { return StartFailure.Report(e, DefaultDataDir()); }
    }

    static int Start(string[] args)
    {
        Options options;
        Script? script = null;
        Recording? recording = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.ScriptFile != null) script = Script.Load(options.ScriptFile);
            if (options.ReplayFile != null) recording = Recording.Load(options.ReplayFile);
        }
        catch (Exception e) when (e is UsageException or RecordingException)
        {
            Console.Error.WriteLine($"talvir: {e.Message}");
            if (e is UsageException) Console.Error.WriteLine("Try 'talvir --help'.");
            return 2;
        }
        StartFailure.DataDir = options.DataDir;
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
        var svgReady = WarmPictureCode(content, pictureCache);
        var fontReady = PrepareGlyphs(content);
        Log.ToConsole = true;
        // A replay starts from the recording's saved data in a folder of its own: the player's saves stay as they are.
        string dataDir = recording == null ? ownDataDir : Directory.CreateTempSubdirectory("talvir-replay-").FullName;
        recording?.WriteSavedFiles(dataDir);
        var disk = new PictureDiskCache(pictureCache);
        var textures = new TextureCache(disk: disk);
        // The sound device, the save data and the first scene on another thread while this one opens the window.
        var servicesReady = Task.Run(() => StartServices(options, recording, record, content, dataDir, textures));
        // The window opens as the settings left it, except for scripted, screenshot and replayed runs.
        bool ownWindow = !options.FixedStep && recording == null;
        var stored = ownWindow ? Settings.Read(Path.Combine(ownDataDir, Settings.FileName), log: false) : new SettingsData();
        try
        {
            return Play(options, script, content, disk, textures, fontReady, svgReady, servicesReady, stored, ownWindow, dataDir);
        }
        catch (SceneFileException e)
        {
            Console.Error.WriteLine($"{Path.Combine(content, "Scenes", e.File)}:{e.Line}: {e.Problem}");
            return 1;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"talvir: {e.Message}");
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
            ((IAsyncResult)servicesReady).AsyncWaitHandle.WaitOne();
            var services = servicesReady.IsCompletedSuccessfully ? servicesReady.Result.Services : null;
            services?.Recorder?.Dispose();
            record?.Dispose(); // when the recorder never started
            services?.Host.Quit();
            services?.Audio.Dispose();
            if (recording != null) DeleteReplayFolder(dataDir);
        }
    }

    /// <summary>On a first start the picture code gets ready on another thread; with pictures kept from an earlier run it may never be needed.</summary>
    static Task WarmPictureCode(string content, string pictureCache)
    {
        bool firstStart = !Directory.Exists(pictureCache) || !Directory.EnumerateFileSystemEntries(pictureCache).Any();
        return firstStart ? Task.Run(() => { SvgRasterizer.WarmUp(content); StartupClock.Mark("svg-warm"); }) : Task.CompletedTask;
    }

    /// <summary>The glyphs of every text the game can show, rasterized on another thread while the scene loads.</summary>
    static Task<FontAtlas.Pending> PrepareGlyphs(string content) => Task.Run(() =>
    {
        var cps = CodePoints.Collect(content, [typeof(Component).Assembly, .. GameAssemblies, typeof(Program).Assembly]);
        StartupClock.Mark("codepoints");
        var p = FontAtlas.Prepare(FindInContent(content, FontFile), cps);
        StartupClock.Mark("glyphs");
        return p;
    });

    /// <summary>The engine and the first scene, then its pictures rasterized in parallel at the window's starting size.</summary>
    static (GameServices Services, Task Pictures) StartServices(Options options, Recording? recording, TextWriter? record,
        string content, string dataDir, TextureCache textures)
    {
        var audio = new RaylibAudioBackend();
        try
        {
            var host = new EngineHost(content, dataDir, audio, new DesktopPlatform());
            if (options.Language != null) Device.Language = options.Language;
            TALVIR_2.KeyMap.Install();
            var recorder = record == null ? null : PlayRecorder.Start(record, host, options.Scene, options.RecordFile!);
            var replay = recording == null ? null : ReplayPlayer.Start(host, recording);
            var services = new GameServices(audio, host, recorder, replay);
            SceneManager.LoadNow(recording?.Scene ?? options.Scene);
            StartupClock.Mark("scene");
            var start = CanvasView.Fit(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight);
            return (services, textures.Prepare(Renderer.Pictures(host.BuildDrawList(), start)));
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    /// <summary>Opens the window, waits for what the other threads prepared, and runs the game until it ends.</summary>
    static int Play(Options options, Script? script, string content, PictureDiskCache disk, TextureCache textures,
        Task<FontAtlas.Pending> fontReady, Task svgReady, Task<(GameServices Services, Task Pictures)> servicesReady,
        SettingsData stored, bool ownWindow, string dataDir)
    {
        using var window = new DesktopWindow(Title, stored.Window?.Width ?? DesktopWindow.DefaultWidth,
            stored.Window?.Height ?? DesktopWindow.DefaultHeight);
        bool placed = !ownWindow || WindowSettings.Restore(window, stored);
        using var gpuTextures = textures; // unloaded before the window closes
        StartupClock.Mark("window");
        using var font = FontAtlas.Upload(fontReady.GetAwaiter().GetResult());
        StartupClock.Mark("font-upload");
        var (services, pictures) = servicesReady.GetAwaiter().GetResult();
        pictures.GetAwaiter().GetResult(); // the first scene's pictures
        StartupClock.Mark("pictures");
        svgReady.Wait();
        WindowIcon.Set(FindInContent(content, IconFile), disk);
        var loop = new FrameLoop(services.Host, window, new Renderer(textures, font), options.FixedStep)
        {
            TargetFps = Device.TargetFrameRate,
            Stats = options.Stats ? new FrameStats() : null,
        };
        Keyboard.OnPress(new WindowKeys(window, dataDir) { Loop = loop }.Press);
        var windowSettings = ownWindow ? new WindowSettings(window, placed, stored) : null;
        var afterFrame = new AfterFrame(options, services.Replay, windowSettings, script == null ? null : new ScriptRunner(script));
        loop.FrameShown += afterFrame.Run;
        loop.Run();
        return afterFrame.ExitCode;
    }

    /// <summary>A new recording file (replacing one of that name), written as the game goes.</summary>
    static StreamWriter RecordingFile(string file)
    {
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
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
