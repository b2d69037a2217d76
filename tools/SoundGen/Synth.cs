namespace SoundGen;

/// <summary>Sound sources: oscillators, FM, noise, struck modes and impulse trains.</summary>
public static class Synth
{
    /// <summary>One sample of a waveform at <paramref name="phase"/> cycles.</summary>
    public static double Osc(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Square => p < 0.5 ? 1 : -1,
            Wave.Saw => 2 * p - 1,
            Wave.Triangle => p < 0.5 ? 4 * p - 1 : 3 - 4 * p,
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown waveform."),
        };
    }

    /// <summary>An oscillator whose frequency may glide (a pitch sweep), shaped by an envelope.</summary>
    public static Track Tone(double seconds, Wave wave, Func<double, double> freq, Func<double, double> envelope)
    {
        var track = new Track(seconds);
        double phase = 0;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            track.Data[i] = Osc(wave, phase) * envelope(t);
            phase += freq(t) / Track.Rate;
        }
        return track;
    }

    public static Track Tone(double seconds, Wave wave, double freq, Func<double, double> envelope) =>
        Tone(seconds, wave, _ => freq, envelope);

    /// <summary>Two-operator FM: a sine carrier whose phase is pushed by a sine modulator at <paramref name="ratio"/> times its frequency.</summary>
    public static Track Fm(double seconds, Func<double, double> freq, double ratio, Func<double, double> index, Func<double, double> envelope)
    {
        var track = new Track(seconds);
        double carrier = 0;
        double modulator = 0;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            double mod = index(t) * Math.Sin(2 * Math.PI * modulator);
            track.Data[i] = Math.Sin(2 * Math.PI * carrier + mod) * envelope(t);
            double f = freq(t);
            carrier += f / Track.Rate;
            modulator += f * ratio / Track.Rate;
        }
        return track;
    }

    /// <summary>White noise shaped by an envelope; filter it for colour.</summary>
    public static Track Noise(double seconds, Rng rng, Func<double, double> envelope)
    {
        var track = new Track(seconds);
        for (int i = 0; i < track.Length; i++)
        {
            track.Data[i] = rng.Bipolar() * envelope(Track.TimeOf(i));
        }
        return track;
    }

    /// <summary>A struck body: decaying sines that start at zero, so the strike itself never clicks.</summary>
    public static Track Modes(double seconds, IEnumerable<Mode> modes, double attack = 0.0008)
    {
        var track = new Track(seconds);
        foreach (var mode in modes)
        {
            if (mode.Freq <= 0 || mode.Freq >= Track.Rate * 0.45)
            {
                continue;
            }
            double step = 2 * Math.PI * mode.Freq / Track.Rate;
            for (int i = 0; i < track.Length; i++)
            {
                double t = Track.TimeOf(i);
                double rise = t < attack ? t / attack : 1;
                track.Data[i] += mode.Gain * rise * Math.Exp(-t / mode.Decay) * Math.Sin(step * i);
            }
        }
        return track;
    }

    /// <summary>Sparse random impulses (crackle, grit, sizzle) at about <paramref name="perSecond"/> a second.</summary>
    public static Track Impulses(double seconds, Rng rng, double perSecond, Func<double, double> envelope)
    {
        var track = new Track(seconds);
        double chance = perSecond / Track.Rate;
        for (int i = 0; i < track.Length; i++)
        {
            if (rng.Next() < chance)
            {
                track.Data[i] = rng.Bipolar() * envelope(Track.TimeOf(i));
            }
        }
        return track;
    }

    /// <summary>
    /// A stick-slip pulse train (creaks, growl buzz): one pulse of random height per cycle of <paramref name="rate"/>,
    /// with the period jittered so it never sounds like a clean tone.
    /// </summary>
    public static Track Pulses(double seconds, Rng rng, Func<double, double> rate, double jitter, Func<double, double> envelope)
    {
        var track = new Track(seconds);
        double phase = 0;
        double speed = 1;
        for (int i = 0; i < track.Length; i++)
        {
            double t = Track.TimeOf(i);
            phase += rate(t) * speed / Track.Rate;
            if (phase >= 1)
            {
                phase -= 1;
                speed = 1 + jitter * rng.Bipolar();
                track.Data[i] = rng.Range(0.5, 1) * envelope(t);
            }
        }
        return track;
    }
}
