namespace SoundGen;

/// <summary>
/// A state-variable filter (trapezoidal form). It stays stable when the cutoff moves every sample,
/// which the sweeps in the recipes rely on.
/// </summary>
public sealed class Svf
{
    private double _ic1;
    private double _ic2;

    /// <summary>Filters one sample; returns the low-pass, the unity-peak band-pass and the high-pass outputs.</summary>
    public (double Low, double Band, double High) Process(double x, double cutoff, double q)
    {
        double fc = Math.Clamp(cutoff, 10, Track.Rate * 0.45);
        double g = Math.Tan(Math.PI * fc / Track.Rate);
        double k = 1 / q;
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, k * v1, x - k * v1 - v2);
    }
}
