using System.Text.Json;
using Engine;
using MyEscGameKit;
using MyGameKit;

// Reads the saves of data folders as the game does and prints one JSON line per folder: whether the file was
// unreadable, whether the backup was used (whole or for a slot), which slots show damaged, and the progress of each
// slot (its flags that hold true, a number other than 0 or a text). Works on a copy: the folder is left as it is.
// dotnet run --project tools/SaveCheck -- DIR...
KeyValueStore.Check = TALVIR_2.SlotKeys.Check();
foreach (string dir in args)
{
    string copy = Directory.CreateTempSubdirectory("talvir-check-").FullName;
    foreach (string file in Directory.GetFiles(dir, EngineHost.StoreFileName + "*"))
        File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
    Log.Clear();
    KeyValueStore.Open(Path.Combine(copy, EngineHost.StoreFileName));
    var slots = new List<object>();
    for (int slot = 1; slot <= 2; slot++)
    {
        bool has = EG_SaveCheck.HoldsGame(slot);
        bool damaged = has && EG_SaveManager.IsSlotDamaged(slot);
        int progress = 0;
        if (has && !damaged && PlayerPrefsEx.TryGetDictionary(EG_SaveManager.KeyFlags + slot, out Dictionary<string, object> flags))
            progress = flags.Values.Count(v => v is true || (v is int i && i != 0) || (v is string s && s.Length > 0));
        slots.Add(new { slot, has, damaged, progress, view = KeyValueStore.GetString(EG_SaveManager.KeyCurrentView + slot) });
    }
    bool Logged(string text) => Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    Console.WriteLine(JsonSerializer.Serialize(new
    {
        dir,
        unreadable = Logged("; it is set aside as") || Logged("cannot be read ("),
        backup = Logged("the backup is used") || Logged("it is taken from the backup"),
        slots,
    }));
    KeyValueStore.Open(null);
    Directory.Delete(copy, recursive: true);
}
