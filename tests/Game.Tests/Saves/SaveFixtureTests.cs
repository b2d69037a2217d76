namespace Game.Tests.Saves;

/// <summary>The save files that players of earlier builds hold read to the very games they were.</summary>
public class SaveFixtureTests
{
    static string Fixture(string file, [System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Fixtures", file);

    public static TheoryData<string> Saves => new(SaveFixtureMaker.Names.Append(SaveFixtureMaker.EarlierName));

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_kept_save_reads_to_the_same_game(string name)
    {
        string expected = File.ReadAllText(Fixture(name + SaveFixtureMaker.GameSuffix));
        string save = Fixture(name + SaveFixtureMaker.SaveSuffix);
        byte[] kept = File.ReadAllBytes(save);

        Assert.Equal(expected, SaveFixtureMaker.Read(save));
        Assert.Equal(kept, File.ReadAllBytes(save));
    }
}
