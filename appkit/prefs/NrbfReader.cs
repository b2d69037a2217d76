/*
 * Turns Base64 text into a dictionary or a list in two stages: Decode yields the root record, then
 * ReadDictionary or ReadList checks its type, members and sizes before copying plain values out.
 * The reason string carries the verdict between them, with the empty string meaning success.
 * Exceptions raised while reading records become reasons too, so the checks can lean on getters
 * that throw on a wrong type.
 */
using System.Buffers;
using System.Formats.Nrbf;

namespace MyGameKit;

/// <summary>
/// Reads the saved collections back from Base64 text with the safe NRBF decoder, which builds records and never
/// creates the types they name. Anything that is not the expected collection is refused with a reason; no exception
/// leaves this class.
/// </summary>
internal static class NrbfReader
{
    /// <summary>Reads a <c>Dictionary&lt;string, object&gt;</c> with bool, int, text or null values.</summary>
    public static bool TryReadDictionary(string text, out Dictionary<string, object> result, out string reason)
    {
        result = new Dictionary<string, object>();
        var root = Decode(text, out reason);
        if (root == null) return false;
        try
        {
            reason = ReadDictionary(root, result);
        }
        catch (Exception e)
        {
            reason = Describe(e);
        }
        if (reason.Length == 0) return true;
        // Pairs are added as they are read, so a refusal at the third pair would leave two behind;
        // the caller gets a fresh empty dictionary instead.
        result = new Dictionary<string, object>();
        return false;
    }

    /// <summary>Reads a <c>List&lt;string&gt;</c>.</summary>
    public static bool TryReadList(string text, out List<string> result, out string reason)
    {
        result = new List<string>();
        var root = Decode(text, out reason);
        if (root == null) return false;
        try
        {
            reason = ReadList(root, ref result);
        }
        catch (Exception e)
        {
            reason = Describe(e);
        }
        if (reason.Length == 0) return true;
        result = new List<string>();
        return false;
    }

    static SerializationRecord? Decode(string text, out string reason)
    {
        reason = "";
        // The division drops up to three trailing characters and the added 3 covers them: 10
        // characters give 2 * 3 + 3 = 9 bytes. A rented array can be longer than asked and hold
        // old data, so only the first length bytes are read below.
        byte[] bytes = ArrayPool<byte>.Shared.Rent(text.Length / 4 * 3 + 3);
        try
        {
            if (!Convert.TryFromBase64String(text, bytes, out int length))
            {
                reason = "the text is not valid Base64";
                return null;
            }
            if (!NrbfDecoder.StartsWithPayloadHeader(bytes.AsSpan(0, length)))
            {
                reason = "the bytes do not start with a serialised-object header";
                return null;
            }
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            return NrbfDecoder.Decode(stream);
        }
        catch (Exception e)
        {
            // The decoder reports malformed input in several exception types; every one of them means a damaged text.
            reason = Describe(e);
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    static string ReadDictionary(SerializationRecord root, Dictionary<string, object> result)
    {
        if (root is not ClassRecord dictionary || !root.TypeNameMatches(typeof(Dictionary<string, object>)))
            return $"it holds {Name(root)}, not a dictionary of text to object";
        foreach (string member in DictionaryMembers)
            if (!dictionary.HasMember(member)) return $"the dictionary has no {member}";
        // The value is dropped; the call is there to throw, and so refuse the text, when the
        // member is not an int.
        dictionary.GetInt32("Version");
        // A null comparer passes, and a present one is only checked: the result uses the default
        // text comparer.
        if (dictionary.GetSerializationRecord("Comparer") is { } comparer && comparer is not ClassRecord)
            return "the dictionary's comparer is not an object";
        int hashSize = dictionary.GetInt32("HashSize");
        if (hashSize < 0) return "the dictionary's table size is negative";
        // A dictionary whose table was never allocated is written without this member, so its
        // absence is valid only with a table size of 0 and yields an empty result.
        if (!dictionary.HasMember("KeyValuePairs"))
            return hashSize == 0 ? "" : "the dictionary's pairs are missing";

        if (dictionary.GetArrayRecord("KeyValuePairs") is not { } pairs) return "the dictionary's pairs are null";
        if (!pairs.TypeNameMatches(typeof(KeyValuePair<string, object>[])))
            return $"the dictionary's pairs are {Name(pairs)}";
        if (pairs.Lengths[0] > MaxEntries) return $"the dictionary claims {pairs.Lengths[0]} pairs";
        // With nulls disallowed, an empty slot in the array throws here and the caller reports it
        // as the reason.
        var records = (SerializationRecord[])pairs.GetArray(typeof(KeyValuePair<string, object>[]), allowNulls: false);
        if (hashSize == 0 && records.Length > 0) return "the dictionary has pairs but no table";
        result.EnsureCapacity(records.Length);
        foreach (var record in records)
        {
            if (record is not ClassRecord pair || !record.TypeNameMatches(typeof(KeyValuePair<string, object>)))
                return $"a pair holds {Name(record)}";
            if (pair.GetRawValue("key") is not string key) return "a key is not a text";
            object? value = pair.GetRawValue("value");
            // The member is declared as object, so the type has to be tested per value; a stored
            // 1.5 is refused here as "Double".
            if (value is not (null or bool or int or string))
                return $"the value of \"{key}\" is {Name(value)}, not a bool, an int or a text";
            // TryAdd turns a repeated key into a reason that names it, where the indexer would
            // silently keep the later value.
            if (!result.TryAdd(key, value!)) return $"the key \"{key}\" appears twice";
        }
        return "";
    }

    /// <summary>
    /// The list is passed by ref because its capacity is known only after the items array is read,
    /// and a new list then replaces the caller's.
    /// </summary>
    static string ReadList(SerializationRecord root, ref List<string> result)
    {
        if (root is not ClassRecord list || !root.TypeNameMatches(typeof(List<string>)))
            return $"it holds {Name(root)}, not a list of text";
        foreach (string member in ListMembers)
            if (!list.HasMember(member)) return $"the list has no {member}";
        if (list.GetArrayRecord("_items") is not { } itemsRecord) return "the list's items are null";
        if (!itemsRecord.TypeNameMatches(typeof(string[]))) return $"the list's items are {Name(itemsRecord)}";
        if (itemsRecord.Lengths[0] > MaxEntries) return $"the list claims {itemsRecord.Lengths[0]} slots";
        // Nulls are allowed because the slots past the list's size are unused, and an item may
        // itself be null.
        var items = (string?[])itemsRecord.GetArray(typeof(string[]), allowNulls: true);
        int size = list.GetInt32("_size");
        list.GetInt32("_version");
        // A list of 3 items with capacity 4 has size 3 and 4 slots: three are copied and the
        // fourth is ignored. A size of 5 would run past the array and is refused.
        if (size < 0 || size > items.Length) return $"the list's size {size} does not fit its {items.Length} slots";
        // The capacity is kept, so writing the list back gives the same bytes.
        result = new List<string>(items.Length);
        for (int i = 0; i < size; i++) result.Add(items[i]!);
        return "";
    }

    // Far above any save (about a hundred flags, a few dozen items); a damaged length above it is refused before the
    // array is built.
    const int MaxEntries = 1 << 16;

    /// <summary>
    /// KeyValuePairs is left out because it is optional; ReadDictionary tests for it separately.
    /// </summary>
    static readonly string[] DictionaryMembers = ["Version", "Comparer", "HashSize"];
    static readonly string[] ListMembers = ["_items", "_size", "_version"];

    static string Name(object? value) => value switch
    {
        null => "null",
        SerializationRecord record => $"{ShortName(record)} ({record.RecordType} record)",
        _ => value.GetType().Name,
    };

    static string ShortName(SerializationRecord record)
    {
        // This runs while a refusal is being worded, so a type name that cannot be read must not
        // replace that reason with its own exception.
        try
        {
            return record.TypeName.Name;
        }
        catch (Exception)
        {
            return "an unnamed type";
        }
    }

    static string Describe(Exception e) => $"{e.GetType().Name}: {e.Message.TrimEnd('.')}";
}
