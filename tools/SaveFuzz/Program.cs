using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Tests.Saves;

// The save fuzzer of the test suite over many more cases: dotnet run --project tools/SaveFuzz -c Release -- [CASES] [SEED]
int cases = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var clock = Stopwatch.StartNew();
using var fuzzer = new SaveFuzzer(seed, HeadlessHost.FindContent());
const int Batch = 10_000;
for (int done = 0; done < cases; done += Batch)
{
    fuzzer.Run(Math.Min(Batch, cases - done));
    Console.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {fuzzer.Result}");
}
var r = fuzzer.Result;
foreach (string problem in r.Problems) Console.WriteLine("  " + problem);
Console.WriteLine($"seed {seed}, {clock.Elapsed.TotalSeconds:F0} s");
return r.Exceptions + r.GoodCopiesLost + r.DamagedNotShown + r.DamagedWrittenOver == 0 ? 0 : 1;
