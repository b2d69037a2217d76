using System.Runtime.CompilerServices;

namespace MyGameKit;

/// <summary>
/// The change counter that the binary formatter writes as a dictionary's "Version" and a list's "_version". Reading
/// the collection's own counter keeps our bytes equal to the formatter's whatever the collection went through; should
/// a runtime lack the field, the count stands in (the counter only guards enumerators, no reader relies on it).
/// </summary>
internal static class CollectionVersion
{
    static bool dictionaryFieldMissing;
    static bool listFieldMissing;

    public static int Of(Dictionary<string, object> dictionary)
    {
        if (dictionaryFieldMissing) return dictionary.Count;
        try
        {
            return DictionaryVersion(dictionary);
        }
        catch (MissingFieldException)
        {
            dictionaryFieldMissing = true;
            return dictionary.Count;
        }
    }

    public static int Of(List<string> list)
    {
        if (listFieldMissing) return list.Count;
        try
        {
            return ListVersion(list);
        }
        catch (MissingFieldException)
        {
            listFieldMissing = true;
            return list.Count;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    static extern ref int DictionaryVersion(Dictionary<string, object> dictionary);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    static extern ref int ListVersion(List<string> list);
}
