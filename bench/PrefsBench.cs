/*
 * Compares two ways of storing a 104-entry flag table: BinaryFormatter plus Base64, the baseline,
 * against PlayerPrefsEx.SetDictionary. Both first change the same flag and then store under the
 * same key, so the serialising and storing is what is compared.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Engine;
using MyGameKit;

namespace Bench;

/// <summary>The write-through of the flag table after one flag change: serialise, Base64, store.</summary>
[MemoryDiagnoser]
public class PrefsBench
{
    Dictionary<string, object> flags = new();
    int round;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's own process is generated without the project's runtime settings.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        KeyValueStore.Open(null);
        flags = new Dictionary<string, object>();
        for (int i = 0; i < 104; i++)
        {
            string key = $"Flag_{i:D3}_State";
            // The string test comes first, so 83, which meets both conditions, becomes a string: 8
            // strings, 11 ints and 85 bools.
            if (i % 13 == 5) flags[key] = $"View_{i}";
            else if (i % 9 == 2) flags[key] = i * 7 - 100;
            else flags[key] = i % 3 == 0;
        }
    }

    [Benchmark(Baseline = true)]
    public void BinaryFormatterSetDictionary()
    {
        flags["Flag_000_State"] = ++round;
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011 // the comparison this benchmark exists for
        new BinaryFormatter().Serialize(stream, flags);
#pragma warning restore SYSLIB0011
        // GetBuffer returns the whole backing array, which can be longer than the data, so Length
        // cuts off the unused tail.
        KeyValueStore.SetString("Flags_1", Convert.ToBase64String(stream.GetBuffer(), 0, (int)stream.Length));
    }

    [Benchmark]
    public void SetDictionary()
    {
        flags["Flag_000_State"] = ++round;
        PlayerPrefsEx.SetDictionary("Flags_1", flags);
    }
}
