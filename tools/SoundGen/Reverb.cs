/*
 * Adds room echo to a track in place and returns the same track, so calls can be chained.
 */
namespace SoundGen;

/// <summary>A small Schroeder reverb: four damped combs in parallel, then two allpasses. Enough for a concrete room.</summary>
public static class Reverb
{
    private static readonly double[] CombMs = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllpassMs = [5.0, 1.7];

    /// <summary>Mixes in a tail that falls 60 dB in <paramref name="rt60"/> seconds; the track keeps its length.</summary>
    public static Track Room(this Track track, double rt60, double mix, double damp = 0.35)
    {
        var wet = new double[track.Length];
        foreach (double ms in CombMs)
        {
            int delay = (int)(ms * Track.Rate / 1000);
            // One trip round the loop takes ms milliseconds and must lose its share of the 60 dB:
            // 29.7 ms with an rt60 of 0.6 s gives 10^-0.1485, about 0.71.
            double feedback = Math.Pow(10, -3 * ms / 1000 / rt60);
            var line = new double[delay];
            int pos = 0;
            double low = 0;
            for (int i = 0; i < track.Length; i++)
            {
                // The line is a ring buffer: the slot is read before it is overwritten, so y is
                // delay samples old.
                double y = line[pos];
                // Smoothing the fed-back signal makes high frequencies die sooner than low ones.
                low = y * (1 - damp) + low * damp;
                line[pos] = track.Data[i] + low * feedback;
                pos = (pos + 1) % delay;
                wet[i] += y / CombMs.Length;
            }
        }
        foreach (double ms in AllpassMs)
        {
            int delay = (int)(ms * Track.Rate / 1000);
            const double g = 0.7;
            var line = new double[delay];
            int pos = 0;
            for (int i = 0; i < track.Length; i++)
            {
                double buffered = line[pos];
                double input = wet[i] + g * buffered;
                line[pos] = input;
                wet[i] = buffered - g * input;
                pos = (pos + 1) % delay;
            }
        }
        for (int i = 0; i < track.Length; i++)
        {
            track.Data[i] = track.Data[i] * (1 - mix) + wet[i] * mix * 2.5;
        }
        return track;
    }
}
