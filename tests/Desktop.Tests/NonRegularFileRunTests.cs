using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// The real window with a named pipe, a device or a link out where the game expects a file of its own: it opens,
/// draws its first frame and says in its log what it left out; it never waits for ever and never aborts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class NonRegularFileRunTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("font", "fifo", "")]
    [InlineData("settings", "fifo", "talvir-settings.json")]
    [InlineData("save", "/dev/zero", "talvir-save.json")]
    [InlineData("picture", "outside", "BlueSquare.svg")]
    [InlineData("pictures", "/", "Images/Root")]
    public void The_window_opens_and_the_file_is_left_out(string at, string kind, string logged)
    {
        if (!OperatingSystem.IsLinux()) return; // named pipes and /dev are Linux's
        string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), data = Path.Combine(dir, "data"), png = Path.Combine(dir, "shot.png");
        Talvir.CopyFixtures(content);
        Directory.CreateDirectory(data);
        string outside = Path.Combine(dir, "elsewhere.svg");
        File.WriteAllText(outside, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"><rect width=\"100\" height=\"100\" fill=\"#ff0000\"/></svg>");
        string path = at switch
        {
            "font" => Path.Combine(content, Desktop.Program.FontFile),
            "settings" => Path.Combine(data, "talvir-settings.json"),
            "save" => Path.Combine(data, "talvir-save.json"),
            "picture" => Path.Combine(content, "Images", "BlueSquare.svg"),
            _ => Path.Combine(content, "Images", "Root"),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        if (kind == "fifo") Assert.Equal(0, mkfifo(path, 0x1B6));
        else File.CreateSymbolicLink(path, kind == "outside" ? outside : kind);

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Sample", "--data-dir", data, "--screenshot", png, "--after", "0.2");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(png));
        Assert.Contains(logged, run.Stderr);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
