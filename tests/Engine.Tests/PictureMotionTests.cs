namespace Engine.Tests;

/// <summary>Which pictures rest and which keep changing size, from the sizes asked for frame by frame.</summary>
public class PictureMotionTests
{
    /// <summary>Each frame's size ("-" for a frame it is not drawn in); whether it rests in the last one.</summary>
    [Theory]
    [InlineData("100", true)] // first seen
    [InlineData("100 110", false)] // grew from the frame before
    [InlineData("100 110 120 130", false)]
    [InlineData("100 110 110 110 110 110", false)] // five frames at one size after moving
    [InlineData("100 110 110 110 110 110 110 110", true)] // six
    [InlineData("100 - 110", true)] // changed while it was not drawn: a new picture, not a motion
    [InlineData("100 100 100", false)] // seen once, it is counted from there like any new size
    [InlineData("100 100 100 100 100 100 100", true)]
    public void A_picture_rests_once_its_size_has_held_for_a_few_frames(string sizes, bool rests)
    {
        var motion = new PictureMotion();
        bool last = false;
        long frame = 0;
        foreach (var size in sizes.Split(' '))
        {
            frame++;
            if (size != "-") last = motion.Rests("p", int.Parse(size), int.Parse(size), frame);
        }
        Assert.Equal(rests, last);
    }

    [Fact]
    public void A_picture_drawn_twice_in_one_frame_at_two_sizes_rests()
    {
        var motion = new PictureMotion();
        motion.Rests("p", 100, 100, 1);
        motion.Rests("p", 120, 120, 2);
        Assert.True(motion.Rests("p", 60, 60, 2));
    }

    [Fact]
    public void A_long_rest_is_counted_from_the_last_change_of_size()
    {
        var motion = new PictureMotion();
        motion.Rests("p", 100, 100, 1);
        motion.Rests("p", 110, 110, 2);
        Assert.True(motion.NewSize("p", 2));
        for (long f = 3; f < 2 + PictureMotion.LongRestFrames; f++) motion.Rests("p", 110, 110, f);
        Assert.False(motion.RestsLong("p", 1 + PictureMotion.LongRestFrames));
        Assert.True(motion.RestsLong("p", 2 + PictureMotion.LongRestFrames));
    }
}
