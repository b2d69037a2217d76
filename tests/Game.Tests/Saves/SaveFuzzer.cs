using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using MyGameKit;
using TALVIR_2;

namespace Game.Tests.Saves;

/// <summary>
/// Damages save files at random and opens them as the game does: the store, the save slots and the title's Continue
/// list on the headless host, then one more save. Counts what must never happen (an exception that escapes, a whole
/// copy of a slot lost from both files, a damaged slot not shown damaged) and what the store did about the damage.
/// Shared by the quick test and the long-run tool.
/// </summary>
public sealed class SaveFuzzer : IDisposable
{
    public sealed class Figures
    {
        public int Cases, Exceptions, GoodCopiesLost, DamagedNotShown, DamagedWrittenOver;
        public int FilesSetAside, BackupUsed, SlotsFromBackup, SlotsShownDamaged, KeysDamaged;
        public List<string> Problems { get; } = new();

        public override string ToString() =>
            $"cases {Cases}: exceptions {Exceptions}, whole slots lost {GoodCopiesLost}, damaged slots not shown {DamagedNotShown}, " +
            $"damaged slots written over {DamagedWrittenOver}; files set aside {FilesSetAside}, backup used {BackupUsed}, " +
            $"slots taken from the backup {SlotsFromBackup}, slots shown damaged {SlotsShownDamaged}, slot keys damaged {KeysDamaged}";
    }

    /// <summary>
    /// Contents that replace a file entirely. Some are valid JSON, but none has exactly the two
    /// objects "ints" and "strings", so Read returns null for each.
    /// </summary>
    static readonly string[] WholeFiles = ["", "{}", "null", "[]", "{\"ints\": {}}", "{\"strings\": {}}", "\"text\"", "{\"ints\": {}, \"strings\": []}", "\0\0\0\0"];
    static readonly string[] Values = ["null", "1.5", "\"x\"", "[]", "{}", "true", "99999999999", "-1", "\"\\ud800\""];

    const string RawMark = "<raw value>";

    readonly Random random;
    readonly string dir, file, backupFile;
    readonly HeadlessHost host;
    readonly SaveSelectPanel panel;
    readonly SaveSlot[] cards;
    readonly string listWithNull;
    readonly bool[] damagedNow = new bool[2];

    public Figures Result { get; } = new();

    public SaveFuzzer(int seed, string contentRoot)
    {
        random = new Random(seed);
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(MyEscGameKit.EG_Main).Assembly);
        ComponentTypes.Register(typeof(EG_Defaults).Assembly);
        KeyValueStore.Check = TALVIR_2.SlotKeys.Check();
        // In memory where there is such a folder: a flush to disk there costs nothing.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        dir = Path.Combine(root, "talvir-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        file = Path.Combine(dir, EngineHost.StoreFileName);
        backupFile = KeyValueStore.BackupPath(file);
        host = new HeadlessHost(contentRoot, null);
        Device.Language = "en";
        PlayerPrefsEx.SetList("Null_List", new List<string> { "Candy", null!, "Key" });
        listWithNull = KeyValueStore.GetString("Null_List");
        // The title with its Continue list open, as a player reaches it.
        KeyValueStore.SetString("GDPR_Consent_Status", "PERSONALIZED");
        TitleScene.isLoadGame = false;
        host.Load("TitleScene");
        host.Run(2);
        host.Tap("Title_Panel/LoadGame_Btn");
        host.Run(1.6f);
        panel = host.Object("SaveSelect_Panel").GetComponent<SaveSelectPanel>()!;
        cards = [host.Object("SaveSelect_Panel/Slot_1").GetComponent<SaveSlot>()!, host.Object("SaveSelect_Panel/Slot_2").GetComponent<SaveSlot>()!];
    }

    public void Run(int cases)
    {
        for (int i = 0; i < cases; i++) OneCase();
    }

    public void Dispose()
    {
        // The store is turned away from the file before its folder is deleted.
        KeyValueStore.Open(null);
        Directory.Delete(dir, recursive: true);
    }

    void OneCase()
    {
        Result.Cases++;
        foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
        // Two versions of two slots: the backup one save behind the file.
        var older = NewStore();
        var newer = Advance(older);
        File.WriteAllBytes(backupFile, older.ToJson());
        File.WriteAllBytes(file, newer.ToJson());
        if (random.NextDouble() < 0.85) Damage(file);
        if (random.NextDouble() < 0.35) Damage(backupFile);
        var before = new[] { Read(file), Read(backupFile) };
        byte[]? mainBytes = File.Exists(file) ? File.ReadAllBytes(file) : null, backupBytes = File.Exists(backupFile) ? File.ReadAllBytes(backupFile) : null;
        Log.Clear();
        try
        {
            KeyValueStore.Open(file);
            TitleScene.Mark_Unused_Slots();
            panel.Init();
            host.Step();
            for (int s = 1; s <= 2; s++) damagedNow[s - 1] = CheckShown(s);
            KeyValueStore.SetInt("Fuzz_Round", Result.Cases);
            KeyValueStore.Close();
        }
        catch (Exception e)
        {
            Result.Exceptions++;
            Note($"case {Result.Cases}: {e.GetType().Name}: {e.Message}");
            return;
        }
        CountWhatTheStoreDid();
        var after = new[] { Read(file), Read(backupFile) };
        for (int s = 1; s <= 2; s++)
            if (damagedNow[s - 1] && before[0] != null && !SameSlot(after[0], before[0], s) && !SameSlot(after[0], before[1], s))
            {
                Result.DamagedWrittenOver++;
                Note($"case {Result.Cases}: slot {s} is damaged and was written over");
            }
        for (int s = 1; s <= 2; s++)
        {
            var versions = new List<Dictionary<string, JsonNode?>> { older.Slot(s), newer.Slot(s) };
            // Damage that happens to leave a save that reads whole is a new save, not damage: it may replace the backup.
            foreach (var f in before) if (WholeSlot(f, s) is { } changed) versions.Add(changed);
            bool wholeBefore = before.Any(f => versions.Any(v => Holds(f, v)));
            bool wholeAfter = after.Any(f => versions.Any(v => Holds(f, v)));
            if (wholeBefore && !wholeAfter)
            {
                Result.GoodCopiesLost++;
                Note($"case {Result.Cases}: slot {s} was whole before and is lost");
                if (Environment.GetEnvironmentVariable("TALVIR_FUZZ_DUMP") is { } dump)
                {
                    Directory.CreateDirectory(dump);
                    if (mainBytes != null) File.WriteAllBytes(Path.Combine(dump, $"case{Result.Cases}.json"), mainBytes);
                    if (backupBytes != null) File.WriteAllBytes(Path.Combine(dump, $"case{Result.Cases}.json.bak"), backupBytes);
                    File.WriteAllText(Path.Combine(dump, $"case{Result.Cases}.txt"),
                        $"before main:\n{before[0]?.ToJsonString()}\nbefore backup:\n{before[1]?.ToJsonString()}\nafter main:\n{after[0]?.ToJsonString()}\nafter backup:\n{after[1]?.ToJsonString()}\nlog:\n" +
                        string.Join("\n", Log.Entries.Select(e => e.Message)));
                }
            }
        }
    }

    /// <summary>Whether the slot is damaged, by the fuzzer's own reading of the store; counts it when not shown so.</summary>
    bool CheckShown(int s)
    {
        var keys = KeyValueStore.Keys.Where(k => k.EndsWith("_" + s, StringComparison.Ordinal)).ToList();
        int? mark = KeyValueStore.HasKey($"Has_SaveData_{s}") && !KeyValueStore.IsDamaged($"Has_SaveData_{s}") ? KeyValueStore.GetInt($"Has_SaveData_{s}") : null;
        bool has = mark == 1 || KeyValueStore.IsDamaged($"Has_SaveData_{s}") || HoldsGame(keys, s);
        bool damaged = has && (
            !Reads($"Flags_{s}", PlayerPrefsEx.ReadsAsDictionary) || !Reads($"OwnItemIDs_{s}", PlayerPrefsEx.ReadsAsTexts) ||
            KeyValueStore.DamagedKeys.Any(k => k.EndsWith("_" + s, StringComparison.Ordinal)) || !WholeShape(keys, mark, s));
        bool shown = host.Object($"SaveSelect_Panel/Slot_{s}/Data/Damaged_Mark").ActiveInHierarchy;
        if (shown) Result.SlotsShownDamaged++;
        if (damaged && (!shown || !cards[s - 1].IsDamaged))
        {
            Result.DamagedNotShown++;
            Note($"case {Result.Cases}: slot {s} is damaged and not shown so");
        }
        return damaged;
    }

    /// <summary>
    /// A missing key counts as readable. The damaged state is asked before the text is parsed, so a
    /// key the store has already rejected fails without parsing.
    /// </summary>
    static bool Reads(string key, Func<string, bool> reads) =>
        !KeyValueStore.HasKey(key) || (!KeyValueStore.IsDamaged(key) && reads(KeyValueStore.GetString(key, "\u0001")));

    void CountWhatTheStoreDid()
    {
        // Recognises events by the wording of the store's messages. If that wording changes, these
        // counts stay at 0 and the quick test fails although the store works. One message may
        // raise more than one count.
        foreach (var e in Log.Entries)
        {
            if (e.Message.Contains("it is set aside as", StringComparison.Ordinal)) Result.FilesSetAside++;
            if (e.Message.Contains("the backup is used", StringComparison.Ordinal)) Result.BackupUsed++;
            if (e.Message.Contains("it is taken from the backup", StringComparison.Ordinal)) Result.SlotsFromBackup++;
        }
    }

    void Note(string problem)
    {
        // Only the first 20 problems are kept as text; the counts go on rising.
        if (Result.Problems.Count < 20) Result.Problems.Add(problem);
    }

    // ---- the saved games and their damage ----

    sealed class Store
    {
        public JsonObject Ints = new(), Strings = new();

        /// <summary>
        /// The sections are cloned because a JSON node can have only one parent: putting them into
        /// the new object directly would make a second call throw.
        /// </summary>
        public byte[] ToJson() => Encoding.UTF8.GetBytes(new JsonObject { ["ints"] = Ints.DeepClone(), ["strings"] = Strings.DeepClone() }.ToJsonString());

        /// <summary>The slot's keys and values, by section.</summary>
        public Dictionary<string, JsonNode?> Slot(int s)
        {
            // The section goes in front of the key, as in "ints/Has_SaveData_1", and Holds splits
            // it off again. Last_Slot and the consent status do not end in a slot number and
            // belong to no slot.
            var slot = new Dictionary<string, JsonNode?>();
            foreach (var (k, v) in Ints) if (k.EndsWith("_" + s, StringComparison.Ordinal)) slot["ints/" + k] = v;
            foreach (var (k, v) in Strings) if (k.EndsWith("_" + s, StringComparison.Ordinal)) slot["strings/" + k] = v;
            return slot;
        }
    }

    Store NewStore()
    {
        var store = new Store();
        // The upper bound is exclusive, so this gives 1 or 2.
        store.Ints["Last_Slot"] = random.Next(1, 3);
        store.Strings["GDPR_Consent_Status"] = "PERSONALIZED";
        for (int s = 1; s <= 2; s++)
        {
            if (random.NextDouble() < 0.1) continue; // an empty slot
            store.Ints[$"Has_SaveData_{s}"] = 1;
            store.Ints[$"Count_Of_Death_{s}"] = random.Next(0, 30);
            store.Strings[$"Flags_{s}"] = FlagsText();
            store.Strings[$"OwnItemIDs_{s}"] = ItemsText();
            store.Strings[$"CurrentViewID_{s}"] = "EV_Room_" + random.Next(4);
            store.Strings[$"PreviousViewID_{s}"] = random.NextDouble() < 0.5 ? "" : "EV_Last_Exit";
        }
        return store;
    }

    /// <summary>The next save: one slot played on.</summary>
    Store Advance(Store older)
    {
        // Deep copies, so that changing the newer save leaves the older one as the backup's
        // content.
        var newer = new Store { Ints = (JsonObject)older.Ints.DeepClone(), Strings = (JsonObject)older.Strings.DeepClone() };
        int s = random.Next(1, 3);
        // An empty slot is not played on; both versions are then equal.
        if (newer.Ints.ContainsKey($"Has_SaveData_{s}"))
        {
            newer.Strings[$"Flags_{s}"] = FlagsText();
            newer.Strings[$"OwnItemIDs_{s}"] = ItemsText();
            newer.Ints["Last_Slot"] = s;
        }
        return newer;
    }

    string FlagsText()
    {
        // The game's own writer makes the text, from 0 to 39 flags holding whole numbers, texts,
        // nulls or truth values.
        var flags = new Dictionary<string, object>();
        int n = random.Next(0, 40);
        for (int i = 0; i < n; i++)
            flags["Flag_" + i] = (random.Next(4)) switch { 0 => random.Next(-5, 50), 1 => "View_" + i, 2 => null!, _ => random.Next(2) == 0 };
        // A store without a file serves as scratch space. This replaces whatever store is open, so
        // it may run only before the case opens its file.
        KeyValueStore.Open(null);
        PlayerPrefsEx.SetDictionary("F", flags);
        return KeyValueStore.GetString("F");
    }

    string ItemsText()
    {
        // Zero to seven items; the same one can come up twice.
        var items = Enumerable.Range(0, random.Next(0, 8)).Select(i => "Item_" + random.Next(30)).ToList();
        KeyValueStore.Open(null);
        PlayerPrefsEx.SetList("I", items);
        return KeyValueStore.GetString("I");
    }

    void Damage(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (random.Next(10))
        {
            case 0: // flipped bytes
                for (int i = random.Next(1, 6); i > 0 && bytes.Length > 0; i--) bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                break;
            case 1: // cut short
                bytes = bytes[..random.Next(bytes.Length)];
                break;
            case 2: // another whole file
                bytes = Encoding.UTF8.GetBytes(WholeFiles[random.Next(WholeFiles.Length)]);
                break;
            case 3: // a value of the wrong kind
                bytes = EditJson(bytes, (section, key) => section[key] = RawMark);
                bytes = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace($"\"{RawMark}\"", Values[random.Next(Values.Length)]));
                break;
            case 4: // a saved text with a changed Base64 character
                bytes = EditJson(bytes, (section, key) =>
                {
                    string text = section[key]!.GetValue<string>();
                    if (text.Length == 0) return;
                    var chars = text.ToCharArray();
                    chars[random.Next(chars.Length)] = "AB/+=z9*"[random.Next(8)];
                    section[key] = new string(chars);
                }, strings: true);
                break;
            case 5: // a saved text with a changed byte, in valid Base64
                bytes = EditJson(bytes, (section, key) =>
                {
                    byte[] raw;
                    try { raw = Convert.FromBase64String(section[key]!.GetValue<string>()); }
                    catch (FormatException) { return; }
                    if (raw.Length == 0) return;
                    raw[random.Next(raw.Length)] ^= (byte)random.Next(1, 256);
                    section[key] = Convert.ToBase64String(raw);
                }, strings: true);
                break;
            case 6: // an item list holding a null
                bytes = EditJson(bytes, (section, key) => { if (key.StartsWith("OwnItemIDs_", StringComparison.Ordinal)) section[key] = listWithNull; }, strings: true);
                break;
            case 7 or 8: // a slot key renamed, dropped or added, or its mark changed
                bytes = SlotKeyDamage.Apply(bytes, random, out _);
                Result.KeysDamaged++;
                break;
            default: // gone
                File.Delete(path);
                return;
        }
        File.WriteAllBytes(path, bytes);
    }

    byte[] EditJson(byte[] bytes, Action<JsonObject, string> edit, bool strings = false)
    {
        // Needs valid JSON with both sections, which holds because Damage runs once on each fresh
        // file.
        var root = JsonNode.Parse(bytes)!.AsObject();
        var section = root[strings || random.Next(2) == 0 ? "strings" : "ints"]!.AsObject();
        if (section.Count == 0) return bytes;
        string key = section.ElementAt(random.Next(section.Count)).Key;
        edit(section, key);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    // ---- the oracle: a file holds a whole copy of a slot when it has the store's shape and the slot's exact values ----

    static JsonObject? Read(string path)
    {
        // A missing file, broken JSON and a wrong shape all give null, which the callers treat as
        // holding no slot. Errors of the disk itself are not caught.
        try
        {
            if (!File.Exists(path)) return null;
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject;
            if (root == null || root.Count != 2 || root["ints"] is not JsonObject || root["strings"] is not JsonObject) return null;
            // Texts that are not valid UTF-8 and repeated keys fail here, not later.
            var copy = (JsonObject)JsonNode.Parse(root.ToJsonString())!;
            foreach (var (_, section) in copy)
                foreach (var (_, value) in section!.AsObject()) value?.ToJsonString();
            return copy;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The slot's values in a file when every one of them is of its kind and its texts read back.</summary>
    static Dictionary<string, JsonNode?>? WholeSlot(JsonObject? root, int s)
    {
        // Reading a text value throws when its bytes or escapes do not form a valid string; such a
        // slot is not whole.
        try
        {
            return ReadSlot(root, s);
        }
        catch (InvalidOperationException)
        {
            return null; // a text that is not valid UTF-8
        }
    }

    static Dictionary<string, JsonNode?>? ReadSlot(JsonObject? root, int s)
    {
        if (root == null) return null;
        var slot = new Dictionary<string, JsonNode?>();
        foreach (string section in new[] { "ints", "strings" })
            foreach (var (k, v) in root[section]!.AsObject())
            {
                if (!k.EndsWith("_" + s, StringComparison.Ordinal)) continue;
                // A key that is not plain ASCII is a damaged name, whatever the parser made of it.
                if (v == null || k.Any(c => c < ' ' || c > '~')) return null;
                if (section == "ints" && (v.GetValueKind() != JsonValueKind.Number || !int.TryParse(v.ToJsonString(), out _))) return null;
                if (section == "strings")
                {
                    if (v.GetValueKind() != JsonValueKind.String) return null;
                    string text = v.GetValue<string>();
                    // Bytes that were not UTF-8 come back as U+FFFD once the text has been written again.
                    if (text.Contains('\uFFFD')) return null;
                    if (k.StartsWith("Flags_", StringComparison.Ordinal) && !PlayerPrefsEx.ReadsAsDictionary(text)) return null;
                    if (k.StartsWith("OwnItemIDs_", StringComparison.Ordinal) && !PlayerPrefsEx.ReadsAsTexts(text)) return null;
                }
                slot[section + "/" + k] = v;
            }
        var keys = slot.Keys.Select(p => p.Split('/', 2)[1]).ToList();
        int? mark = root["ints"]![$"Has_SaveData_{s}"] is { } m && m.GetValueKind() == JsonValueKind.Number ? m.GetValue<int>() : null;
        return WholeShape(keys, mark, s) ? slot : null;
    }

    static readonly string[] GameKeys = ["Flags_", "CurrentViewID_", "PreviousViewID_"];

    /// <summary>Whether the slot's keys hold a game: its flags or its views are there.</summary>
    static bool HoldsGame(IEnumerable<string> keys, int s) => keys.Any(k => GameKeys.Any(g => k == g + s));

    /// <summary>A game's slot has each of its keys and no other, and its mark says 1.</summary>
    static bool WholeShape(IReadOnlyCollection<string> keys, int? mark, int s) =>
        mark == 1 && keys.Count == SlotKeyDamage.SlotKeys.Length && SlotKeyDamage.SlotKeys.All(k => keys.Contains(k + s));

    /// <summary>Whether two files hold the same keys and values for the slot.</summary>
    static bool SameSlot(JsonObject? a, JsonObject? b, int s)
    {
        if (a == null || b == null) return false;
        var left = SlotValues(a, s);
        var right = SlotValues(b, s);
        return left.Count == right.Count && left.All(kv => right.TryGetValue(kv.Key, out var v) && SameValue(kv.Value, v));
    }

    static Dictionary<string, JsonNode?> SlotValues(JsonObject root, int s)
    {
        var values = new Dictionary<string, JsonNode?>();
        foreach (string section in new[] { "ints", "strings" })
            foreach (var (k, v) in root[section]!.AsObject())
                if (k.EndsWith("_" + s, StringComparison.Ordinal)) values[section + "/" + k] = v;
        return values;
    }

    static bool SameValue(JsonNode? a, JsonNode? b)
    {
        if (a == null || b == null) return a == b;
        if (a.GetValueKind() != b.GetValueKind()) return false;
        // Texts are compared after decoding, so a character and its escaped form are equal;
        // numbers are compared as written.
        return a.GetValueKind() == JsonValueKind.String ? a.GetValue<string>() == b.GetValue<string>() : a.ToJsonString() == b.ToJsonString();
    }

    static bool Holds(JsonObject? root, Dictionary<string, JsonNode?> slot)
    {
        // An empty slot would match any file, so it is refused.
        if (root == null || slot.Count == 0) return false;
        foreach (var (path, value) in slot)
        {
            // Split at the first slash only, so a slash inside a key stays part of the key.
            string[] parts = path.Split('/', 2);
            // Only the slot's own keys are looked up; further keys in the file do not matter.
            if (root[parts[0]] is not JsonObject section || !section.TryGetPropertyValue(parts[1], out var found)) return false;
            if (!SameValue(found, value)) return false;
        }
        return true;
    }
}
