namespace SoundGen;

/// <summary>Building blocks shared by many recipes: thuds, ticks, struck metal, scrapes, bubbles, whooshes, grains.</summary>
public static class Foley
{
    // Ratios of a free bar's bending modes: the clang of steel rather than a musical note.
    private static readonly double[] MetalRatios = [1, 2.76, 5.40, 8.93, 13.34, 19.1];

    /// <summary>A body hitting something: a sine that drops onto <paramref name="freq"/>, and a muffled puff of noise.</summary>
    public static Track Thud(Rng rng, double freq, double decay, double seconds, double noiseCutoff = 500)
    {
        var body = Synth.Tone(seconds, Wave.Sine, Curve.Exp(freq * 1.8, freq, 0.035), Curve.Decay(decay, 0.0015));
        var puff = Synth.Noise(seconds, rng, Curve.Decay(decay * 0.4, 0.0005)).LowPass(noiseCutoff, 0.8);
        return body.Add(puff, 0, 0.7);
    }

    /// <summary>A short contact tick: a latch, a switch, a ratchet tooth.</summary>
    public static Track Tick(Rng rng, double center, double decay = 0.004, double seconds = 0.05) =>
        Synth.Noise(seconds, rng, Curve.Decay(decay, 0.0003)).BandPass(center, 2.5);

    /// <summary>Struck steel: inharmonic modes, the higher ones dying sooner; <paramref name="brightness"/> near 1 rings, near 0.3 is dull.</summary>
    public static Track Metal(Rng rng, double baseFreq, double decay, double seconds, double brightness = 0.7)
    {
        var modes = new List<Mode>();
        for (int k = 0; k < MetalRatios.Length; k++)
        {
            double f = baseFreq * MetalRatios[k] * rng.Range(0.985, 1.015);
            modes.Add(new Mode(f, decay / (1 + 0.7 * k), Math.Pow(brightness, k) / (1 + 0.5 * k)));
        }
        var ring = Synth.Modes(seconds, modes);
        var strike = Synth.Noise(seconds, rng, Curve.Decay(0.003, 0.0003)).HighPass(baseFreq * 2);
        return ring.Add(strike, 0, 0.3 * brightness);
    }

    /// <summary>Friction of one surface on another: band-passed noise with a rough, wandering level and colour.</summary>
    public static Track Scrape(Rng rng, double seconds, double center, double roughness, Func<double, double> envelope)
    {
        var level = Curve.Wander(rng, seconds, 12 + 40 * roughness, 1 - 0.8 * roughness, 1);
        var colour = Curve.Wander(rng, seconds, 7, center * 0.7, center * 1.35);
        var rub = Synth.Noise(seconds, rng, envelope.Times(level)).BandPass(colour, 1.2);
        var grit = Synth.Impulses(seconds, rng, 150 + 500 * roughness, envelope).BandPass(center * 2, 1.5);
        return rub.Add(grit, 0, 1.5 * roughness);
    }

    /// <summary>One bubble: a sine whose pitch rises as it dies away.</summary>
    public static Track Bubble(double freq, double seconds, double rise = 0.6) =>
        Synth.Tone(seconds, Wave.Sine, t => freq * (1 + rise * t / seconds), Curve.Decay(seconds / 3.5, 0.002));

    /// <summary>Air moving past: band-passed noise whose centre follows <paramref name="center"/> under a swell.</summary>
    public static Track Whoosh(Rng rng, double seconds, Func<double, double> center, Func<double, double> envelope, double q = 1.2) =>
        Synth.Noise(seconds, rng, envelope).BandPass(center, q);

    /// <summary>Many tiny noise grains (crackle, crunch, crumple) scattered through the envelope's shape.</summary>
    public static Track Grains(Rng rng, double seconds, int count, double lowFreq, double highFreq, Func<double, double> density, double grainSeconds = 0.006)
    {
        var track = new Track(seconds);
        int placed = 0;
        int tries = 0;
        while (placed < count && tries < count * 50)
        {
            tries++;
            double t = rng.Range(0, seconds);
            if (rng.Next() > density(t))
            {
                continue;
            }
            double length = grainSeconds * rng.Range(0.5, 1.5);
            var grain = Synth.Noise(length * 3, rng, Curve.Decay(length / 3, 0.0004)).BandPass(rng.Range(lowFreq, highFreq), 2);
            track.Add(grain, t, rng.Range(0.3, 1));
            placed++;
        }
        return track;
    }

    /// <summary>A scatter of random bubbles, for running and churning water.</summary>
    public static Track Bubbles(Rng rng, double seconds, int count, double lowFreq, double highFreq, double minSeconds, double maxSeconds, Func<double, double> density)
    {
        var track = new Track(seconds);
        int placed = 0;
        int tries = 0;
        while (placed < count && tries < count * 50)
        {
            tries++;
            double t = rng.Range(0, seconds);
            if (rng.Next() > density(t))
            {
                continue;
            }
            track.Add(Bubble(rng.Range(lowFreq, highFreq), rng.Range(minSeconds, maxSeconds), rng.Range(0.3, 1.0)), t, rng.Range(0.2, 1));
            placed++;
        }
        return track;
    }
}
