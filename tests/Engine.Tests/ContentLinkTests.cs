/*
 * Checks how Resources and SceneLoader treat symbolic links and unreadable folders, using real
 * files on disk. Each test calls Setup for a content folder and a second folder outside it, adds
 * its own link or locked folder, then loads by name and looks at the result, and often at the
 * errors in Log. Resources.Root is static, so a test depends on it still pointing at its own
 * content folder when it loads.
 */
namespace Engine.Tests;

/// <summary>
/// The content folder's files are its own: a link is followed only where its real path stays inside, the walk
/// through the folder follows no link out and never loops, and a folder it cannot read costs only that folder.
/// </summary>
public class ContentLinkTests
{
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="32"><rect width="64" height="32"/></svg>""";

    /// <summary>
    /// Own.svg and Other.svg hold the same picture, so when Other.svg is refused the cause is its
    /// place and not its content.
    /// </summary>
    static (HeadlessHost Host, string Content, string Outside) Setup()
    {
        var host = Fixture.Host();
        string content = host.Engine.ContentRoot;
        string outside = Directory.CreateTempSubdirectory("talvir-outside-").FullName;
        Directory.CreateDirectory(Path.Combine(content, "Images", "UI"));
        File.WriteAllText(Path.Combine(content, "Images", "UI", "Own.svg"), Svg);
        File.WriteAllText(Path.Combine(outside, "Other.svg"), Svg);
        Resources.Root = content;
        return (host, content, outside);
    }

    /// <summary>
    /// A relative target counts from the link's own folder, Images/UI, so "../UI/./Own.svg" leads
    /// back to Own.svg there. The bool says whether the picture must load.
    /// </summary>
    public static TheoryData<string, bool> Links => new()
    {
        { "{outside}/Other.svg", false },
        { "/etc/passwd", false },
        { "../../{outsideName}/Other.svg", false },
        { "Own.svg", true },
        { "{content}/Images/UI/Own.svg", true },
        { "../UI/./Own.svg", true },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_picture_behind_a_link_is_read_only_when_the_link_stays_inside_the_content_folder(string target, bool read)
    {
        var (_, content, outside) = Setup();
        // The closing brace is part of each placeholder, so replacing "{outside}" first leaves
        // "{outsideName}" whole.
        target = target.Replace("{outside}", outside).Replace("{outsideName}", Path.GetFileName(outside)).Replace("{content}", content);
        File.CreateSymbolicLink(Path.Combine(content, "Images", "UI", "Title_BG.svg"), target);
        Resources.Root = content;

        var picture = Resources.Load<Picture>("Images/UI/Title_BG");

        Assert.Equal(read, picture != null);
        if (read) Assert.StartsWith(content, picture!.FilePath);
        // A refused link must be logged as an error by its file name, and an accepted one must
        // not, so an error left in Log by an earlier row would fail the accepted rows.
        Assert.Equal(!read, Log.Contains("Title_BG.svg", Log.Level.Error));
    }

    [Fact]
    public void A_link_that_is_moved_out_after_the_start_is_not_read()
    {
        var (_, content, outside) = Setup();
        string link = Path.Combine(content, "Images", "UI", "Title_BG.svg");
        File.CreateSymbolicLink(link, "Own.svg");
        Assert.True(Resources.PictureExists("Images/UI/Title_BG"));
        // The picture was found while the link stayed inside. Root is not set again after the
        // swap, so Load has to judge the link as it is now, not as it was when first seen.
        File.Delete(link);
        File.CreateSymbolicLink(link, Path.Combine(outside, "Other.svg"));

        Assert.Null(Resources.Load<Picture>("Images/UI/Title_BG"));
    }

    [Theory]
    [InlineData("{outside}/Link.yaml", false)]
    [InlineData("Own.yaml", true)]
    public void A_scene_file_behind_a_link_is_loaded_only_when_it_stays_in_the_scenes_folder(string target, bool loads)
    {
        // The boundary here is the scenes folder. The outside file is a scene as plain as
        // Own.yaml, and a refused include must stop the whole load with an exception naming its
        // path, not just be left out.
        var (host, _, outside) = Setup();
        string scenes = Fixture.ScenesDir(host);
        Directory.CreateDirectory(Path.Combine(scenes, "Common"));
        File.WriteAllText(Path.Combine(outside, "Link.yaml"), "name: Outside\n");
        File.WriteAllText(Path.Combine(scenes, "Common", "Own.yaml"), "name: Own\n");
        File.CreateSymbolicLink(Path.Combine(scenes, "Common", "Link.yaml"), target.Replace("{outside}", outside));
        File.WriteAllText(Path.Combine(scenes, "Main.yaml"), "name: Main\nchildren:\n  - include: Common/Link.yaml\n");

        var loader = new SceneLoader(scenes);
        if (loads) Assert.NotNull(loader.Load("Main").Root.Find("Own"));
        else Assert.Contains("Common/Link.yaml", Assert.Throws<SceneFileException>(() => loader.Load("Main")).Message);
    }

    [Theory]
    [InlineData("/")]               // the whole disk
    [InlineData("..")]              // the content folder itself, for ever deeper
    [InlineData("../../Images")]    // the same loop by another way
    [InlineData("{outside}")]
    public void A_folder_link_out_or_round_is_not_walked_and_the_rest_is_found(string target)
    {
        // Both ".." and "../../Images" lead from Images/UI to Images, which holds the link again.
        // They stay inside the content folder, so a check for leaving it would not be enough to
        // stop the loop.
        var (_, content, outside) = Setup();
        File.CreateSymbolicLink(Path.Combine(content, "Images", "UI", "Root"), target.Replace("{outside}", outside));
        Resources.Root = content;

        // The lookup runs under a watch, so an endless walk becomes a failed assertion. A failure
        // inside the lambda comes out through thrown, which is why that is checked as well.
        bool finished = NonRegularFiles.Finishes(() => Assert.True(Resources.PictureExists("Images/UI/Own")), content, out var thrown);

        Assert.True(finished, "the walk through the content folder did not end");
        Assert.Null(thrown);
        Assert.False(Resources.PictureExists("Images/UI/Root/Other"));
        Assert.True(Log.Contains("Images/UI/Root", Log.Level.Error));
    }

    [Fact]
    public void A_folder_link_that_stays_inside_is_walked()
    {
        var (_, content, _) = Setup();
        // Shared points at its neighbour UI, so the same file must be found under both names; a
        // guard against loops must not drop the second way to a folder.
        File.CreateSymbolicLink(Path.Combine(content, "Images", "Shared"), "UI");
        Resources.Root = content;

        Assert.NotNull(Resources.Load<Picture>("Images/Shared/Own"));
        Assert.NotNull(Resources.Load<Picture>("Images/UI/Own"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_be_read_costs_only_what_it_holds_and_the_game_starts()
    {
        // On other systems the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var (_, content, _) = Setup();
        string locked = Path.Combine(content, "Images", "Locked");
        Directory.CreateDirectory(locked);
        File.WriteAllText(Path.Combine(content, "Scenes", "Start.yaml"), "name: Start\n");
        Unprivileged.Open(content);
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            // Root can read a folder whatever its mode, so the locked folder only has an effect
            // for a user without that right.
            Unprivileged.Run(() =>
            {
                var host = new HeadlessHost(content, null);
                host.Load("Start");
                Assert.NotNull(Resources.Load<Picture>("Images/UI/Own"));
            });
        }
        finally
        {
            // The mode is given back even when an assertion fails, so no unreadable folder is left
            // behind.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.True(Log.Contains("Images/Locked cannot be read", Log.Level.Error));
    }
}
