/*
 * Builds soft, irregular sounds from noise, random impulses and short grains. In a typical render
 * one envelope drives several layers, so that they swell and fade as a single event, and a
 * wandering curve multiplied into it breaks up the evenness of plain noise. The recipes are handed
 * to Program, which seeds the generator and sets the final peak. Reverb is light, or absent where
 * the sound is meant to be close.
 */
namespace SoundGen;

/// <summary>Paper, pencil, fruit, eating, fire and melting.</summary>
public static class PaperAndFoodSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Paper_ScrewUp", "A sheet of paper crumpled into a ball.", -8, false, PaperScrewUp),
        new("Paper_Tear_2", "A page torn out: a ripping tear.", -7, false, PaperTear),
        new("Pencil_Draw", "A pencil scratching strokes on paper.", -11, false, PencilDraw),
        new("Cut_Fruit", "A knife slicing through a wet fruit onto a board.", -7, false, CutFruit),
        new("Eat", "Two crunchy bites.", -8, false, Eat),
        new("Fire", "A flame catching with a whoosh, then burning and crackling.", -6, false, Fire),
        new("Melt", "Something melting in a flame: a short sizzle.", -10, false, Melt),
    ];

    private static Track PaperScrewUp(Rng rng)
    {
        const double length = 1.0;
        // The two peaks, at 0.1 s and 0.6 s, make the crumpling come in two squeezes. The curve
        // drives both the grains and the noise under them.
        var busy = Curve.Points((0, 0.2), (0.1, 1), (0.45, 0.7), (0.6, 1), (0.85, 0.2), (0.95, 0));
        var paper = Foley.Grains(rng, length, 260, 2500, 7000, busy, 0.005);
        paper.Add(Synth.Noise(length, rng, busy).BandPass(2000, 0.8), 0, 0.12);
        return paper.Room(0.4, 0.08);
    }

    private static Track PaperTear(Rng rng)
    {
        const double length = 0.65;
        var shape = Curve.Points((0, 0), (0.03, 0.7), (0.5, 1), (0.6, 0));
        // Both layers have their band swept up one octave over 0.55 s (1800 to 3600 here, 1500 to
        // 3000 below), so the tear seems to speed up as one motion.
        var fibres = Synth.Impulses(length, rng, 900, shape).BandPass(Curve.Exp(1800, 3600, 0.55), 1.2);
        var rip = Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 80, 0.2, 1))).BandPass(Curve.Exp(1500, 3000, 0.55), 1);
        return fibres.Add(rip, 0, 0.4).Room(0.4, 0.08);
    }

    private static Track PencilDraw(Rng rng)
    {
        const double length = 1.3;
        var pencil = new Track(length);
        for (int k = 0; k < 4; k++)
        {
            // Strokes last less than 0.26 s and start 0.31 s apart, so at least 0.05 s of silence
            // separates them. The last starts at 0.95 s and ends before 1.21 s, within the 1.3 s
            // track. The 0.2 s minimum also keeps the envelope's points in order, as stroke - 0.04
            // must stay above 0.03.
            double stroke = rng.Range(0.2, 0.26);
            var shape = Curve.Points((0, 0), (0.03, 1), (stroke - 0.04, 0.8), (stroke, 0));
            var scratch = Synth.Noise(stroke, rng, shape.Times(Curve.Wander(rng, stroke, 60, 0.5, 1))).HighPass(3000).BandPass(5000, 0.9);
            scratch.Add(Synth.Impulses(stroke, rng, 400, shape).HighPass(2500), 0, 1.2);
            pencil.Add(scratch, 0.02 + k * 0.31, rng.Range(0.8, 1));
        }
        return pencil;
    }

    private static Track CutFruit(Rng rng)
    {
        var cut = new Track(0.55);
        cut.Add(Foley.Whoosh(rng, 0.1, Curve.Exp(3000, 5000, 0.08), Curve.Points((0, 0), (0.06, 1), (0.1, 0)), 1.5), 0, 0.4);
        var squelch = Curve.Points((0, 0), (0.03, 1), (0.18, 0.5), (0.22, 0));
        cut.Add(Synth.Noise(0.22, rng, squelch.Times(Curve.Wander(rng, 0.22, 60, 0.3, 1))).BandPass(Curve.Wander(rng, 0.22, 40, 500, 1500), 2.5), 0.05, 0.9);
        // The knife meets the board at 0.22 s, while the squelch, which began at 0.05 s, is still
        // sounding until 0.27 s. That overlap joins cut and knock.
        cut.Add(Foley.Thud(rng, 160, 0.03, 0.3, 1500), 0.22, 0.9);
        cut.Add(Foley.Tick(rng, 1400, 0.006), 0.22, 0.5);
        return cut.Room(0.5, 0.1);
    }

    private static Track Eat(Rng rng)
    {
        var eat = new Track(0.6);
        foreach (double at in new[] { 0.0, 0.28 })
        {
            var crunch = Foley.Grains(rng, 0.15, 30, 1500, 4000, Curve.Points((0, 1), (0.12, 0.3), (0.15, 0)), 0.007);
            crunch.Add(Foley.Thud(rng, 120, 0.02, 0.12, 600), 0, 0.4);
            // The exact comparison with 0 is reliable because at comes straight from the literals
            // above. The second bite is a little quieter.
            eat.Add(crunch, at, at == 0 ? 1 : 0.85);
        }
        return eat;
    }

    private static Track Fire(Rng rng)
    {
        const double length = 2.0;
        var fire = new Track(length);
        fire.Add(Synth.Noise(0.4, rng, Curve.Points((0, 0), (0.12, 1), (0.4, 0))).LowPass(Curve.Exp(300, 2200, 0.3)), 0, 0.9);
        var burn = Curve.Points((0, 0), (0.2, 1), (1.7, 0.9), (1.95, 0));
        // The steady burn is at full level by 0.2 s, while the opening whoosh is still falling
        // towards zero at 0.4 s, so the flame does not dip between the two.
        fire.Add(Synth.Noise(length, rng, burn.Times(Curve.Wander(rng, length, 8, 0.6, 1))).LowPass(600), 0, 0.6);
        fire.Add(Synth.Impulses(length, rng, 60, burn).HighPass(1500), 0, 0.5);
        fire.Add(Foley.Grains(rng, length, 40, 1200, 4000, burn, 0.004), 0, 0.8);
        return fire.Room(0.5, 0.1);
    }

    private static Track Melt(Rng rng)
    {
        const double length = 0.8;
        var shape = Curve.Points((0, 0), (0.05, 1), (0.6, 0.6), (0.8, 0));
        var sizzle = Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 40, 0.4, 1))).HighPass(4000);
        sizzle.Add(Synth.Impulses(length, rng, 200, shape).HighPass(3000), 0, 1.5);
        return sizzle;
    }
}
