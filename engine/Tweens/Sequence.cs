namespace Engine;

/// <summary>Tweens and callbacks placed on one timeline: appended one after another or joined to run together.</summary>
public sealed class Sequence : Tween
{
    readonly record struct Entry(float Start, Tween? Tween, Action? Callback);

    readonly List<Entry> entries = new();
    readonly HashSet<int> fired = new();
    float end;
    float lastStart;

    internal Sequence() { }

    public override float Duration => end;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween t) => Insert(end, t, setLast: true);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween t) => Insert(lastStart, t, setLast: false);

    /// <summary>Adds a tween at a fixed time of the sequence.</summary>
    public Sequence Insert(float at, Tween t) => Insert(at, t, setLast: false);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = end;
        end += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        entries.Add(new Entry(end, null, callback));
        lastStart = end;
        return this;
    }

    Sequence Insert(float at, Tween t, bool setLast)
    {
        Detach(t);
        t.InSequence = true;
        entries.Add(new Entry(at, t, null));
        if (setLast) lastStart = at;
        end = Math.Max(end, at + t.Duration);
        return this;
    }

    internal override void Apply(float t, bool fireCallbacks)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (t < e.Start) continue;
            // A member or callback that throws costs only itself: the rest of the timeline plays on.
            if (e.Tween != null)
            {
                if (e.Tween.IsKilled) continue;
                try { e.Tween.Apply(Math.Min(t - e.Start, e.Tween.Duration), fireCallbacks); }
                catch (Exception x)
                {
                    Faults.Report(x, "A tween of a sequence", e.Tween.Target?.Path);
                    e.Tween.Kill();
                }
            }
            else if (fireCallbacks && fired.Add(i))
            {
                try { e.Callback!(); }
                catch (Exception x) { Faults.Report(x, "A sequence callback", Target?.Path); }
                if (!IsActive) return; // a callback killed this sequence
            }
        }
    }

    internal override void ApplyEnd()
    {
        foreach (var e in entries)
            if (e.Tween is { IsKilled: false } tween) tween.ApplyEnd();
    }
}
