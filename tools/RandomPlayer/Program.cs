using System.Diagnostics;
using System.Globalization;
using Engine;
using RandomPlay;

// Plays the game headless with many seeded random players and reports what each did and found.
//   dotnet run --project tools/RandomPlayer -c Release -- [--seeds N] [--first SEED] [--steps M] [--content DIR]
//     [--from-save DATA_DIR]   (each seed continues slot 1 of a copy of that data folder instead of a fresh install)
//     [--focus]                (no taps: the focus moved by keys, d-pad and stick, and activated)
int seeds = 20, first = 1, steps = 400;
bool byFocus = false;
string? content = null, fromSave = null;
for (int i = 0; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--seeds": seeds = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--first": first = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--steps": steps = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--content": content = Value(); break;
        case "--from-save": fromSave = Value(); break;
        case "--focus": byFocus = true; break;
        case "--help":
            Console.WriteLine("RandomPlayer [--seeds N] [--first SEED] [--steps M] [--content DIR] [--from-save DATA_DIR] [--focus]");
            return 0;
        default:
            Console.Error.WriteLine($"unknown option {args[i]} (try --help)");
            return 2;
    }
}
content ??= HeadlessHost.FindContent();

var all = new List<RandomPlayReport>();
var clock = Stopwatch.StartNew();
Console.WriteLine("seed  steps  taps  drags  continues  deaths  views  items  flags  game-s  faults");
for (int seed = first; seed < first + seeds; seed++)
{
    using var player = new RandomPlayer(seed, content, fromSave, byFocus);
    var r = player.Play(steps);
    all.Add(r);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{r.Seed,4}  {r.Steps,5}  {r.Taps,4}  {r.Drags,5}  {r.Continues,9}  {r.Deaths,6}  {r.Views.Count,5}  {r.Items.Count,5}  {r.FlagsSet.Count,5}  {r.GameSeconds,6:F0}  {r.Faults.Count,6}"));
    foreach (var fault in r.Faults) Console.WriteLine("      " + fault);
}
clock.Stop();

int faults = all.Sum(r => r.Faults.Count);
Console.WriteLine();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{all.Count} seeds, {all.Sum(r => r.Steps)} steps, {all.Sum(r => r.Taps)} taps, {all.Sum(r => r.Continues)} continues, {all.Sum(r => r.Deaths)} deaths, {all.Sum(r => r.GameSeconds) / 3600:F1} h of game time in {clock.Elapsed.TotalSeconds:F0} s"));
// Names are merged across seeds before counting, so a view reached by three seeds counts once and
// these figures can be lower than the column sums.
Console.WriteLine($"views reached: {all.SelectMany(r => r.Views).Distinct().Count()}, items held: {all.SelectMany(r => r.Items).Distinct().Count()}, flags set: {all.SelectMany(r => r.FlagsSet).Distinct().Count()}");
Console.WriteLine($"faults: {faults}");
Console.WriteLine("views: " + string.Join(" ", all.SelectMany(r => r.Views).Distinct().Order()));
return faults == 0 ? 0 : 1;
