/*
 * Compares two ways of saving the same small change, using a store in a temporary folder that
 * Setup fills and Cleanup removes. Both benchmarks begin with ChangeOneFlag, so storing slot 1's
 * flags again costs the same in each and the gap between them comes from the writing. The flags
 * and the round counter carry over from call to call, which gives each save a new value.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using MyGameKit;

namespace Bench;

/// <summary>
/// Main-thread time of one save after a flag change, with two played slots in a real file: the write done on the
/// frame's thread as it was (serialise, temporary file with fsync, copy of the backup, rename) against the hand-over
/// to the background writer.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    string dir = "", file = "";
    Dictionary<string, object> flags = new();
    int round;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("talvir-save-bench-").FullName;
        file = Path.Combine(dir, EngineHost.StoreFileName);
        KeyValueStore.Check = TALVIR_2.SlotKeys.Check();
        KeyValueStore.Open(file);
        // The order of the tests matters where both match: 83 gets a string, not a number. The
        // result is 8 strings, 11 ints (i = 2 gives -86) and 85 bools.
        for (int i = 0; i < 104; i++)
        {
            string key = $"Flag_{i:D3}_State";
            if (i % 13 == 5) flags[key] = $"View_{i}";
            else if (i % 9 == 2) flags[key] = i * 7 - 100;
            else flags[key] = i % 3 == 0;
        }
        var items = Enumerable.Range(0, 12).Select(i => $"Item_{i}").ToList();
        foreach (int slot in new[] { 1, 2 })
        {
            KeyValueStore.SetInt($"Has_SaveData_{slot}", 1);
            PlayerPrefsEx.SetDictionary($"Flags_{slot}", flags);
            PlayerPrefsEx.SetList($"OwnItemIDs_{slot}", items);
            KeyValueStore.SetString($"CurrentViewID_{slot}", "EV_Room_Front");
        }
        KeyValueStore.Close();
        KeyValueStore.Open(file);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        KeyValueStore.Open(null);
        Directory.Delete(dir, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void WriteOnTheFramesThread()
    {
        ChangeOneFlag();
        var data = new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int> { ["Has_SaveData_1"] = 1, ["Has_SaveData_2"] = 1, ["Round"] = round },
            ["strings"] = new Dictionary<string, string>
            {
                ["Flags_1"] = KeyValueStore.GetString("Flags_1"),
                ["Flags_2"] = KeyValueStore.GetString("Flags_2"),
                ["OwnItemIDs_1"] = KeyValueStore.GetString("OwnItemIDs_1"),
                ["OwnItemIDs_2"] = KeyValueStore.GetString("OwnItemIDs_2"),
            },
        };
        // Built from the store's file name but separate from it, so this write does not replace
        // the file the store has open.
        string temp = file + ".old.tmp", target = file + ".old";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, data, Indented);
            // Forces the bytes to disk before the rename, so the target's name is not given to
            // data that is still only in memory.
            stream.Flush(flushToDisk: true);
        }
        // The first call finds no target and skips the backup; later calls pay for the copy too.
        if (File.Exists(target)) File.Copy(target, target + ".bak", overwrite: true);
        File.Move(temp, target, overwrite: true);
    }

    [Benchmark]
    public void HandToTheWriter()
    {
        ChangeOneFlag();
        KeyValueStore.Flush();
    }

    void ChangeOneFlag()
    {
        // Counts 1, 2, 3 and so on, replacing the bool from Setup; the whole dictionary of 104
        // flags is then stored, not just this entry.
        flags["Flag_000_State"] = ++round;
        PlayerPrefsEx.SetDictionary("Flags_1", flags);
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
}
