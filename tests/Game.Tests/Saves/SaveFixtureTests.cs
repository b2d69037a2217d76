/*
 * Guards the save format in both directions. Kept saves are replayed through SaveFixtureMaker.Read
 * and compared with the text stored beside them, while a save marked one format ahead must come
 * through a played game unchanged.
 */
using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Saves;

/// <summary>The save files that players of earlier builds hold read to the very games they were.</summary>
public class SaveFixtureTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so fixtures are read from the source
    /// tree. Callers must leave the second argument out.
    /// </summary>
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

    [Theory]
    [InlineData("ja", "新しいバージョンのゲームのセーブデータです。")]
    [InlineData("en", "These saves are from a newer version of the game")]
    public void A_save_of_a_newer_build_is_left_untouched_and_the_player_told_on_the_title(string language, string told)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-newer-").FullName;
        string file = Path.Combine(dir, EngineHost.StoreFileName);
        // The match needs this exact spacing and the comma after the number. Without a match the
        // format stays current and the notice check below fails.
        string newer = File.ReadAllText(Fixture("two_slots" + SaveFixtureMaker.SaveSuffix))
            .Replace($"\"{StoreFormat.Key}\": {StoreFormat.Current},", $"\"{StoreFormat.Key}\": {StoreFormat.Current + 1},");
        File.WriteAllText(file, newer);

        var t = new TitleHost(language, dir);
        t.LoadTitleAnswered();
        Assert.StartsWith(told, Notice.Current);
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        Assert.True(t.Active("NewGame_Panel"));
        t.Tap("NewGame_Panel/Play_Btn");
        t.Host.Run(3);
        Assert.Contains("GameScene", t.Loaded);
        // Closes the store first, so that anything it would write is on disk before the
        // comparison.
        KeyValueStore.Close();

        Assert.Equal(newer, File.ReadAllText(file));
        Assert.False(File.Exists(file + ".bak"));
    }
}
