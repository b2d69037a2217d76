/*
 * Overwrites the samples of the track it is given and returns that same track, so calls can be
 * chained. The fixed-cutoff overloads wrap their number in a constant function and pass it to the
 * swept ones, which all go through Run and differ only in the output they pick.
 */
namespace SoundGen;

/// <summary>Low-, high- and band-pass filtering of a track in place, with fixed or swept cutoffs.</summary>
public static class Filter
{
    public static Track LowPass(this Track track, double cutoff, double q = 0.707) => track.LowPass(_ => cutoff, q);

    public static Track HighPass(this Track track, double cutoff, double q = 0.707) => track.HighPass(_ => cutoff, q);

    public static Track BandPass(this Track track, double center, double q = 1) => track.BandPass(_ => center, q);

    public static Track LowPass(this Track track, Func<double, double> cutoff, double q = 0.707) =>
        Run(track, cutoff, q, r => r.Low);

    public static Track HighPass(this Track track, Func<double, double> cutoff, double q = 0.707) =>
        Run(track, cutoff, q, r => r.High);

    public static Track BandPass(this Track track, Func<double, double> center, double q = 1) =>
        Run(track, center, q, r => r.Band);

    /// <summary>A gentle one-pole high-pass that removes any DC offset.</summary>
    public static Track BlockDc(this Track track, double cutoff = 18)
    {
        // Slightly below 1, so a constant input fades out: a steady 1 from the start gives 1, r,
        // r², and so on towards 0.
        double r = Math.Exp(-2 * Math.PI * cutoff / Track.Rate);
        double previousIn = 0;
        double previousOut = 0;
        for (int i = 0; i < track.Length; i++)
        {
            double x = track.Data[i];
            double y = x - previousIn + r * previousOut;
            previousIn = x;
            previousOut = y;
            track.Data[i] = y;
        }
        return track;
    }

    private static Track Run(Track track, Func<double, double> cutoff, double q, Func<(double Low, double Band, double High), double> pick)
    {
        // One filter carries its state through the whole pass, so samples must be processed in
        // order; the cutoff is asked anew for each sample's time.
        var svf = new Svf();
        for (int i = 0; i < track.Length; i++)
        {
            track.Data[i] = pick(svf.Process(track.Data[i], cutoff(Track.TimeOf(i)), q));
        }
        return track;
    }
}
