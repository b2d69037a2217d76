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
int failures = 0;
if (only is "" or "saves")
{
    using var fuzzer = new SaveFuzzer(seed, HeadlessHost.FindContent());
    var r = fuzzer.Result;
    Fuzz("saves", fuzzer.Run, () => r.ToString(), r.Problems);
    failures += r.Exceptions + r.GoodCopiesLost + r.DamagedNotShown + r.DamagedWrittenOver;
}
if (only is "" or "files")
{
    using var fuzzer = new HostileFileFuzzer(seed, HeadlessHost.FindContent());
    var r = fuzzer.Result;
    Fuzz("files", fuzzer.Run, () => $"{r}; {r.Tried.Count} kinds at paths tried", r.Problems);
    failures += r.Aborts + r.Hangs + r.InsaneSettings + r.UnloggedDamage + r.ReadOutside;
}
return failures == 0 ? 0 : 1;

// Runs the cases in batches, with the figures after each.
void Fuzz(string name, Action<int> run, Func<string> figures, List<string> problems)
{
    const int Batch = 10_000;
    var clock = Stopwatch.StartNew();
    for (int done = 0; done < cases; done += Batch)
    {
        run(Math.Min(Batch, cases - done));
        Console.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {name}: {figures()}");
    }
    foreach (string problem in problems) Console.WriteLine("  " + problem);
    Console.WriteLine($"{name}: seed {seed}, {clock.Elapsed.TotalSeconds:F0} s");
}
