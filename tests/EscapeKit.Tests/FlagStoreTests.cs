/*
 * Pins down how the flag store converts, refuses and saves values, and how it begins a new or a
 * continued game. Most tests set the device language to "ja" before Start, so that the error
 * lines, which are compared exactly, come without English words. Log.Clear before the act leaves
 * only the lines the test itself causes. What is saved is read back under Flags_1.
 */
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class FlagStoreTests
{
    /// <summary>
    /// A number reads as true unless it is 0, and the texts here read as true unless empty. Text
    /// that is no whole number, such as "R", reads as 0, while "-7" reads as -7.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, "True")]
    [InlineData(false, false, 0, "False")]
    [InlineData(5, true, 5, "5")]
    [InlineData(0, false, 0, "0")]
    [InlineData(-3, true, -3, "-3")]
    [InlineData("R", true, 0, "R")]
    [InlineData("12", true, 12, "12")]
    [InlineData("-7", true, -7, "-7")]
    [InlineData("", false, 0, "")]
    public void A_stored_value_reads_as_each_kind(object stored, bool asBool, int asInt, string asText)
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        // Get_Candy starts as a bool but takes numbers and texts too: a key is not bound to the
        // type it began with.
        kit.Flags.SetFlag(stored, "Get_Candy");
        Assert.Equal(asBool, kit.Flags.GetFlag("Get_Candy"));
        Assert.Equal(asBool, kit.Flags.GetFlag<bool>("Get_Candy"));
        Assert.Equal(asInt, kit.Flags.GetFlag<int>("Get_Candy"));
        Assert.Equal(asText, kit.Flags.GetFlag<string>("Get_Candy"));
        // The value keeps its own type in the dictionary; conversion happens on reading.
        Assert.Equal(stored.GetType(), kit.Flags.flagList["Get_Candy"].GetType());
    }

    [Fact]
    public void A_write_to_an_absent_key_is_refused_and_leaves_the_slot_alone()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        // Taken before the write, to show that a refused write does not reach the saved slot
        // either.
        string before = KeyValueStore.GetString("Flags_1");
        kit.Flags.SetFlag(true, "Not_A_Flag");
        Assert.Contains("フラグキー : Not_A_Flag は存在しません", KitHost.Errors());
        Assert.False(kit.Flags.HasFlag("Not_A_Flag"));
        Assert.Equal(before, KeyValueStore.GetString("Flags_1"));
    }

    [Fact]
    public void A_successful_write_saves_the_whole_dictionary()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        kit.Flags.SetFlag(7, "Dial_2");
        // Read back straight after SetFlag with no further call, so the write itself must save,
        // and all flags are compared rather than Dial_2 alone.
        Assert.True(MyGameKit.PlayerPrefsEx.TryGetDictionary("Flags_1", out Dictionary<string, object> saved));
        Assert.Equal(kit.Flags.flagList, saved);
    }

    /// <summary>
    /// Both the value and the key are wrong here, yet only the line about the value is logged, so
    /// the value is tested first and ends the call. A null shows as empty text in the line.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(null, "")]
    public void A_bad_value_is_tested_before_the_key(object? value, string textForm)
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        Log.Clear();
        kit.Flags.SetFlag(value, "Not_A_Flag");
        Assert.Equal(["フラグキー : Not_A_Flag に無効な値 : " + textForm + " をセットしようとしています"], KitHost.Errors());
    }

    [Fact]
    public void A_null_text_is_not_a_text()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        Log.Clear();
        // The key exists and string is an accepted type, so the refusal comes from the null alone,
        // and "R" stays.
        kit.Flags.SetFlag<string?>(null, "Pose");
        Assert.Equal(["フラグキー : Pose に無効な値 :  をセットしようとしています"], KitHost.Errors());
        Assert.Equal("R", kit.Flags.GetFlag<string>("Pose"));
    }

    [Fact]
    public void Reading_with_another_type_or_an_absent_key_is_logged_and_goes_on()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        Log.Clear();
        // A failed read returns the default of the type asked for, with "" instead of null for
        // text, and logs one line per read.
        Assert.Equal(0.0, kit.Flags.GetFlag<double>("Dial_1"));
        Assert.False(kit.Flags.GetFlag("Nope"));
        Assert.Equal("", kit.Flags.GetFlag<string>("Nope"));
        Assert.Equal(["フラグキー : Dial_1 を無効な型で取得しようとしています", "フラグキー : Nope は存在しません", "フラグキー : Nope は存在しません"], KitHost.Errors());
    }

    [Fact]
    public void A_new_game_keeps_the_catalogue_dictionary_itself_and_a_second_Init_is_refused()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        kit.Start();
        Assert.Same(kit.Defaults.Handed, kit.Flags.flagList);
        var live = kit.Flags.flagList;
        kit.Flags.Init(true);
        Assert.Contains("FlagManagerは初期化済みです", KitHost.Errors());
        Assert.Same(live, kit.Flags.flagList);
    }

    [Fact]
    public void A_continued_game_is_not_merged_with_the_catalogue()
    {
        using var kit = new KitHost();
        Device.Language = "ja"; // the fixed lines alone
        // The first start writes a slot without Has_Key. The continued game must use that slot as
        // it stands, so the read and the write both log the key as absent, and the write does not
        // add it.
        var old = new FixtureDefaults { Flags = () => { var f = FixtureDefaults.NewFlags(); f.Remove("Has_Key"); return f; } };
        kit.Start(defaults: old);
        kit.Start(isLoadGame: true);
        Log.Clear();
        Assert.False(kit.Flags.GetFlag("Has_Key"));
        kit.Flags.SetFlag(true, "Has_Key");
        Assert.Equal(["フラグキー : Has_Key は存在しません", "フラグキー : Has_Key は存在しません"], KitHost.Errors());
        Assert.False(kit.Flags.HasFlag("Has_Key"));
    }

    [Fact]
    public void On_a_device_in_English_each_fixed_line_is_followed_by_its_words_in_English()
    {
        using var kit = new KitHost();
        Device.Language = "en";
        kit.Start();
        kit.Flags.GetFlag("Nope");
        kit.Flags.SetFlag(1.5, "Lamp_On");
        kit.Flags.Init(false);
        // The lines must come in the order of the three calls above.
        Assert.Equal([
            "フラグキー : Nope は存在しません (there is no flag \"Nope\")",
            "フラグキー : Lamp_On に無効な値 : 1.5 をセットしようとしています (the flag \"Lamp_On\" is set to \"1.5\", which is no bool, whole number or text)",
            "FlagManagerは初期化済みです (the flag store is already initialised)",
        ], KitHost.Errors());
    }
}
