/*
 * Runs the real install and remove scripts against a temporary data folder and checks the files
 * they leave there. The test lays out a small game folder whose path is full of special
 * characters, and Sh runs each script and fails the test with its output if the exit code is not
 * zero.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The Linux build's menu entry: put in for a folder wherever it lies, and taken out again.</summary>
public sealed class DesktopEntryTests
{
    static string Sh(string script, string dataHome)
    {
        // Redirecting the output and setting environment variables both require UseShellExecute to
        // be false.
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList hands the path over as one argument, so its quotes, spaces and dollar sign
        // need no escaping here.
        start.ArgumentList.Add(script);
        // Sends the installed files to the test's own folder and not to the menu of the user who
        // runs the tests.
        start.Environment["XDG_DATA_HOME"] = dataHome;
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, output);
        return output;
    }

    [Fact]
    public void The_entry_starts_the_program_of_its_folder_even_with_quotes_spaces_and_dollars_in_the_path()
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        string root = Talvir.TempDir();
        string folder = Path.Combine(root, "my \"games\" $HOME 100%", "talvir");
        // The folders must exist before the icon is copied into them below.
        Directory.CreateDirectory(Path.Combine(folder, "content", "Images", "UI"));
        foreach (var file in new[] { "install-desktop-entry.sh", "remove-desktop-entry.sh", "talvir.desktop", "talvir.png" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(folder, file));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", Program.IconFile), Path.Combine(folder, "content", Program.IconFile));
        string data = Path.Combine(root, "data");

        Sh(Path.Combine(folder, "install-desktop-entry.sh"), data);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "talvir.desktop"));
        // Quoted as the desktop entry format asks: \" \$ inside the quotes, each \ doubled again, % as %%.
        string exec = Path.Combine(folder, "talvir").Replace("\"", "\\\\\"").Replace("$", "\\\\$").Replace("%", "%%");
        // In the expected line, my "games" $HOME 100% becomes my \\"games\\" \\$HOME 100%%, with
        // the whole path in plain quotes.
        Assert.Contains($"Exec=\"{exec}\"", entry);
        // A second Exec line, such as one left over from the template, would fail here.
        Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Contains("Icon=talvir", entry);
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "talvir.png")));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "scalable", "apps", "talvir.svg")));

        // Uses the same data folder as the installation, or the checks below would look at files
        // the script never touched.
        Sh(Path.Combine(folder, "remove-desktop-entry.sh"), data);
        Assert.False(File.Exists(Path.Combine(data, "applications", "talvir.desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "talvir.png")));
    }
}
