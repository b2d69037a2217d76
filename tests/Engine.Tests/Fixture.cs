/*
 * Registers this assembly's components so that scene text can name them, then builds a host with a
 * Scenes folder and empties the static journal, so a test reads only its own entries.
 */
namespace Engine.Tests;

static class Fixture
{
    /// <summary>A headless host over an empty temporary content folder.</summary>
    public static HeadlessHost Host(string? dataDir = null)
    {
        ComponentTypes.Register(typeof(Probe).Assembly);
        var content = Directory.CreateTempSubdirectory("talvir-content-").FullName;
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        var host = new HeadlessHost(content, dataDir);
        Probe.Journal.Clear();
        return host;
    }

    public static string ScenesDir(HeadlessHost host) => Path.Combine(host.Engine.ContentRoot, "Scenes");
}
