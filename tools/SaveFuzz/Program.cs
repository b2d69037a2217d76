using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Tests.HostileFiles;
using Game.Tests.Saves;

// The save and hostile-file fuzzers of the test suite over many more cases:
// dotnet run --project tools/SaveFuzz -c Release -- [CASES] [SEED] [saves|files]   (both when neither is named)
int cases = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
string only = args.Length > 2 ? args[2] : "";
const int Batch = 10_000;
int failures = 0;
if (only is "" or "saves")
{
    var clock = Stopwatch.StartNew();
    using var fuzzer = new SaveFuzzer(seed, HeadlessHost.FindContent());
    for (int done = 0; done < cases; done += Batch)
    {
        fuzzer.Run(Math.Min(Batch, cases - done));
        Console.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {fuzzer.Result}");
    }
    var r = fuzzer.Result;
    foreach (string problem in r.Problems) Console.WriteLine("  " + problem);
    Console.WriteLine($"saves: seed {seed}, {clock.Elapsed.TotalSeconds:F0} s");
    failures += r.Exceptions + r.GoodCopiesLost + r.DamagedNotShown + r.DamagedWrittenOver;
}
if (only is "" or "files")
{
    var clock = Stopwatch.StartNew();
    using var fuzzer = new HostileFileFuzzer(seed, HeadlessHost.FindContent());
    for (int done = 0; done < cases; done += Batch)
    {
        fuzzer.Run(Math.Min(Batch, cases - done));
        Console.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {fuzzer.Result}");
    }
    var r = fuzzer.Result;
    foreach (string problem in r.Problems) Console.WriteLine("  " + problem);
    Console.WriteLine($"files: seed {seed}, {r.Tried.Count} kinds at paths tried, {clock.Elapsed.TotalSeconds:F0} s");
    failures += r.Aborts + r.Hangs + r.InsaneSettings + r.UnloggedDamage + r.ReadOutside;
}
return failures == 0 ? 0 : 1;
