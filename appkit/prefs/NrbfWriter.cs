using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace MyGameKit;

/// <summary>
/// Writes a <c>Dictionary&lt;string, object&gt;</c> (bool, int, text or null values) or a <c>List&lt;string&gt;</c> as the
/// MS-NRBF records that .NET's binary formatter writes for the same collection: system-class records with mscorlib
/// type names, boxed values as primitive-typed members, texts as string records, a text instance met again as a
/// reference, and the formatter's object ids. The buffer is kept between writes, so a write allocates nothing once it
/// has grown to the size of the largest collection.
/// </summary>
internal sealed class NrbfWriter
{
    const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const string StringTypeArg = "[System.String, " + Mscorlib + "]";
    const string ObjectTypeArg = "[System.Object, " + Mscorlib + "]";
    const string DictionaryType = "System.Collections.Generic.Dictionary`2[" + StringTypeArg + "," + ObjectTypeArg + "]";
    const string ComparerType = "System.Collections.Generic.GenericEqualityComparer`1[" + StringTypeArg + "]";
    const string PairType = "System.Collections.Generic.KeyValuePair`2[" + StringTypeArg + "," + ObjectTypeArg + "]";
    const string ListType = "System.Collections.Generic.List`1[" + StringTypeArg + "]";

    // Record kinds.
    const byte ClassWithId = 1;
    const byte SystemClassWithMembersAndTypes = 4;
    const byte BinaryObjectString = 6;
    const byte BinaryArray = 7;
    const byte MemberPrimitiveTyped = 8;
    const byte MemberReference = 9;
    const byte ObjectNull = 10;
    const byte MessageEnd = 11;
    const byte ObjectNullMultiple256 = 13;
    const byte ObjectNullMultiple = 14;
    const byte ArraySingleString = 17;

    // Member kinds and primitive kinds.
    const byte TypePrimitive = 0;
    const byte TypeString = 1;
    const byte TypeObject = 2;
    const byte TypeSystemClass = 3;
    const byte TypeStringArray = 6;
    const byte PrimitiveBoolean = 1;
    const byte PrimitiveInt32 = 8;

    // The fixed parts, written once: the root record up to its values, the comparer, the pair array's head and the
    // first pair's class description.
    static readonly byte[] DictionaryHeadWithPairs = BuildDictionaryHead(withPairs: true);
    static readonly byte[] DictionaryHeadWithoutPairs = BuildDictionaryHead(withPairs: false);
    static readonly byte[] ComparerRecord = BuildComparerRecord();
    static readonly byte[] PairArrayElementType = BuildString(PairType);
    static readonly byte[] PairClassDescription = BuildPairClassDescription();
    static readonly byte[] ListHead = BuildListHead();

    byte[] buffer = new byte[4096];
    int position;

    // The formatter numbers every object it meets, and meeting a text again still uses up a number; a text that is the
    // very object met last is answered without one. Both are mirrored so the ids come out the same.
    int nextId;
    object? previous;
    int previousId;
    readonly Dictionary<string, int> textIds = new(ReferenceEqualityComparer.Instance);
    string[] valueTexts = new string[16];
    int[] valueTextIds = new int[16];
    int valueTextCount;
    int[] keyIds = new int[128];

    /// <summary>The bytes of the last write; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, position);

    /// <summary>
    /// Writes the dictionary. Returns false, with the entry at fault, when a value is not a bool, an int, a text or
    /// null; nothing usable is written then.
    /// </summary>
    public bool TryWriteDictionary(Dictionary<string, object> dictionary, out string badKey)
    {
        badKey = "";
        Start();
        // The formatter writes the pair array only once the table has been allocated; its size is the capacity.
        int hashSize = dictionary.EnsureCapacity(0);
        bool withPairs = hashSize > 0;
        WriteBytes(withPairs ? DictionaryHeadWithPairs : DictionaryHeadWithoutPairs);
        nextId = 2;
        WriteInt32(CollectionVersion.Of(dictionary));
        WriteByte(MemberReference);
        WriteInt32(NewId());
        WriteInt32(hashSize);
        int arrayId = 0;
        if (withPairs)
        {
            arrayId = NewId();
            WriteByte(MemberReference);
            WriteInt32(arrayId);
        }
        WriteBytes(ComparerRecord);
        if (withPairs)
        {
            WriteByte(BinaryArray);
            WriteInt32(arrayId);
            WriteByte(0); // single-dimensional
            WriteInt32(1);
            WriteInt32(dictionary.Count);
            WriteByte(TypeSystemClass);
            WriteBytes(PairArrayElementType);
            if (keyIds.Length < dictionary.Count) keyIds = new int[dictionary.Count];
            int firstPairId = 0;
            int index = 0;
            foreach (var pair in dictionary)
            {
                int pairId = -NewId();
                if (firstPairId == 0)
                {
                    firstPairId = pairId;
                    WriteByte(SystemClassWithMembersAndTypes);
                    WriteInt32(pairId);
                    WriteBytes(PairClassDescription);
                }
                else
                {
                    Ensure(9);
                    buffer[position] = ClassWithId;
                    BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position + 1), pairId);
                    BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position + 5), firstPairId);
                    position += 9;
                }
                WriteKey(pair.Key, index);
                if (pair.Value is string text) WriteValueText(dictionary, text, index);
                else if (!TryWriteValue(pair.Value))
                {
                    badKey = pair.Key;
                    Start();
                    return false;
                }
                index++;
            }
        }
        WriteByte(MessageEnd);
        ForgetTexts();
        return true;
    }

    /// <summary>Writes the list with its items array at the list's capacity.</summary>
    public void WriteList(List<string> list)
    {
        Start();
        WriteBytes(ListHead);
        nextId = 2;
        int arrayId = NewId();
        WriteByte(MemberReference);
        WriteInt32(arrayId);
        WriteInt32(list.Count);
        WriteInt32(CollectionVersion.Of(list));
        int capacity = list.Capacity;
        WriteByte(ArraySingleString);
        WriteInt32(arrayId);
        WriteInt32(capacity);
        int nulls = 0;
        for (int i = 0; i < list.Count; i++)
        {
            string? item = list[i];
            if (item == null) { nulls++; continue; }
            WriteNulls(nulls);
            nulls = 0;
            WriteText(item);
        }
        WriteNulls(nulls + capacity - list.Count);
        WriteByte(MessageEnd);
        ForgetTexts();
    }

    void Start()
    {
        position = 0;
        ForgetTexts();
    }

    /// <summary>Drops the texts of the last write, so the writer keeps none of the caller's strings alive.</summary>
    void ForgetTexts()
    {
        textIds.Clear();
        Array.Clear(valueTexts, 0, valueTextCount);
        valueTextCount = 0;
        previous = null;
    }

    // In a dictionary the keys all differ, so a text met again is one met as a value before, or an earlier key that
    // a value repeats. Those few value texts are searched in a short list, and keys only when a value names one;
    // a general identity table for every key costs more than all the rest of the write.
    void WriteKey(string key, int index)
    {
        if (ReferenceEquals(key, previous))
        {
            keyIds[index] = previousId;
            WriteReference(previousId);
            return;
        }
        int id = NewId();
        previous = key;
        int known = FindValueText(key);
        if (known != 0)
        {
            keyIds[index] = previousId = known;
            WriteReference(known);
            return;
        }
        keyIds[index] = previousId = id;
        WriteStringRecord(id, key);
    }

    void WriteValueText(Dictionary<string, object> dictionary, string text, int index)
    {
        if (ReferenceEquals(text, previous))
        {
            WriteReference(previousId);
            return;
        }
        int id = NewId();
        previous = text;
        int known = FindValueText(text);
        if (known == 0 && dictionary.ContainsKey(text))
        {
            known = FindKey(dictionary, text, index);
            if (known != 0) AddValueText(text, known);
        }
        if (known != 0)
        {
            previousId = known;
            WriteReference(known);
            return;
        }
        AddValueText(text, id);
        previousId = id;
        WriteStringRecord(id, text);
    }

    int FindValueText(string text)
    {
        for (int i = 0; i < valueTextCount; i++)
            if (ReferenceEquals(valueTexts[i], text)) return valueTextIds[i];
        return 0;
    }

    void AddValueText(string text, int id)
    {
        if (valueTextCount == valueTexts.Length)
        {
            Array.Resize(ref valueTexts, valueTextCount * 2);
            Array.Resize(ref valueTextIds, valueTextCount * 2);
        }
        valueTexts[valueTextCount] = text;
        valueTextIds[valueTextCount++] = id;
    }

    /// <summary>The id of the key before <paramref name="before"/> that is this very text, or 0.</summary>
    int FindKey(Dictionary<string, object> dictionary, string text, int before)
    {
        int index = 0;
        foreach (string key in dictionary.Keys)
        {
            if (index == before) break;
            if (ReferenceEquals(key, text)) return keyIds[index];
            index++;
        }
        return 0;
    }

    void WriteReference(int id)
    {
        Ensure(5);
        buffer[position] = MemberReference;
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position + 1), id);
        position += 5;
    }

    void WriteStringRecord(int id, string text)
    {
        Ensure(5);
        buffer[position] = BinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position + 1), id);
        position += 5;
        WriteString(text);
    }

    int NewId() => nextId++;

    /// <summary>A value other than a text (texts go through <see cref="WriteValueText"/>).</summary>
    bool TryWriteValue(object? value)
    {
        switch (value)
        {
            case null:
                WriteByte(ObjectNull);
                return true;
            case bool flag:
                Ensure(3);
                buffer[position++] = MemberPrimitiveTyped;
                buffer[position++] = PrimitiveBoolean;
                buffer[position++] = flag ? (byte)1 : (byte)0;
                return true;
            case int number:
                WriteByte(MemberPrimitiveTyped);
                WriteByte(PrimitiveInt32);
                WriteInt32(number);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A list item: any text may come again, so every one goes through the identity table.</summary>
    void WriteText(string text)
    {
        if (ReferenceEquals(text, previous))
        {
            WriteReference(previousId);
            return;
        }
        int id = NewId();
        previous = text;
        if (textIds.TryGetValue(text, out int known))
        {
            previousId = known;
            WriteReference(known);
            return;
        }
        textIds.Add(text, id);
        previousId = id;
        WriteStringRecord(id, text);
    }

    void WriteNulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            WriteByte(ObjectNull);
        }
        else if (count < 256)
        {
            WriteByte(ObjectNullMultiple256);
            WriteByte((byte)count);
        }
        else
        {
            WriteByte(ObjectNullMultiple);
            WriteInt32(count);
        }
    }

    void WriteByte(byte value)
    {
        Ensure(1);
        buffer[position++] = value;
    }

    void WriteInt32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position), value);
        position += 4;
    }

    void WriteBytes(byte[] bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(buffer, position);
        position += bytes.Length;
    }

    /// <summary>A length-prefixed (7 bits a byte) UTF-8 string, as BinaryWriter writes it.</summary>
    void WriteString(string text)
    {
        Ensure(5 + Encoding.UTF8.GetMaxByteCount(text.Length));
        // Short texts (the usual keys and values) fit a one-byte length: encode once, straight after it.
        if (text.Length <= ShortText)
        {
            int start = position + 1;
            if (Ascii.FromUtf16(text, buffer.AsSpan(start), out int written) != OperationStatus.Done)
                written = Encoding.UTF8.GetBytes(text, buffer.AsSpan(start));
            buffer[position] = (byte)written;
            position = start + written;
            return;
        }
        int length = Encoding.UTF8.GetByteCount(text);
        uint rest = (uint)length;
        while (rest >= 0x80)
        {
            buffer[position++] = (byte)(rest | 0x80);
            rest >>= 7;
        }
        buffer[position++] = (byte)rest;
        position += Encoding.UTF8.GetBytes(text, buffer.AsSpan(position));
    }

    // At most three UTF-8 bytes a char, so up to 42 chars stay below the 128 bytes of a one-byte length.
    const int ShortText = 42;

    void Ensure(int count)
    {
        if (position + count <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, position + count));
    }

    static byte[] BuildDictionaryHead(bool withPairs)
    {
        var w = new NrbfWriter();
        w.WriteStreamHeader();
        w.WriteByte(SystemClassWithMembersAndTypes);
        w.WriteInt32(1);
        w.WriteString(DictionaryType);
        w.WriteInt32(withPairs ? 4 : 3);
        w.WriteString("Version");
        w.WriteString("Comparer");
        w.WriteString("HashSize");
        if (withPairs) w.WriteString("KeyValuePairs");
        w.WriteByte(TypePrimitive);
        w.WriteByte(TypeSystemClass);
        w.WriteByte(TypePrimitive);
        if (withPairs) w.WriteByte(TypeSystemClass);
        w.WriteByte(PrimitiveInt32);
        w.WriteString(ComparerType);
        w.WriteByte(PrimitiveInt32);
        if (withPairs) w.WriteString(PairType + "[]");
        return w.Written.ToArray();
    }

    static byte[] BuildComparerRecord()
    {
        var w = new NrbfWriter();
        w.WriteByte(SystemClassWithMembersAndTypes);
        w.WriteInt32(2);
        w.WriteString(ComparerType);
        w.WriteInt32(0);
        return w.Written.ToArray();
    }

    static byte[] BuildPairClassDescription()
    {
        var w = new NrbfWriter();
        w.WriteString(PairType);
        w.WriteInt32(2);
        w.WriteString("key");
        w.WriteString("value");
        w.WriteByte(TypeString);
        w.WriteByte(TypeObject);
        return w.Written.ToArray();
    }

    static byte[] BuildListHead()
    {
        var w = new NrbfWriter();
        w.WriteStreamHeader();
        w.WriteByte(SystemClassWithMembersAndTypes);
        w.WriteInt32(1);
        w.WriteString(ListType);
        w.WriteInt32(3);
        w.WriteString("_items");
        w.WriteString("_size");
        w.WriteString("_version");
        w.WriteByte(TypeStringArray);
        w.WriteByte(TypePrimitive);
        w.WriteByte(TypePrimitive);
        w.WriteByte(PrimitiveInt32);
        w.WriteByte(PrimitiveInt32);
        return w.Written.ToArray();
    }

    static byte[] BuildString(string text)
    {
        var w = new NrbfWriter();
        w.WriteString(text);
        return w.Written.ToArray();
    }

    void WriteStreamHeader()
    {
        WriteByte(0); // SerializedStreamHeader
        WriteInt32(1); // root id
        WriteInt32(-1); // header id
        WriteInt32(1); // major version
        WriteInt32(0); // minor version
    }
}
