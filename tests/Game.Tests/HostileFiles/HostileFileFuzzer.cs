/*
 * Runs seeded random cases against a copy of the game's content and a data folder of its own, and
 * tallies what goes wrong. Run sends each case either to SettingsText, which hands a generated
 * text straight to Settings.Read, or to NonRegularFile, which replaces one file, starts the title
 * through Start and puts the file back. Problems are counted in Result and do not stop the run, so
 * the caller judges the figures at the end. The engine's services are static, so cases run one
 * after another and Dispose resets what they leave.
 */
using Engine;

namespace Game.Tests.HostileFiles;

/// <summary>
/// Hostile settings texts, and pipes, devices, links and folders at every path the game opens at start (the save,
/// its backup, the settings, the log, a picture, a sound, a scene and a file it includes): each case starts the
/// game's title as the desktop does and counts what must never happen. Shared by the quick test and the long-run tool.
/// </summary>
public sealed class HostileFileFuzzer : IDisposable
{
    public sealed class Figures
    {
        /// <summary>
        /// Cases is the sum of SettingsTexts and NonRegularFiles; the rest count outcomes, and one
        /// case can add to several of them.
        /// </summary>
        public int Cases, SettingsTexts, NonRegularFiles, Aborts, Hangs, InsaneSettings, UnloggedDamage, ReadOutside, ScenesRefused;
        public HashSet<string> Tried { get; } = new();
        public List<string> Problems { get; } = new();

        public override string ToString() =>
            $"cases {Cases} ({SettingsTexts} settings texts, {NonRegularFiles} non-regular files): aborts {Aborts}, hangs {Hangs}, " +
            $"settings out of range {InsaneSettings}, damage not logged {UnloggedDamage}, read outside the content folder {ReadOutside}; " +
            $"scenes refused with a message {ScenesRefused}";
    }

    // Where the game opens a file at start, by what it is.
    static readonly string[] Targets = ["save", "backup", "settings", "log", "picture", "sound", "scene", "include"];
    /// <summary>
    /// Resource names without extension: Start loads by them, and PathOf adds .svg or .wav to reach
    /// the same files on disk.
    /// </summary>
    const string Picture = "Images/UI/Btn_Mid", Sound = "Sounds/Click";
    static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(10);

    readonly Random random;
    readonly HostileSettingsTexts texts;
    /// <summary>
    /// The other four lie side by side in work: content is the copied game, data the player's
    /// folder, outside holds the files a link may lead to, and held keeps originals while something
    /// else takes their place.
    /// </summary>
    readonly string work, content, data, outside, held;

    public Figures Result { get; } = new();

    public HostileFileFuzzer(int seed, string contentRoot)
    {
        random = new Random(seed);
        // Shares the one Random, so the seed fixes the whole sequence, and an added or dropped
        // draw anywhere changes the cases after it.
        texts = new HostileSettingsTexts(random);
        ComponentTypes.Register(typeof(MyGameKit.MySound).Assembly);
        ComponentTypes.Register(typeof(MyEscGameKit.EG_Main).Assembly);
        ComponentTypes.Register(typeof(TALVIR_2.EG_Defaults).Assembly);
        KeyValueStore.Check = new MyEscGameKit.EG_SaveCheck();
        // On Linux /dev/shm is kept in memory, which spares the disk the many writes.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        work = Path.Combine(root, "talvir-hostile-" + Guid.NewGuid().ToString("N"));
        content = Path.Combine(work, "content");
        data = Path.Combine(work, "data");
        outside = Path.Combine(work, "outside");
        held = Path.Combine(work, "held");
        foreach (var dir in new[] { data, outside, held }) Directory.CreateDirectory(dir);
        // Cases damage only this copy, never the caller's content folder.
        Copy(contentRoot, content);
    }

    public void Run(int cases)
    {
        for (int i = 0; i < cases; i++)
        {
            Result.Cases++;
            // Next(3) gives 0, 1 or 2, so about two cases in three are settings texts: some 400 of
            // 600.
            if (random.Next(3) < 2) SettingsText();
            else NonRegularFile();
        }
    }

    public void Dispose()
    {
        // Store, log and settings are static and outlive this object, so they are let go before
        // their folder is deleted.
        KeyValueStore.Open(null);
        Log.CloseFile();
        Settings.Reset();
        Clear(data);
        Directory.Delete(work, recursive: true);
    }

    void SettingsText()
    {
        Result.SettingsTexts++;
        byte[] text = texts.Next();
        string file = Path.Combine(data, Settings.FileName);
        File.WriteAllBytes(file, text);
        // Empties the log so that the errors gathered below belong to this text alone.
        Log.Clear();
        SettingsData read;
        try
        {
            read = Settings.Read(file, log: true);
        }
        catch (Exception e)
        {
            Result.Aborts++;
            Note($"settings text {Show(text)}: {e.GetType().Name}: {e.Message}");
            return;
        }
        if (!HostileSettingsTexts.IsSane(read))
        {
            Result.InsaneSettings++;
            Note($"settings text {Show(text)} read as {read}");
        }
        var errors = Log.Entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Message).ToList();
        var changed = HostileSettingsTexts.ChangedFields(text, read);
        // With no list of changed fields, any logged error will do, or a result equal to the
        // defaults. With a list, each field needs an error that names it in quotes; an empty list
        // passes, as nothing was lost.
        bool logged = changed == null
            ? errors.Count > 0 || read == new SettingsData()
            : changed.All(field => errors.Any(e => e.Contains($"\"{field}\"", StringComparison.Ordinal)));
        if (!logged)
        {
            Result.UnloggedDamage++;
            Note($"settings text {Show(text)}: changed {string.Join(", ", changed ?? [])} without a log line");
        }
        File.Delete(file);
    }

    void NonRegularFile()
    {
        Result.NonRegularFiles++;
        string target = Targets[random.Next(Targets.Length)];
        string kind = NonRegularFiles.Kinds[random.Next(NonRegularFiles.Kinds.Length)];
        Result.Tried.Add(target + " " + kind);
        string path = PathOf(target);
        // Null when no file is there yet, as is usual in data, which is emptied after each case.
        string? original = File.Exists(path) ? Path.Combine(held, Path.GetFileName(path)) : null;
        if (original != null)
        {
            File.Move(path, original);
            File.Copy(original, Path.Combine(outside, Path.GetFileName(path)), overwrite: true);
        }
        else File.WriteAllText(Path.Combine(outside, Path.GetFileName(path)), "{}");
        // The last argument is a readable file outside the content folder; a picture or sound
        // loaded from there shows up as ReadOutside.
        NonRegularFiles.Make(path, kind, Path.Combine(outside, Path.GetFileName(path)));
        try
        {
            Start(target, kind, path);
        }
        finally
        {
            NonRegularFiles.Remove(path);
            if (original != null) File.Move(original, path);
            Clear(data);
        }
    }

    /// <summary>The title as the desktop starts it, on a thread of its own so that a wait for ever is seen.</summary>
    void Start(string target, string kind, string path)
    {
        Exception? thrown = null;
        bool refused = false;
        string? readFrom = null;
        // An exception that escapes a thread ends the process, so it is kept in thrown and counted
        // after the join. As a background thread, one that stays stuck does not keep the process
        // alive.
        var run = new Thread(() =>
        {
            try
            {
                var host = new HeadlessHost(content, data);
                Device.Language = "en";
                try
                {
                    SceneManager.LoadNow("TitleScene");
                    host.Run(0.3f);
                }
                catch (SceneFileException) when (target is "scene" or "include")
                {
                    refused = true; // the desktop says which file and line, and does not start
                }
                // Loads the damaged resource itself, to learn which file it came from; other
                // targets leave null and skip the check at the end.
                readFrom = target switch
                {
                    "picture" => Resources.Load<Engine.Picture>(Picture)?.FilePath,
                    "sound" => Resources.Load<AudioClip>(Sound)?.FilePath,
                    _ => null,
                };
                host.Engine.Quit();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        }) { IsBackground = true };
        run.Start();
        if (!run.Join(HangAfter))
        {
            Result.Hangs++;
            Note($"{kind} at the {target}: no start within {HangAfter.TotalSeconds} s");
            // Lets go of what the thread waits on and gives it the same time again to end before
            // the files are put back. The return skips the results, which a thread still running
            // could be writing.
            NonRegularFiles.Release(path);
            run.Join(HangAfter);
            return;
        }
        if (refused) Result.ScenesRefused++;
        if (thrown != null)
        {
            Result.Aborts++;
            Note($"{kind} at the {target}: {thrown.GetType().Name}: {thrown.Message}");
        }
        // The separator keeps a sibling such as content2 from passing as inside content. A path
        // that cannot be resolved is not counted.
        if (readFrom != null && RealPath(readFrom) is { } real && !real.StartsWith(content + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Result.ReadOutside++;
            Note($"{kind} at the {target}: read from {real}");
        }
    }

    /// <summary>
    /// Follows a chain of links to its last target; for a file that is no link the result is null
    /// and the full path is used.
    /// </summary>
    static string? RealPath(string path)
    {
        try { return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path); }
        catch (IOException) { return null; }
    }

    string PathOf(string target) => target switch
    {
        "save" => Path.Combine(data, EngineHost.StoreFileName),
        "backup" => KeyValueStore.BackupPath(Path.Combine(data, EngineHost.StoreFileName)),
        "settings" => Path.Combine(data, Settings.FileName),
        "log" => Path.Combine(data, EngineHost.LogFileName),
        "picture" => Path.Combine(content, Picture + ".svg"),
        "sound" => Path.Combine(content, Sound + ".wav"),
        "scene" => Path.Combine(content, "Scenes", "TitleScene.yaml"),
        _ => Path.Combine(content, "Scenes", "Common", "Btn_Text.yaml"),
    };

    void Note(string problem)
    {
        // Keeps the first 20 messages so that a long run stays readable; the counters go on.
        if (Result.Problems.Count < 20) Result.Problems.Add(problem);
    }

    /// <summary>The text with what is not printable ASCII as \xNN, cut short.</summary>
    static string Show(byte[] text)
    {
        var shown = new System.Text.StringBuilder();
        // Takes at most 160 bytes: 0x41 shows as A, 0x0A as \x0A.
        foreach (byte b in text.AsSpan(0, Math.Min(text.Length, 160)))
            shown.Append(b is >= 0x20 and < 0x7F ? ((char)b).ToString() : $"\\x{b:X2}");
        return text.Length > 160 ? shown + "…" : shown.ToString();
    }

    static void Clear(string dir)
    {
        // ToList finishes the listing before anything is removed, so the folder does not change
        // under the enumeration.
        foreach (var entry in Directory.EnumerateFileSystemEntries(dir).ToList()) NonRegularFiles.Remove(entry);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        // File.Copy without overwrite needs a new target, which the GUID in the work folder's name
        // provides.
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
