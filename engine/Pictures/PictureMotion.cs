namespace Engine;

/// <summary>
/// Which pictures rest and which keep changing size (a scale tween, a movie), from the sizes they are asked for
/// frame by frame: a picture rests once it has been drawn at one size for <see cref="RestFrames"/> frames.
/// </summary>
public sealed class PictureMotion
{
    /// <summary>Frames at one size before a moving picture counts as resting.</summary>
    public const int RestFrames = 6;

    /// <summary>
    /// A tween slowing down rests a few frames at sizes of its own; this many frames at one size is a rest worth
    /// loading the picture code for while none is loaded.
    /// </summary>
    public const int LongRestFrames = 30;

    sealed class Seen
    {
        public int W, H;
        public long Frame, Since;
    }

    readonly Dictionary<string, Seen> seen = new(StringComparer.Ordinal);

    /// <summary>Whether a picture is drawn at the size it had the frames before (it rests) or its size keeps changing.</summary>
    public bool Rests(string file, int w, int h, long frame)
    {
        if (!seen.TryGetValue(file, out var s))
        {
            seen[file] = new Seen { W = w, H = h, Frame = frame, Since = frame };
            return true;
        }
        if (s.Frame == frame && (s.W != w || s.H != h)) return true; // drawn twice in one frame at two sizes
        if (s.W != w || s.H != h)
        {
            bool wasMoving = s.Frame >= frame - 1;
            (s.W, s.H, s.Since) = (w, h, frame);
            s.Frame = frame;
            return !wasMoving;
        }
        s.Frame = frame;
        return frame - s.Since >= RestFrames;
    }

    /// <summary>Whether the picture has been at its size for <see cref="LongRestFrames"/> (it has been asked for).</summary>
    public bool RestsLong(string file, long frame) => frame - seen[file].Since >= LongRestFrames;

    /// <summary>Whether the picture took the size it has in this frame (it has been asked for).</summary>
    public bool NewSize(string file, long frame) => seen[file].Since == frame;
}
