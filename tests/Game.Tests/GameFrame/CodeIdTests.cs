using Engine;
using TALVIR_2;

namespace Game.Tests.GameFrame;

/// <summary>
/// Every sound, flag, item and view ID that the game's code writes as a string names something that exists: a
/// sound in the content, a flag of the catalogue, an item with an icon in the game scene, a view of the building.
/// A misspelt ID compiles and only fails, quietly, when a player reaches that line.
/// </summary>
public sealed class CodeIdTests
{
    static readonly string GameCode = Path.GetFullPath(Path.Combine(Here(), "..", "..", "..", "game"));

    static readonly string[] Neighbours = ["LEFT", "RIGHT", "BACK"];

    [Fact]
    public void Every_id_the_code_writes_as_a_string_exists_in_the_definitions_and_the_content()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var flags = new EG_Defaults().Get_Init_Flags();
        var items = game.Object("EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List").Children
            .Select(c => c.Name["EII_".Length..]).ToHashSet();
        var views = game.Object(GameFrameHost.ViewRoot).Children.Select(v => v.Name["EV_".Length..]).ToHashSet();

        var uses = CodeIds.In(GameCode);
        var missing = uses.Where(u => !Exists(u)).Select(u => $"{u.File}:{u.Line}: {u.Kind} '{u.Id}'").Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // The reader found the IDs at all: each kind is written in the code many times.
        foreach (var kind in Enum.GetValues<CodeIds.Kind>())
            Assert.True(uses.Count(u => u.Kind == kind) >= 5, $"only {uses.Count(u => u.Kind == kind)} {kind} IDs found in {GameCode}");

        bool Exists(CodeIds.Use u) => u.Kind switch
        {
            CodeIds.Kind.Sound => Resources.SoundExists("Sounds/" + u.Id),
            CodeIds.Kind.Flag => flags.ContainsKey(u.Id),
            CodeIds.Kind.Item => items.Contains(u.Id),
            _ => views.Contains(u.Id) || Neighbours.Contains(u.Id),
        };
    }

    [Theory]
    [InlineData("MySound.Play(\"Click\", \"\");", "Sound", "Click")]
    [InlineData("fMng.SetFlag(true, \"Open_Box\");", "Flag", "Open_Box")]
    [InlineData("const string Key = \"Lamp_On\"; x = fMng.GetFlag<bool>(Key);", "Flag", "Lamp_On")]
    [InlineData("vMng.ForceMoveView(late ? \"Time_Bomb\" : \"Room_Front\", false);", "View", "Time_Bomb,Room_Front")]
    [InlineData("if (iMng.IsSelected(\"Candy\", \"Key\")) { }", "Item", "Candy,Key")]
    [InlineData("// MySound.Play(\"Not_A_Sound\", \"\");\nMySound.Play(\"Bomb\", $\"{x}\");", "Sound", "Bomb")]
    [InlineData("iMng.ObtainItem(\"Get_\" + id, false); MySound.Play($\"Step_{n}\", \"\");", "Item", "")]
    public void The_reader_takes_literals_constants_and_choices_and_nothing_built_or_commented_out(string code, string kind, string ids)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-ids-").FullName;
        File.WriteAllText(Path.Combine(dir, "Sample.cs"), code);
        var found = CodeIds.In(dir).Where(u => u.Kind.ToString() == kind).Select(u => u.Id);
        Assert.Equal(ids.Split(',', StringSplitOptions.RemoveEmptyEntries), found);
        Directory.Delete(dir, recursive: true);
    }

    static string Here([System.Runtime.CompilerServices.CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
