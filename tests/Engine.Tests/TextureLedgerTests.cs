/*
 * Checks the bookkeeping of TextureLedger with strings in place of textures, so no graphics device
 * is needed. Books fills a ledger frame by frame, and the tests then ask Trim or RoomForSaved
 * which keys should go. Age is counted in frames begun with BeginFrame, so the order of
 * BeginFrame, Add and TryUse decides the results. Textures marked savedOnly have a budget and a
 * peak of their own.
 */
namespace Engine.Tests;

/// <summary>The texture cache's books, headless: what goes when the budget is passed, and what a saved frame lets go.</summary>
public class TextureLedgerTests
{
    static (string, int, int) K(string name) => (name, 1, 1);

    /// <summary>
    /// List the textures by rising frame: the ledger only moves forward, so one with an earlier
    /// frame than its predecessor would be entered in the current frame. The last one's frame is
    /// the current frame when the ledger is returned.
    /// </summary>
    static TextureLedger<string> Books(params (string Name, long Bytes, int Frame, bool Transient)[] textures)
    {
        var books = new TextureLedger<string>();
        foreach (var (name, bytes, frame, transient) in textures)
        {
            while (books.Frame < frame) books.BeginFrame();
            books.Add(K(name), name, bytes, transient, savedOnly: false, command: 0);
        }
        return books;
    }

    [Fact]
    public void Over_the_budget_the_least_recently_drawn_go_down_to_three_quarters_of_it()
    {
        var books = Books(("a", 40, 1, false), ("b", 40, 2, false), ("c", 40, 3, false), ("d", 40, 4, false));
        // 160 bytes are held against 120, so the goal is 90: without a there are 120, without b
        // 80, and it stops. The second call allows 160, and exactly reaching the budget is not
        // passing it.
        Assert.Equal(["a", "b"], books.Trim(maxBytes: 120).Select(k => k.File));
        Assert.Empty(books.Trim(maxBytes: 160));
    }

    [Fact]
    public void A_texture_drawn_again_is_kept_before_those_drawn_earlier()
    {
        var books = Books(("a", 40, 1, false), ("b", 40, 2, false), ("c", 40, 3, false));
        // Using a moves it to frame 3, the current one. Of 120 bytes b goes, and though the
        // remaining 80 are above the goal of 75, a and c were both drawn in this frame and stay.
        Assert.True(books.TryUse(K("a"), command: 0, out _));
        Assert.Equal(["b"], books.Trim(maxBytes: 100).Select(k => k.File));
    }

    [Fact]
    public void Nothing_drawn_in_this_frame_goes_however_far_over_the_budget()
    {
        var books = Books(("a", 400, 1, false), ("b", 400, 2, false), ("c", 400, 2, false));
        // The remaining 800 bytes are far over the budget, but b and c belong to the current
        // frame, which may still need them.
        Assert.Equal(["a"], books.Trim(maxBytes: 100).Select(k => k.File));
    }

    [Fact]
    public void Of_two_drawn_in_the_same_frame_a_passing_size_goes_first()
    {
        var books = Books(("lasting", 40, 1, false), ("passing", 40, 1, true), ("now", 40, 2, false));
        // The goal is three quarters of 110, about 82, so removing one texture of 40 is enough and
        // the choice between the two of frame 1 becomes visible.
        Assert.Equal(["passing"], books.Trim(maxBytes: 110).Select(k => k.File));
    }

    [Fact]
    public void A_removed_texture_no_longer_counts()
    {
        var books = Books(("a", 40, 1, false), ("b", 60, 1, false));
        Assert.Equal("a", books.Remove(K("a")));
        Assert.Equal(60, books.Bytes);
        Assert.False(books.Contains(K("a")));
    }

    [Theory]
    // 12 MB held: while drawing, a saved frame lets go first of what its earlier commands drew, then of the last
    // commands' ones (those needed latest), each group from its last command down.
    [InlineData(true, 3, 4L << 20, "")]
    [InlineData(true, 3, 8L << 20, "c2,c1")]
    [InlineData(true, 3, 12L << 20, "c2,c1,c5")]
    [InlineData(true, 3, 16L << 20, "c2,c1,c5,c4")]
    [InlineData(false, 3, 8L << 20, "c5,c4")]
    [InlineData(false, 3, 12L << 20, "c5,c4,c2")]
    public void A_saved_frame_stays_within_its_budget(bool drawing, int command, long more, string expected)
    {
        var books = new TextureLedger<string>();
        books.BeginFrame();
        foreach (int c in new[] { 1, 2, 4, 5 }) books.Add(($"c{c}", c, c), $"c{c}", 3L << 20, transient: false, savedOnly: true, command: c);
        // Not savedOnly, so its 8 MB neither count towards the saved frame's budget nor make it a
        // candidate to go.
        books.Add(("window", 1, 1), "window", 8L << 20, transient: false, savedOnly: false, command: 0);
        // The cases fit a limit of 16 MB. With 12 held, 4 more just fit; 8 more need two textures
        // gone (6 + 8 = 14, while 9 + 8 = 17 is too much); 16 more need all four gone.
        var gone = books.RoomForSaved(more, drawing, command).Select(k => k.File);
        Assert.Equal(expected, string.Join(",", gone));
        // RoomForSaved only names what should go; the entries stay in the books until they are
        // removed.
        Assert.Equal(4, books.SavedOnly().Count);
    }

    [Fact]
    public void The_saved_frames_peak_is_read_once_then_starts_from_what_is_held()
    {
        var books = new TextureLedger<string>();
        books.Add(K("a"), "a", 10, transient: false, savedOnly: true, command: 0);
        books.Add(K("b"), "b", 20, transient: false, savedOnly: true, command: 0);
        books.Remove(K("b"));
        // The peak is 10 + 20 = 30 although b is already gone. Reading it starts the count again
        // from the 10 still held, not from zero.
        Assert.Equal(30, books.TakeSavedPeak());
        Assert.Equal(10, books.TakeSavedPeak());
    }

    [Fact]
    public void The_nearest_size_held_is_nearest_by_area_and_of_that_picture_only()
    {
        var books = new TextureLedger<string>();
        books.Add(("p", 100, 100), "100", 1, false, false, 0);
        books.Add(("p", 300, 300), "300", 1, false, false, 0);
        books.Add(("q", 190, 190), "other", 1, false, false, 0);
        // Nearness goes by the ratio of areas, not their difference. 150x150 is 2.25 times 100x100
        // and a quarter of 300x300, so 100 wins. 200x200 is 4 times the small one but only 2.25
        // times below the large one, so 300 wins. The closer size 190 belongs to another picture.
        Assert.Equal("100", books.Nearest("p", 150, 150)?.Value);
        Assert.Equal("300", books.Nearest("p", 200, 200)?.Value);
        Assert.Null(books.Nearest("r", 200, 200));
    }

    [Fact]
    public void A_picture_made_ahead_waits_a_while_to_be_asked_for()
    {
        var books = new TextureLedger<string>();
        books.BeginFrame();
        long ready = books.Frame;
        for (int k = 0; k < TextureLedger<string>.WaitFrames; k++) books.BeginFrame();
        // An age of exactly WaitFrames is still in time; the next frame makes it stale.
        Assert.False(books.Stale(ready));
        books.BeginFrame();
        Assert.True(books.Stale(ready));
    }
}
