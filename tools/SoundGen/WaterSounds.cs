/*
 * Makes the water sounds from filtered noise for the stream and Foley bubbles for the detail.
 * Layers of a sound mostly share one envelope, so they rise and stop together, while slow random
 * curves keep the noise uneven. The one-shot sounds end in Room; the tap is the only recipe
 * flagged true and ends in Loop.Crossfade instead.
 */
namespace SoundGen;

/// <summary>Bubbles, running, flowing and pouring water, and the flood.</summary>
public static class WaterSounds
{
    public static IEnumerable<Recipe> All() =>
    [
        new("Bubble", "A burst of bubbles rising through water.", -7, false, Bubble),
        new("Water_Faucet_Loop", "Water running from a tap into a basin (seamless loop).", -10, true, FaucetLoop),
        new("Water_Flow", "Water gushing out and flowing away.", -6, false, WaterFlow),
        new("Water_Pour", "Water poured from a bottle, glugging.", -7, false, WaterPour),
        new("Water_Submarsion", "A rush of water flooding in, deep and churning.", -5, false, Submersion),
    ];

    private static Track Bubble(Rng rng)
    {
        const double length = 1.6;
        var bubbles = Foley.Bubbles(rng, length, 28, 250, 900, 0.04, 0.12, Curve.Points((0, 1), (0.8, 0.7), (1.3, 0.1), (1.4, 0)));
        bubbles.Add(Synth.Noise(length, rng, Curve.Points((0, 0), (0.1, 1), (1.2, 0.3), (1.5, 0))).LowPass(400), 0, 0.15);
        return bubbles.Room(0.5, 0.1);
    }

    private static Track FaucetLoop(Rng rng)
    {
        const double loopSeconds = 2.0;
        const double fade = 0.25;
        // Renders 2.25 s: the 2 s loop plus the 0.25 s overlap handed to Crossfade, so both uses
        // must keep the same fade.
        double length = loopSeconds + fade;
        var stream = Synth.Noise(length, rng, Curve.Wander(rng, length, 6, 0.8, 1)).BandPass(1200, 0.7);
        // The level is constant because a fade in or out would be heard at each repeat.
        stream.Add(Synth.Noise(length, rng, Curve.Const(1)).HighPass(2500).LowPass(7000), 0, 0.2);
        stream.Add(Foley.Bubbles(rng, length, 90, 1200, 3500, 0.01, 0.03, Curve.Const(1)), 0, 0.4);
        return Loop.Crossfade(stream, fade);
    }

    private static Track WaterFlow(Rng rng)
    {
        const double length = 1.9;
        var shape = Curve.Points((0, 0), (0.15, 1), (1.4, 0.9), (1.85, 0));
        var flow = Synth.Noise(length, rng, shape).LowPass(1500);
        flow.Add(Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 8, 0.5, 1))).BandPass(Curve.Wander(rng, length, 5, 450, 800), 2), 0, 0.6);
        flow.Add(Foley.Bubbles(rng, length, 45, 300, 1500, 0.02, 0.08, shape), 0, 0.35);
        return flow.Room(0.6, 0.12);
    }

    private static Track WaterPour(Rng rng)
    {
        const double length = 1.5;
        var shape = Curve.Points((0, 0), (0.08, 1), (1.2, 0.9), (1.45, 0));
        // Gain halves the noise alone, since the glugs and bubbles are mixed in afterwards.
        var pour = Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 20, 0.5, 1))).BandPass(2000, 1.2).Gain(0.5);
        // Gives eight glugs, from 0.05 to 1.17 s; the shape value at each start sets its gain, so
        // they follow the stream.
        for (double at = 0.05; at < 1.25; at += 0.16)
        {
            pour.Add(Foley.Bubble(rng.Range(180, 260), 0.09, 0.8), at, shape(at));
        }
        pour.Add(Foley.Bubbles(rng, length, 30, 600, 2000, 0.015, 0.05, shape), 0, 0.3);
        return pour.Room(0.5, 0.12);
    }

    private static Track Submersion(Rng rng)
    {
        // Must stay within Track.MaxSeconds, 6, or the Track constructor throws.
        const double length = 5.0;
        var shape = Curve.Points((0, 0), (0.3, 1), (4.2, 0.9), (4.95, 0));
        var rush = Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 3, 0.7, 1))).LowPass(800);
        // This layer has its own wander curves, so it swells independently of the deep rush.
        rush.Add(Synth.Noise(length, rng, shape.Times(Curve.Wander(rng, length, 4, 0.3, 1))).BandPass(Curve.Wander(rng, length, 2, 900, 2000), 1.2), 0, 0.4);
        rush.Add(Foley.Bubbles(rng, length, 160, 150, 900, 0.04, 0.15, shape), 0, 0.4);
        return rush.Room(1.2, 0.2);
    }
}
