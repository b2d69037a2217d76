using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>What the renderer knows of pictures and quads to paint fewer pixels, and to count them truly.</summary>
public class PixelSavingTests
{
    static byte[] Pixels(int w, int h, Func<int, int, uint> rgba)
    {
        var bytes = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                uint p = rgba(x, y);
                int i = (y * w + x) * 4;
                (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = ((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8), (byte)p);
            }
        return bytes;
    }

    [Fact]
    public void A_pictures_traits_are_its_shown_box_its_one_colour_its_opaque_core_and_whether_it_is_opaque()
    {
        // A faint pixel at (1, 2) and a solid one at (4, 3) in a 7 x 5 picture: the box spans both.
        var framed = PictureTraits.Of(Pixels(7, 5, (x, y) => (x, y) switch { (1, 2) => 0x10203001, (4, 3) => 0xffffffff, _ => 0x00ff0000 }), 7, 5);
        Assert.Equal(new PixelRect(1, 2, 4, 2), framed.Content);
        Assert.False(framed.Opaque);
        Assert.Null(framed.Solid);

        var veil = PictureTraits.Of(Pixels(3, 2, (_, _) => 0x05070acc), 3, 2);
        Assert.Equal(new Color(5 / 255f, 7 / 255f, 10 / 255f, 0xcc / 255f), veil.Solid);
        Assert.Equal(new PixelRect(0, 0, 3, 2), veil.Content);
        Assert.False(veil.Opaque);

        var cover = PictureTraits.Of(Pixels(4, 4, (_, _) => 0xffffffff), 4, 4);
        Assert.True(cover.Opaque);
        Assert.Equal(Color.White, cover.Solid);

        var clear = PictureTraits.Of(Pixels(4, 4, (_, _) => 0), 4, 4);
        Assert.True(clear.Content.IsEmpty);
        Assert.False(clear.Opaque);

        // A panel with its four corner pixels cut off: its opaque core is the largest box that avoids them.
        var panel = PictureTraits.Of(Pixels(7, 5, (x, y) => (x is 0 or 6) && (y is 0 or 4) ? 0u : 0x808080ffu), 7, 5);
        Assert.False(panel.Opaque);
        Assert.Equal(new PixelRect(1, 0, 5, 5), panel.Core);
        Assert.Equal(new PixelRect(0, 0, 4, 4), cover.Core);
        Assert.True(framed.Core.IsEmpty);

        var gradient = PictureTraits.Of(Pixels(4, 1, (x, _) => 0x000000ffu | (uint)x << 24), 4, 1);
        Assert.True(gradient.Opaque);
        Assert.Null(gradient.Solid);
    }

    [Theory]
    [InlineData(0f, 0, 0, 1000, 1000, 10000f)]      // upright, inside
    [InlineData(45f, 0, 0, 1000, 1000, 10000f)]     // turned: its own area, not its bounding box's 20000
    [InlineData(45f, 0, 0, 500, 1000, 5000f)]       // turned, the clip through its middle
    [InlineData(30f, 0, 0, 500, 500, 2500f)]        // a quarter of it in the clip
    [InlineData(0f, 600, 0, 100, 100, 0f)]          // outside
    public void A_quad_counts_the_pixels_of_its_true_area_inside_the_clip(float degrees, int cx, int cy, int cw, int ch, float area)
    {
        // A 100 x 100 square centred on (500, 500), turned about its centre.
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, new Vector2(500, 500));
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        float got = QuadArea.Inside(P(450, 450), P(450, 550), P(550, 550), P(550, 450), new PixelRect(cx, cy, cw, ch));
        Assert.InRange(got, area - 1, area + 1);
    }

    [Fact]
    public void Flat_colours_blended_as_one_paint_what_they_paint_one_after_the_other()
    {
        // As the target does it in bytes: straight alpha for the colour, alpha adding up towards 1.
        static (float R, float G, float B, float A) Blend((float R, float G, float B, float A) under, Color c) =>
            (c.R * c.A + under.R * (1 - c.A), c.G * c.A + under.G * (1 - c.A), c.B * c.A + under.B * (1 - c.A), c.A + under.A * (1 - c.A));
        var stacks = new[]
        {
            new[] { new Color(1, 0, 0, 0.5f), new Color(0, 1, 0, 0.5f), new Color(0, 0, 1, 0.5f) },
            new[] { Color.White, new Color(0, 0, 0, 0.3f) },                  // a cover, and a fade over it
            new[] { new Color(0.02f, 0.03f, 0.04f, 0.8f), new Color(1, 1, 1, 0.01f) },
            new[] { new Color(0.5f, 0.5f, 0.5f, 0f), new Color(0.2f, 0.4f, 0.6f, 0f) },
        };
        foreach (var stack in stacks)
            foreach (var ground in new[] { (0f, 0f, 0f, 1f), (0.12f, 0.16f, 0.22f, 1f), (1f, 1f, 1f, 0f) })
            {
                (float R, float G, float B, float A) steps = ground;
                var one = Color.Clear;
                foreach (var c in stack)
                {
                    steps = Blend(steps, c);
                    one = FlatColour.Over(one, c);
                }
                var once = Blend(ground, one);
                Assert.Equal(steps.R, once.R, 1e-4f);
                Assert.Equal(steps.G, once.G, 1e-4f);
                Assert.Equal(steps.B, once.B, 1e-4f);
                Assert.Equal(steps.A, once.A, 1e-4f);
            }
    }
}
