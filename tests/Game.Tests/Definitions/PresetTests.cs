/*
 * Checks the random answers that EG_Defaults.Preset_Init writes into the flags of a running kit.
 * Called with false it draws new answers, and with true it must leave the stored ones alone. The
 * first test repeats the draw, checks the rules on each one and gathers the values in sets, which
 * show at the end whether every value reached every place. The second compares the answers and the
 * saved text of slot 1 before and after continuing.
 */
using EscapeKit.Tests;
using MyEscGameKit;

namespace TALVIR_2.Tests.Definitions;

/// <summary>The answers drawn for each new game: their rules over many draws, and a continued game keeping them.</summary>
public class PresetTests
{
    /// <summary>
    /// Enough that a missing value points to a faulty draw and not to bad luck: with even draws,
    /// one given value stays away from one given place of the statue's six with a chance of
    /// (5/6)^600, below 10^-47.
    /// </summary>
    const int Draws = 600;

    static readonly string[] Places = ["Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack"];

    static KitHost Kit()
    {
        var kit = new KitHost();
        kit.Start(defaults: new FixtureDefaults { Flags = EG_Flag_Defaults.Get_Flags });
        return kit;
    }

    /// <summary>
    /// Reads the flags prefix1 to prefixN; the keys count from 1, while the array returned counts
    /// from 0.
    /// </summary>
    static int[] Ints(EG_FlagManager f, string prefix, int n) =>
        Enumerable.Range(1, n).Select(i => f.GetFlag<int>(prefix + i)).ToArray();

    /// <summary>
    /// Joins all 19 answers (3 dials, 5 washroom switches, 6 statue switches, 5 letters) in a fixed
    /// order, so two games have equal texts only if every answer agrees.
    /// </summary>
    static string Answers(EG_FlagManager f) => string.Join(" ",
        new[] { f.GetFlag<int>("Box_Dial_1_Answer"), f.GetFlag<int>("Box_Dial_2_Answer"), f.GetFlag<int>("Box_Dial_3_Answer") }
            .Concat(Ints(f, "Washroom_Door_Switch_Answer_", 5)).Concat(Ints(f, "Hand_Statue_Switch_Answer_", 6))
            .Select(v => v.ToString()).Concat(Places.Select(p => f.GetFlag<string>("Safety_Switch_Answer_" + p))));

    [Fact]
    public void Over_many_new_games_every_draw_keeps_its_rules_and_every_value_turns_up_everywhere()
    {
        using var kit = Kit();
        var f = kit.Flags;
        var defaults = new EG_Defaults();
        var dial1 = new HashSet<int>();
        var dial2 = new HashSet<int>();
        var dial3 = new HashSet<int>();
        var washroom = new HashSet<(int Place, int Value)>();
        var statue = new HashSet<(int Place, int Value)>();
        var letters = new HashSet<(int Place, string Letter)>();
        var games = new HashSet<string>();
        for (int game = 0; game < Draws; game++)
        {
            defaults.Preset_Init(false);
            int a = f.GetFlag<int>("Box_Dial_1_Answer"), b = f.GetFlag<int>("Box_Dial_2_Answer"), c = f.GetFlag<int>("Box_Dial_3_Answer");
            // Leaves 1, 3, 5 and 7 for each of the two dials, never the same on both, so 12 pairs.
            Assert.True(a % 2 == 1 && b % 2 == 1 && a != b && a is >= 1 and <= 7 && b is >= 1 and <= 7, $"dials 1 and 2: {a}, {b}");
            Assert.Contains(c, new[] { 0, 2, 4, 6 });
            dial1.Add(a);
            dial2.Add(b);
            dial3.Add(c);

            var w = Ints(f, "Washroom_Door_Switch_Answer_", 5);
            // Sorted, the five answers must be exactly 0 to 4, so each value is used once; the
            // statue and the letters are checked the same way.
            Assert.Equal([0, 1, 2, 3, 4], w.Order());
            for (int i = 0; i < w.Length; i++) washroom.Add((i, w[i]));
            var s = Ints(f, "Hand_Statue_Switch_Answer_", 6);
            Assert.Equal([0, 1, 2, 3, 4, 5], s.Order());
            for (int i = 0; i < s.Length; i++) statue.Add((i, s[i]));
            var l = Places.Select(p => f.GetFlag<string>("Safety_Switch_Answer_" + p)).ToArray();
            Assert.Equal(["A", "E", "F", "T", "Y"], l.Order());
            for (int i = 0; i < l.Length; i++) letters.Add((i, l[i]));

            Assert.False(f.GetFlag("On_BadEnd_Time_Bomb")); // a new game never settles a countdown
            games.Add(Answers(f));
        }
        Assert.Equal([1, 3, 5, 7], dial1.Order());
        Assert.Equal([1, 3, 5, 7], dial2.Order());
        Assert.Equal([0, 2, 4, 6], dial3.Order());
        // Every value seen in every place: 5 x 5 pairs here, 6 x 6 for the statue and 5 x 5 for
        // the letters.
        Assert.Equal(25, washroom.Count);
        Assert.Equal(36, statue.Count);
        Assert.Equal(25, letters.Count);
        // At least 595 of the 600 must differ. The rules above allow 12 x 4 x 120 x 720 x 120
        // games, nearly 498 million, so even draws hardly ever repeat.
        Assert.True(games.Count > Draws * 0.99, $"only {games.Count} different games in {Draws}");
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void A_continued_game_keeps_its_answers_and_the_rest_of_its_flags()
    {
        using var kit = Kit();
        var defaults = new EG_Defaults();
        defaults.Preset_Init(false);
        kit.Flags.SetFlag("XXXSAF", "Safety_Switch_Input");
        string answers = Answers(kit.Flags);
        // Taken after the half-typed input is stored, so the final comparison covers the player's
        // progress as well as the answers.
        string slot = Engine.KeyValueStore.GetString("Flags_1");
        for (int i = 0; i < 20; i++) defaults.Preset_Init(true);
        Assert.Equal(answers, Answers(kit.Flags));
        Assert.Equal("XXXSAF", kit.Flags.GetFlag<string>("Safety_Switch_Input"));
        Assert.Equal(slot, Engine.KeyValueStore.GetString("Flags_1"));
    }
}
