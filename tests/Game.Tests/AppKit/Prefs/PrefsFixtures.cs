namespace Game.Tests.AppKit.Prefs;

/// <summary>The collections the save tests write, by name, so a theory row stays a plain text.</summary>
static class PrefsFixtures
{
    public static readonly string[] DictionaryNames =
        ["empty", "empty with table", "cleared", "kinds", "extreme ints", "texts", "repeated texts", "long texts", "null value", "flags104"];

    public static readonly string[] ListNames =
        ["empty", "one", "repeated", "texts", "nulls", "large capacity", "items104", "added 3", "added 5", "added 17", "initializer", "grown then cut"];

    public static Dictionary<string, object> Dictionary(string name)
    {
        switch (name)
        {
            case "empty": return new Dictionary<string, object>();
            case "empty with table": return new Dictionary<string, object>(10);
            case "cleared":
                var cleared = new Dictionary<string, object> { ["a"] = true };
                cleared.Clear();
                return cleared;
            case "kinds": return new Dictionary<string, object> { ["Door_Open"] = true, ["Count"] = 3, ["Code"] = "4719", ["Lamp"] = false };
            case "extreme ints":
                return new Dictionary<string, object> { ["min"] = int.MinValue, ["max"] = int.MaxValue, ["minus"] = -1, ["zero"] = 0, ["big"] = 0x12345678 };
            case "texts": return new Dictionary<string, object> { [""] = "", ["jp"] = "扉が開いた。", ["emoji"] = "鍵🔑", ["quote"] = "a\"b\\c\n" };
            case "repeated texts":
                // Equal values as one instance (literals) and as distinct instances, a value that is its own key, a key
                // that an earlier value is, values that are an earlier key, and one only equal to a key.
                string made = new('x', 3);
                return new Dictionary<string, object>
                {
                    ["a"] = "same", ["b"] = "same", ["c"] = made, ["d"] = new string('x', 3), ["e"] = made, ["f"] = "f",
                    ["same"] = 1, ["g"] = "a", ["h"] = new string('b', 1), ["i"] = "a", ["j"] = "c",
                };
            case "long texts": return new Dictionary<string, object> { ["l300"] = new string('あ', 100), ["l20000"] = new string('z', 20000) };
            case "null value": return new Dictionary<string, object> { ["n"] = null!, ["m"] = 1 };
            case "flags104": return Flags104();
            default: throw new ArgumentOutOfRangeException(nameof(name), name, "no such fixture");
        }
    }

    public static List<string> List(string name) => name switch
    {
        "empty" => new List<string>(),
        "one" => ["Key_Small"],
        "repeated" => ["p", "q", "p", "p", new string('r', 2), new string('r', 2)],
        "texts" => ["", "懐中電灯", "Rubber_Globe", ""],
        "nulls" => new List<string>(8) { "a", null!, "b", null!, null! },
        "large capacity" => new List<string>(1000) { "z" },
        "items104" => Enumerable.Range(0, 104).Select(i => $"Item_{i:D3}").ToList(),
        // As the game's inventory grows: by Add, the capacity doubling ahead of the count (one, two, many tail nulls).
        "added 3" => Added(3),
        "added 5" => Added(5),
        "added 17" => Added(17),
        "initializer" => new List<string> { "Knife", "Ball", "Memo" },
        "grown then cut" => Cut(Added(9), 6),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such fixture"),
    };

    static List<string> Added(int n)
    {
        var list = new List<string>();
        for (int i = 0; i < n; i++) list.Add("Item_" + i);
        return list;
    }

    static List<string> Cut(List<string> list, int remove)
    {
        for (int i = 0; i < remove; i++) list.Remove(list[0]);
        return list;
    }

    /// <summary>A flag table like the game's: mostly bools, some counters, a few texts.</summary>
    public static Dictionary<string, object> Flags104()
    {
        var flags = new Dictionary<string, object>();
        for (int i = 0; i < 104; i++)
        {
            string key = $"Flag_{i:D3}_State";
            if (i % 13 == 5) flags[key] = $"View_{i}";
            else if (i % 9 == 2) flags[key] = i * 7 - 100;
            else flags[key] = i % 3 == 0;
        }
        return flags;
    }
}
