using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Saves;

/// <summary>
/// Damage to the names of a save slot's keys, as a flipped bit or a lost line does it: a key renamed (into a name no
/// slot has, or into another slot's key), a key dropped, a key added that no slot has, and the slot's "has a game"
/// mark turned into another number while the game is there.
/// </summary>
public static class SlotKeyDamage
{
    public enum Kind { Renamed, RenamedToOtherSlot, Dropped, Added, MarkChanged }

    public static readonly string[] SlotKeys = ["Has_SaveData_", "Flags_", "OwnItemIDs_", "CurrentViewID_", "PreviousViewID_", "Count_Of_Death_"];

    /// <summary>The file's text with one slot key damaged; unchanged when the file holds no slot.</summary>
    public static byte[] Apply(byte[] bytes, Random random, out Kind kind)
    {
        kind = (Kind)random.Next(5);
        var root = JsonNode.Parse(bytes)!.AsObject();
        var keys = new List<(string Section, string Key)>();
        foreach (string part in new[] { "ints", "strings" })
            foreach (var (key, _) in root[part]!.AsObject())
                if (SlotOf(key) != 0) keys.Add((part, key));
        if (keys.Count == 0) return bytes;
        var (sectionName, name) = keys[random.Next(keys.Count)];
        var section = root[sectionName]!.AsObject();
        int slot = SlotOf(name);
        string text = Encoding.UTF8.GetString(bytes);
        switch (kind)
        {
            case Kind.Renamed:
                // In the text itself, so that a name flipped into another key of the file is there twice.
                return Encoding.UTF8.GetBytes(text.Replace($"\"{name}\":", $"\"{FlipOneBit(name, random)}\":"));
            case Kind.RenamedToOtherSlot:
                return Encoding.UTF8.GetBytes(text.Replace($"\"{name}\":", $"\"{name[..^1]}{(random.Next(3) == 0 ? 0 : 3 - slot)}\":"));
            case Kind.Dropped:
                section.Remove(name);
                break;
            case Kind.Added:
                string added = random.Next(3) switch
                {
                    0 => FlipOneBit(name, random), // a copy under a damaged name, beside the key itself
                    1 => "Extra_Flags_" + slot,
                    _ => name[..^1] + random.Next(3, 10),
                };
                if (!section.ContainsKey(added)) section[added] = section[name]?.DeepClone();
                break;
            case Kind.MarkChanged:
                root["ints"]!.AsObject()["Has_SaveData_" + slot] = new[] { 0, 2, 3, -1, 17 }[random.Next(5)];
                break;
        }
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>1 or 2 for a key of those slots, 0 for any other key.</summary>
    public static int SlotOf(string key) =>
        key.EndsWith("_1", StringComparison.Ordinal) ? 1 : key.EndsWith("_2", StringComparison.Ordinal) ? 2 : 0;

    /// <summary>The name with one bit of one character flipped, still a printable name that needs no escape.</summary>
    static string FlipOneBit(string name, Random random)
    {
        while (true)
        {
            var chars = name.ToCharArray();
            int i = random.Next(chars.Length);
            char c = (char)(chars[i] ^ (1 << random.Next(7)));
            if (c < ' ' || c > '~' || c == '"' || c == '\\') continue;
            chars[i] = c;
            return new string(chars);
        }
    }
}
