namespace SoundGen;

/// <summary>Functions of time in seconds: envelopes, pitch sweeps and slow random wander.</summary>
public static class Curve
{
    public static Func<double, double> Const(double value) => _ => value;

    /// <summary>A percussive envelope: a short linear rise, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static Func<double, double> Decay(double tau, double attack = 0.002) =>
        t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Attack, decay, sustain level, release; the release starts when the gate closes at <paramref name="gate"/> seconds.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double gate) => t =>
    {
        double Held(double x) =>
            x < attack ? x / attack :
            x < attack + decay ? 1 - (1 - sustain) * (x - attack) / decay :
            sustain;

        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        double r = (t - gate) / release;
        return r >= 1 ? 0 : Held(gate) * (1 - r);
    };

    /// <summary>An exponential glide from one value to another over <paramref name="seconds"/>, then held (pitch sweeps).</summary>
    public static Func<double, double> Exp(double from, double to, double seconds) =>
        t => t <= 0 ? from : t >= seconds ? to : from * Math.Pow(to / from, t / seconds);

    /// <summary>Straight lines between (time, value) points, held flat outside them.</summary>
    public static Func<double, double> Points(params (double T, double V)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one point.", nameof(points));
        }
        return t =>
        {
            if (t <= points[0].T)
            {
                return points[0].V;
            }
            for (int k = 1; k < points.Length; k++)
            {
                if (t <= points[k].T)
                {
                    var (t0, v0) = points[k - 1];
                    var (t1, v1) = points[k];
                    return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
                }
            }
            return points[^1].V;
        };
    }

    /// <summary>A smooth random walk between <paramref name="low"/> and <paramref name="high"/>, about <paramref name="rate"/> new targets a second.</summary>
    public static Func<double, double> Wander(Rng rng, double seconds, double rate, double low, double high)
    {
        int count = (int)Math.Ceiling(seconds * rate) + 2;
        var knots = new double[count];
        for (int k = 0; k < count; k++)
        {
            knots[k] = rng.Range(low, high);
        }
        return t =>
        {
            double x = Math.Clamp(t * rate, 0, count - 1.000001);
            int k = (int)x;
            double f = x - k;
            double smooth = (1 - Math.Cos(Math.PI * f)) / 2;
            return knots[k] + (knots[k + 1] - knots[k]) * smooth;
        };
    }

    public static Func<double, double> Times(this Func<double, double> a, Func<double, double> b) => t => a(t) * b(t);

    /// <summary>The same curve starting <paramref name="seconds"/> later (zero before).</summary>
    public static Func<double, double> Delayed(this Func<double, double> curve, double seconds) =>
        t => t < seconds ? 0 : curve(t - seconds);
}
