namespace SoundGen;

/// <summary>Makes a seamless loop from a rendering that runs <paramref name="fadeSeconds"/> longer than the loop.</summary>
public static class Loop
{
    /// <summary>
    /// The first <paramref name="fadeSeconds"/> become an equal-power crossfade from the overhang into the start,
    /// so the last sample leads straight into the first and the loop plays without a click.
    /// </summary>
    public static Track Crossfade(Track rendered, double fadeSeconds)
    {
        int fade = (int)Math.Round(fadeSeconds * Track.Rate);
        int length = rendered.Length - fade;
        if (fade <= 0 || length <= fade)
        {
            throw new ArgumentOutOfRangeException(nameof(fadeSeconds), fadeSeconds, "The crossfade must be shorter than the loop.");
        }
        var loop = new Track(length / (double)Track.Rate);
        for (int i = 0; i < loop.Length; i++)
        {
            if (i < fade)
            {
                double x = (i + 0.5) / fade;
                double rise = Math.Sin(x * Math.PI / 2);
                double fall = Math.Cos(x * Math.PI / 2);
                loop.Data[i] = rendered.Data[i] * rise + rendered.Data[length + i] * fall;
            }
            else
            {
                loop.Data[i] = rendered.Data[i];
            }
        }
        return loop;
    }
}
