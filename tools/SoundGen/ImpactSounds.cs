/*
 * Builds impact, fall, drag and glass sounds from Foley pieces and shaped noise placed at chosen
 * times in a track. Two helpers hold shared material: Drag is the sliding body of the three move
 * sounds, and Stone is the knock of both block sounds. Timing carries the effect, so the start of
 * a layer is often tied to the end of another layer's envelope. The generator passed in is shared
 * by the layers, so the order of the calls is part of the result.
 */
namespace SoundGen;

/// <summary>Hits, drops, falls, pushed boxes, stone blocks and breaking glass.</summary>
public static class ImpactSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Hit", "A blunt, heavy hit.", -4, false, Hit),
        new("Hit_2", "A harder hit with a hard, slightly metallic crack.", -5.5, false, Hit2),
        new("Put", "An object put down on a surface: a soft thud.", -10, false, Put),
        new("Throw", "A throw: a quick whoosh through the air.", -8, false, Throw),
        new("Fall_Object_2", "A small hard object falling and bouncing on the floor.", -6, false, FallObject),
        new("Fall_Crash", "Something heavy falling and crashing, debris scattering.", -4.5, false, FallCrash),
        new("Human_Fall_Down", "A body collapsing to the floor: cloth, a heavy thud, a small second knock.", -4, false, HumanFallDown),
        new("Move_Box", "A box dragged across a concrete floor.", -6, false, MoveBox),
        new("Move_Box_2", "A heavy box shoved a short way, ending in a thump.", -6, false, MoveBox2),
        new("Move_Object", "A lighter object slid aside.", -9, false, MoveObject),
        new("Set_Block_2", "A stone block set into place.", -6, false, SetBlock2),
        new("Set_Block_4", "A stone block grinding into its slot and locking.", -6, false, SetBlock4),
        new("Break_Glass_2", "Glass shattering, shards tinkling down.", -3, false, BreakGlass),
    ];

    private static Track Hit(Rng rng)
    {
        var hit = Foley.Thud(rng, 85, 0.06, 0.45, 900);
        hit.Add(Synth.Noise(0.1, rng, Curve.Decay(0.01, 0.0005)).BandPass(1800, 1), 0, 0.5);
        return hit.Room(0.6, 0.12);
    }

    private static Track Hit2(Rng rng)
    {
        var hit = Foley.Thud(rng, 110, 0.05, 0.55, 1200);
        hit.Add(Foley.Metal(rng, 320, 0.2, 0.5, 0.5), 0, 0.4);
        hit.Add(Synth.Noise(0.05, rng, Curve.Decay(0.006, 0.0003)).HighPass(2500), 0, 0.6);
        return hit.Saturate(1.5).Room(0.7, 0.12);
    }

    private static Track Put(Rng rng)
    {
        var put = Foley.Thud(rng, 180, 0.025, 0.3, 900).Gain(0.8);
        put.Add(Foley.Tick(rng, 1200, 0.005), 0, 0.3);
        return put.Room(0.4, 0.1);
    }

    private static Track Throw(Rng rng) =>
        Foley.Whoosh(rng, 0.5, Curve.Points((0, 500), (0.2, 2200), (0.45, 800)), Curve.Points((0, 0), (0.18, 1), (0.45, 0)), 1.4);

    private static Track FallObject(Rng rng)
    {
        var fall = new Track(1.0);
        (double At, double Gain)[] bounces = [(0, 1), (0.28, 0.6), (0.47, 0.4), (0.6, 0.25), (0.68, 0.15)];
        foreach (var (at, gain) in bounces)
        {
            // A new knock is rendered for each bounce, so the noise differs from one to the next
            // instead of repeating one sample.
            var knock = Foley.Thud(rng, 260, 0.03, 0.2, 1500);
            knock.Add(Synth.Noise(0.15, rng, Curve.Decay(0.02, 0.0005)).BandPass(900, 3), 0, 0.6);
            fall.Add(knock, at, gain);
        }
        return fall.Room(0.7, 0.15);
    }

    private static Track FallCrash(Rng rng)
    {
        var crash = new Track(1.9);
        // The rush of air reaches zero at 0.33 s, just after the impact layers start at 0.3 s, so
        // no silence opens between fall and crash.
        crash.Add(Foley.Whoosh(rng, 0.35, Curve.Exp(300, 900, 0.3), Curve.Points((0, 0), (0.3, 0.4), (0.33, 0)), 1), 0, 0.4);
        crash.Add(Synth.Noise(0.8, rng, Curve.Decay(0.12, 0.001)).LowPass(4000), 0.3, 0.9);
        crash.Add(Foley.Thud(rng, 60, 0.2, 1.0, 300), 0.3, 1);
        crash.Add(Foley.Metal(rng, 210, 0.5, 1.0, 0.5), 0.3, 0.35);
        for (int k = 0; k < 8; k++)
        {
            double at = rng.Range(0.35, 1.2);
            var piece = rng.Next() < 0.5
                ? Foley.Metal(rng, rng.Range(800, 3000), rng.Range(0.04, 0.12), 0.3, 0.7)
                : Foley.Thud(rng, rng.Range(200, 500), 0.02, 0.15, 2000);
            // The factor (1.4 - at) falls from 1.05 at 0.35 s to 0.2 at 1.2 s, so late pieces are
            // quieter. A start time past 1.4 would make the gain negative.
            crash.Add(piece, at, rng.Range(0.15, 0.35) * (1.4 - at));
        }
        return crash.Saturate(1.3).Room(1.4, 0.25);
    }

    private static Track HumanFallDown(Rng rng)
    {
        var fall = new Track(1.3);
        // The cloth envelope peaks at 0.25 s, the moment the body thud starts; move both together.
        // The second knock follows at 0.42 s with less than half the gain.
        fall.Add(Foley.Scrape(rng, 0.3, 1500, 0.3, Curve.Points((0, 0), (0.15, 0.6), (0.25, 1), (0.3, 0))), 0, 0.25);
        fall.Add(Foley.Thud(rng, 70, 0.12, 0.8, 350), 0.25, 1);
        fall.Add(Synth.Noise(0.4, rng, Curve.Decay(0.04, 0.002)).LowPass(900), 0.25, 0.5);
        fall.Add(Foley.Thud(rng, 120, 0.04, 0.3, 800), 0.42, 0.4);
        fall.Add(Foley.Scrape(rng, 0.4, 1200, 0.3, Curve.Points((0, 0), (0.1, 1), (0.35, 0))), 0.45, 0.12);
        return fall.Room(0.8, 0.15);
    }

    /// <summary>
    /// Lays low-passed noise under a scrape, with the same envelope on both so that weight and
    /// friction start and stop together. It returns the track without reverb: callers add Room
    /// last, after any layers of their own.
    /// </summary>
    private static Track Drag(Rng rng, double seconds, double center, double roughness, Func<double, double> envelope)
    {
        var drag = Foley.Scrape(rng, seconds, center, roughness, envelope);
        drag.Add(Synth.Noise(seconds, rng, envelope).LowPass(200), 0, 0.7);
        return drag;
    }

    private static Track MoveBox(Rng rng) =>
        Drag(rng, 1.1, 700, 0.7, Curve.Points((0, 0), (0.06, 1), (0.9, 0.9), (1.05, 0))).Room(0.7, 0.15);

    private static Track MoveBox2(Rng rng)
    {
        var box = Drag(rng, 0.85, 500, 0.8, Curve.Points((0, 0), (0.05, 1), (0.55, 0.9), (0.62, 0)));
        // The drag envelope reaches zero at 0.62 s, so the thump at 0.6 s catches its very end and
        // sounds like the stop. The 0.85 s given to Drag leaves 0.25 s for the thump.
        box.Add(Foley.Thud(rng, 90, 0.06, 0.25, 500), 0.6, 0.9);
        return box.Room(0.7, 0.15);
    }

    private static Track MoveObject(Rng rng) =>
        Drag(rng, 0.65, 1400, 0.5, Curve.Points((0, 0), (0.05, 1), (0.5, 0.8), (0.6, 0))).Room(0.5, 0.12);

    /// <summary>
    /// The dry knock of stone on stone: a thud for the body, a middle band and a faint bright edge.
    /// Reverb is left to the callers, so the knock is not given a room twice.
    /// </summary>
    private static Track Stone(Rng rng)
    {
        var stone = Foley.Thud(rng, 140, 0.04, 0.4, 1200);
        stone.Add(Synth.Noise(0.2, rng, Curve.Decay(0.03, 0.0005)).BandPass(700, 1.5), 0, 0.8);
        stone.Add(Synth.Noise(0.1, rng, Curve.Decay(0.015, 0.0005)).HighPass(3000), 0, 0.25);
        return stone;
    }

    private static Track SetBlock2(Rng rng)
    {
        var block = new Track(0.55);
        block.Add(Stone(rng), 0);
        return block.Room(0.6, 0.15);
    }

    private static Track SetBlock4(Rng rng)
    {
        var block = new Track(0.8);
        // The grinding ends at 0.36 s and the knock comes at 0.37 s, a 10 ms gap that sets the
        // locking apart from the slide.
        block.Add(Foley.Scrape(rng, 0.36, 900, 0.8, Curve.Points((0, 0), (0.04, 1), (0.33, 0.9), (0.36, 0))), 0, 0.45);
        block.Add(Stone(rng), 0.37, 1);
        return block.Room(0.6, 0.15);
    }

    private static Track BreakGlass(Rng rng)
    {
        var glass = new Track(1.6);
        glass.Add(Synth.Noise(0.3, rng, Curve.Decay(0.03, 0.0005)).HighPass(2000), 0, 1);
        glass.Add(Foley.Thud(rng, 120, 0.02, 0.2, 1000), 0, 0.4);
        for (int k = 0; k < 40; k++)
        {
            // Multiplying two uniform draws crowds the shards towards the start: draws of 0.5 and
            // 0.5 give 0.225 s, which is also the average, where a single draw would average 0.45
            // s. Nothing starts at 0.9 s or later.
            double at = 0.9 * rng.Next() * rng.Next();
            double f = rng.Range(2500, 9000);
            double decay = rng.Range(0.03, 0.18);
            // The second partial sits at an uneven ratio and dies twice as fast, which gives a
            // glassy ring. It can reach nearly 20,880 Hz (9000 * 2.32), so check half of
            // Track.Rate before raising the range of f.
            var shard = Synth.Modes(0.4, [new Mode(f, decay, 1), new Mode(f * 2.32, decay / 2, 0.4)]);
            // The factor runs from 1 at the start down to 0.25 at 0.9 s, so the last shards are
            // the faintest.
            glass.Add(shard, at, rng.Range(0.1, 0.45) * (1 - at / 1.2));
        }
        glass.Add(Synth.Noise(1.0, rng, Curve.Decay(0.25, 0.001)).HighPass(5000), 0, 0.3);
        return glass.Room(1.0, 0.2);
    }
}
