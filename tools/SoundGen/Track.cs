namespace SoundGen;

/// <summary>A mono buffer of samples at the fixed output rate; sounds are built by mixing tracks into each other.</summary>
public sealed class Track
{
    public const int Rate = 44100;

    /// <summary>Longest sound any recipe may make; the game reads clip lengths, so nothing runs on.</summary>
    public const double MaxSeconds = 6;

    public Track(double seconds)
    {
        if (!(seconds > 0 && seconds <= MaxSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"A track lasts more than 0 and at most {MaxSeconds} s.");
        }
        Data = new double[(int)Math.Round(seconds * Rate)];
    }

    private Track(double[] data) => Data = data;

    public double[] Data { get; }

    public int Length => Data.Length;

    public double Seconds => Length / (double)Rate;

    public static double TimeOf(int index) => index / (double)Rate;

    /// <summary>
    /// Mixes <paramref name="other"/> in, starting at <paramref name="at"/> seconds; what runs past the end is dropped.
    /// A layer that ends inside this track fades out over its last few milliseconds, so a cut-off tail never clicks.
    /// </summary>
    public Track Add(Track other, double at = 0, double gain = 1)
    {
        int offset = (int)Math.Round(at * Rate);
        bool endsInside = offset + other.Length < Length;
        int fade = endsInside ? Math.Min(other.Length / 4, (int)(0.004 * Rate)) : 0;
        for (int i = 0; i < other.Length; i++)
        {
            int j = offset + i;
            if (j < 0)
            {
                continue;
            }
            if (j >= Length)
            {
                break;
            }
            int left = other.Length - i;
            double tail = left <= fade ? left / (double)(fade + 1) : 1;
            Data[j] += gain * tail * other.Data[i];
        }
        return this;
    }

    public Track Gain(double gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Data[i] *= gain;
        }
        return this;
    }

    /// <summary>Multiplies by an envelope of time in seconds.</summary>
    public Track Envelope(Func<double, double> envelope)
    {
        for (int i = 0; i < Length; i++)
        {
            Data[i] *= envelope(TimeOf(i));
        }
        return this;
    }

    /// <summary>Soft clipping for grit and weight; keeps small signals nearly linear.</summary>
    public Track Saturate(double drive)
    {
        double scale = 1 / Math.Tanh(drive);
        for (int i = 0; i < Length; i++)
        {
            Data[i] = Math.Tanh(drive * Data[i]) * scale;
        }
        return this;
    }

    public Track Copy() => new((double[])Data.Clone());

    public double Peak()
    {
        double peak = 0;
        foreach (double x in Data)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak;
    }

    /// <summary>Scales so that the loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public Track NormaliseTo(double peakDb)
    {
        double peak = Peak();
        if (peak <= 0)
        {
            throw new InvalidOperationException("The track is silent and cannot be normalised.");
        }
        return Gain(Math.Pow(10, peakDb / 20) / peak);
    }
}
