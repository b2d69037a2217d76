using Engine;
using Game.Tests.Saves;

// Plays the saves that every later build must read to the same game and writes them, each with the game it reads
// to, into the test suite's fixtures. Run it only to add a fixture: the files already there are what players hold.
// dotnet run --project tools/SaveFixtures -- [FOLDER]
string repo = Path.GetDirectoryName(HeadlessHost.FindContent())!;
string folder = args.Length > 0 ? args[0] : Path.Combine(repo, "tests", "Game.Tests", "Saves", "Fixtures");
SaveFixtureMaker.WriteAll(folder, Path.Combine(repo, "tools", "screenshots", "saves", "bomb_key.json"));
foreach (string name in SaveFixtureMaker.Names) Console.WriteLine(Path.Combine(folder, name + SaveFixtureMaker.SaveSuffix));
