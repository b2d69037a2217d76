using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>The font gets every character of the texts built in code: the literals read are those the assembly holds.</summary>
public sealed class CodePointsTests
{
    [Theory]
    [InlineData(typeof(Engine.Component))]
    [InlineData(typeof(TALVIR_2.EG_Defaults))]
    [InlineData(typeof(MyEscGameKit.EG_Main))]
    [InlineData(typeof(CodePointsTests))]
    public void The_literals_read_are_every_one_of_the_assemblys_string_heap(Type from)
    {
        // The heap ends in padding, which the file's reader gives as empty entries: they hold no characters.
        var assembly = from.Assembly;
        Assert.Equal(FromFile(assembly).Where(s => s.Length > 0), CodePoints.Literals(assembly).Where(s => s.Length > 0));
    }

    const string Long = "A literal longer than a hundred and twenty-seven bytes of UTF-16 takes two bytes for its length in the string heap, and this one is.";
    const string Japanese = "日本語の文字列「リテラル」";

    [Fact]
    public void Long_and_Japanese_literals_are_read_whole() =>
        Assert.Superset(new HashSet<string> { Long, Japanese, "" }, CodePoints.Literals(typeof(CodePointsTests).Assembly).ToHashSet());

    /// <summary>The heap's entries as the metadata library reads them from the file.</summary>
    static List<string> FromFile(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var reader = pe.GetMetadataReader();
        var all = new List<string>();
        int size = reader.GetHeapSize(HeapIndex.UserString);
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil && MetadataTokens.GetHeapOffset(h) < size; h = reader.GetNextHandle(h))
            all.Add(reader.GetUserString(h));
        return all;
    }
}
