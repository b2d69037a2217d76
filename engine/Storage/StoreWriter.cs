namespace Engine;

/// <summary>
/// The store's one background writer: the main thread hands it snapshots and goes on; one write is in flight at a
/// time and the newest snapshot wins. Each write keeps the safe steps (the backup and then the file replaced whole,
/// see <see cref="AtomicFile"/>). A failed write is logged once per kind of failure, told to the player once, and
/// retried after a pause that grows; closing waits for the last write.
/// </summary>
sealed class StoreWriter
{
    static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.5), LongestPause = TimeSpan.FromSeconds(30);

    readonly object gate = new();
    readonly string path;
    readonly IStoreCheck? check;
    Thread? thread;
    StoreData? next;
    bool writing, closing;
    DateTime retryAt = DateTime.MinValue;
    TimeSpan pause = FirstPause;
    readonly HashSet<string> reported = new();
    SaveProblem? held, toTell;
    bool told;

    // What the files on disk hold, by group: the backup is rotated from the file only when that destroys no copy of a
    // group the file holds damaged (any copy of a save slot, whole or not; a whole copy of a key that stands alone),
    // and never when the backup is of a newer build's format. Null: no store file to rotate from.
    HashSet<string>? fileGroups, fileDamaged, fileKept;
    HashSet<string> backupKept = new();
    bool backupNewer;

    public StoreWriter(string path, IStoreCheck? check)
    {
        this.path = path;
        this.check = check;
    }

    public void Knows(StoreData? file, StoreData? backup)
    {
        fileGroups = file?.Groups(check);
        fileDamaged = file?.DamagedGroups(check);
        fileKept = file == null ? null : Kept(file);
        backupKept = backup == null ? new() : Kept(backup);
        backupNewer = backup?.IsNewer ?? false;
    }

    HashSet<string> Kept(StoreData data)
    {
        var kept = Whole(data.Groups(check), data.DamagedGroups(check));
        kept.UnionWith(data.CheckedGroups(check));
        return kept;
    }

    /// <summary>Nothing is written this run (the file is there but cannot be read); the player is told at the first save.</summary>
    public void Hold(SaveProblem problem) => held = problem;

    public void Submit(StoreData snapshot)
    {
        lock (gate)
        {
            if (held is { } problem)
            {
                if (!told) { told = true; toTell = problem; }
                return;
            }
            next = snapshot;
            if (closing)
            {
                // A save after quitting (only the main thread closes and submits): the writer starts again.
                closing = false;
                thread = null;
            }
            thread ??= StartThread();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>A failure the player has not been told of yet (once until saving works again).</summary>
    public SaveProblem? TakeProblem()
    {
        lock (gate)
        {
            var p = toTell;
            toTell = null;
            return p;
        }
    }

    /// <summary>Waits until the newest snapshot has been tried (a write waiting out its retry pause counts as tried).</summary>
    public void WaitUntilTried()
    {
        lock (gate)
            while (writing || (next != null && DateTime.UtcNow >= retryAt)) Monitor.Wait(gate);
    }

    /// <summary>Writes what is waiting (once more now, if it was failing) and stops.</summary>
    public void Close()
    {
        Thread? running;
        lock (gate)
        {
            closing = true;
            retryAt = DateTime.MinValue;
            running = thread;
            Monitor.PulseAll(gate);
        }
        running?.Join();
    }

    Thread StartThread()
    {
        var t = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        t.Start();
        return t;
    }

    void Run()
    {
        while (true)
        {
            StoreData snapshot;
            lock (gate)
            {
                while (true)
                {
                    if (next != null && DateTime.UtcNow >= retryAt) break;
                    if (closing && next == null) return;
                    if (next == null) Monitor.Wait(gate);
                    else Monitor.Wait(gate, Max(retryAt - DateTime.UtcNow, TimeSpan.FromMilliseconds(1)));
                }
                snapshot = next;
                next = null;
                writing = true;
            }
            try
            {
                Write(snapshot);
                Succeeded();
            }
            catch (Exception e)
            {
                // The writer must never die with the game's saves in it: any failure is handled as a failed write.
                Failed(snapshot, e);
            }
        }
    }

    void Write(StoreData snapshot)
    {
        byte[] bytes = snapshot.ToJson();
        var groups = snapshot.Groups(check);
        var damaged = snapshot.DamagedGroups(check);
        var kept = Kept(snapshot);
        if (fileGroups != null && !backupNewer && !fileDamaged!.Overlaps(backupKept) && File.Exists(path))
        {
            AtomicFile.Write(KeyValueStore.BackupPath(path), RegularFile.ReadAll(path, StoreFileRead.MaxBytes));
            backupKept = fileKept!;
        }
        AtomicFile.Write(path, bytes);
        fileGroups = groups;
        fileDamaged = damaged;
        fileKept = kept;
    }

    void Succeeded()
    {
        lock (gate)
        {
            writing = false;
            if (reported.Count > 0) Log.Info($"Saving to {path} works again.");
            reported.Clear();
            told = false;
            pause = FirstPause;
            retryAt = DateTime.MinValue;
            Monitor.PulseAll(gate);
        }
    }

    void Failed(StoreData snapshot, Exception e)
    {
        lock (gate)
        {
            writing = false;
            var problem = SaveNotice.Classify(e);
            if (closing)
            {
                if (next == null) Log.Error($"Saving to {path} failed at quitting; the last changes are lost: {e.Message}");
            }
            else
            {
                next ??= snapshot;
                retryAt = DateTime.UtcNow + pause;
                if (reported.Add($"{e.GetType().Name}/{e.HResult}"))
                    Log.Error($"Saving to {path} failed ({problem}): {e.Message} It is tried again now and then; the saved file is left as it was.");
                pause = Min(pause * 2, LongestPause);
                if (!told) { told = true; toTell = problem; }
            }
            Monitor.PulseAll(gate);
        }
    }

    static HashSet<string> Whole(HashSet<string> groups, HashSet<string> damaged)
    {
        var whole = new HashSet<string>(groups);
        whole.ExceptWith(damaged);
        return whole;
    }

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}
