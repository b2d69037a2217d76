using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>The game's icon draws at every size the window offers the system: opaque in the middle, clear in the corners.</summary>
public sealed class WindowIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(256)]
    public void The_icon_draws_opaque_with_clear_round_corners(int size)
    {
        string svg = Path.Combine(AppContext.BaseDirectory, "content", Program.IconFile);
        using var icon = SvgRasterizer.Rasterize(svg, size, size);
        Assert.NotNull(icon);
        byte Alpha(int x, int y) => icon.Span[(y * size + x) * 4 + 3];
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
    }
}
