namespace Game.Tests.AppKit.Prefs;

static class PrefsAssert
{
    /// <summary>Same keys in the same order, and each value equal and of the same kind.</summary>
    public static void SameDictionary(IReadOnlyDictionary<string, object> expected, IReadOnlyDictionary<string, object> actual)
    {
        Assert.Equal(expected.Keys, actual.Keys);
        foreach (var (key, value) in expected)
        {
            Assert.Equal(value?.GetType(), actual[key]?.GetType());
            Assert.Equal(value, actual[key]);
        }
    }

    /// <summary>Equal byte arrays, reported at the first difference rather than as two walls of numbers.</summary>
    public static void Bytes(byte[] expected, byte[] actual)
    {
        int at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at]) at++;
        if (at == expected.Length && at == actual.Length) return;
        Assert.Fail($"the bytes differ at {at} (lengths {expected.Length} and {actual.Length}): expected ..{Around(expected, at)}.., got ..{Around(actual, at)}..");
    }

    static string Around(byte[] bytes, int at)
    {
        int from = Math.Max(0, at - 8);
        return Convert.ToHexString(bytes, from, Math.Min(bytes.Length, at + 8) - from);
    }
}
