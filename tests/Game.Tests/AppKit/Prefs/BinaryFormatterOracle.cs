using System.Runtime.Serialization.Formatters.Binary;

namespace Game.Tests.AppKit.Prefs;

/// <summary>.NET's own binary formatter, used only here to check that the save texts are the format it writes.</summary>
static class BinaryFormatterOracle
{
#pragma warning disable SYSLIB0011 // the oracle of the format; the game reads with the safe decoder
    public static byte[] SerializeBytes(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static string Serialize(object graph) => Convert.ToBase64String(SerializeBytes(graph));

    public static object Deserialize(string base64)
    {
        using var stream = new MemoryStream(Convert.FromBase64String(base64));
        return new BinaryFormatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011
}
