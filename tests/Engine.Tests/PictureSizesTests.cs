namespace Engine.Tests;

/// <summary>The sizes pictures are rasterized at and which other size may stand in for one.</summary>
public class PictureSizesTests
{
    [Theory]
    [InlineData(540, 540, 960, 540, 540)]
    [InlineData(2000, 1000, 960, 960, 480)]
    [InlineData(5000, 10, 960, 960, 2)] // the longest side first: at most the largest texture
    [InlineData(0.2f, 0.2f, 960, 1, 1)]
    public void A_drawn_size_is_rasterized_within_the_side_limit(float w, float h, int limit, int expectedW, int expectedH) =>
        Assert.Equal((expectedW, expectedH), PictureSizes.Size(w, h, limit));

    [Theory]
    [InlineData(0.49, false, true)]
    [InlineData(0.5, true, true)]
    [InlineData(0.7, true, false)]
    [InlineData(1.4, true, false)]
    [InlineData(1.41, true, true)]
    [InlineData(2, true, true)]
    [InlineData(2.01, false, true)]
    public void A_texture_of_another_size_stands_in_only_near_the_wanted_one(double ratio, bool near, bool needsStep)
    {
        Assert.Equal(near, PictureSizes.Near(ratio));
        Assert.Equal(needsStep, PictureSizes.NeedsStep(ratio));
    }

    [Theory]
    // kept sizes, wanted size, the one chosen (a larger one before a smaller one as far off)
    [InlineData("100 300", 200, 300)]
    [InlineData("160 260", 200, 260)]
    [InlineData("150 230", 200, 230)]
    [InlineData("90 500", 200, 0)]
    [InlineData("20", 24, 20)] // under the first step, sides count as the first step: alike
    public void The_kept_size_nearest_the_wanted_one_is_read_in_its_place(string kept, int wanted, int chosen)
    {
        var sizes = kept.Split(' ').Select(k => (int.Parse(k), int.Parse(k)));
        var found = PictureSizes.NearestKept(sizes, wanted, wanted, PictureSizes.NearLeast, PictureSizes.NearMost);
        Assert.Equal(chosen, found?.W ?? 0);
    }

    [Theory]
    [InlineData(100, 50, false, 20_000)]
    [InlineData(100, 50, true, 26_666)]
    public void A_texture_holds_its_pixels_and_a_third_more_with_mipmaps(int w, int h, bool mipmaps, long bytes) =>
        Assert.Equal(bytes, PictureSizes.TextureBytes(w, h, mipmaps));
}
