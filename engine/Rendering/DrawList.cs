using System.Numerics;

namespace Engine;

/// <summary>The frame's drawing, in order: the scene, then the overlay. Rebuilt every frame into the same buffer.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = new(1024);
    readonly List<DrawCommand> shown = new(1024);
    bool anyShown;

    public IReadOnlyList<DrawCommand> Commands => commands;

    public int Count => commands.Count;

    public DrawCommand this[int i] => commands[i];

    /// <summary>True when this list differs from the one last marked as shown (or none was).</summary>
    public bool ChangedSinceShown
    {
        get
        {
            if (!anyShown || shown.Count != commands.Count) return true;
            for (int i = 0; i < commands.Count; i++)
                if (!commands[i].Equals(shown[i])) return true;
            return false;
        }
    }

    /// <summary>
    /// The canvas box in which this list paints differently from the one shown: false when the lists differ in
    /// shape (things added or removed, clips changed), which needs the whole screen drawn again.
    /// </summary>
    public bool TryChangedBox(out Vector2 min, out Vector2 max) => TryChangedBox(out min, out max, out _);

    /// <summary>As <see cref="TryChangedBox(out Vector2, out Vector2)"/>, with the index of the last command that changed (-1 for none).</summary>
    public bool TryChangedBox(out Vector2 min, out Vector2 max, out int lastChanged)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        lastChanged = -1;
        if (!anyShown || shown.Count != commands.Count) return false;
        for (int i = 0; i < commands.Count; i++)
        {
            var now = commands[i];
            var was = shown[i];
            if (now.Equals(was)) continue;
            if (now.Kind is DrawKind.PushClip or DrawKind.PopClip || now.Kind != was.Kind) return false;
            var (a0, a1) = now.Bounds();
            var (b0, b1) = was.Bounds();
            min = Vector2.Min(min, Vector2.Min(a0, b0));
            max = Vector2.Max(max, Vector2.Max(a1, b1));
            lastChanged = i;
        }
        return true;
    }

    /// <summary>Remembers this list as the one on screen.</summary>
    public void MarkShown()
    {
        shown.Clear();
        shown.AddRange(commands);
        anyShown = true;
    }

    /// <summary>Forgets what is on screen (the window was resized or uncovered: the next list is drawn in any case).</summary>
    public void ForgetShown() => anyShown = false;

    public void Build()
    {
        commands.Clear();
        if (SceneManager.Current != null) Add(SceneManager.Current.Root, Matrix4x4.Identity, 1f);
        Add(SceneManager.Overlay.Root, Matrix4x4.Identity, 1f);
    }

    void Add(SceneObject o, Matrix4x4 parent, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var world = o.Transform.LocalMatrix * parent;
        var components = o.Components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Group g: alpha *= g.Alpha; break;
                case Mask m: mask = m; break;
            }
        }
        if (alpha <= 0.001f) return;
        var m2 = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var (min, size) = o.Transform.LocalRect;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsDestroyed: false } img when img.Color.A * alpha > 0.001f:
                    commands.Add(new DrawCommand
                    {
                        Kind = DrawKind.Image, Transform = m2, Min = min, Size = size,
                        Color = img.Color * alpha, Picture = img.Picture,
                    });
                    break;
                case TextLabel { IsDestroyed: false } t when t.Color.A * alpha > 0.001f && t.Text.Length > 0:
                    commands.Add(new DrawCommand
                    {
                        Kind = DrawKind.Text, Transform = m2, Min = min, Size = size, Color = t.Color * alpha,
                        Text = t.Text, FontSize = t.FontSize * Settings.TextSize / 100f, LeastFontSize = t.FontSize, Align = t.Align, VAlign = t.VAlign, Wrap = t.Wrap,
                    });
                    break;
            }
        }
        if (mask != null) commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Min = ClipMin(m2, min, size, out var s), Size = s });
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Add(children[i], world, alpha);
        if (mask != null) commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
    }

    static Vector2 ClipMin(Matrix3x2 m, Vector2 min, Vector2 size, out Vector2 clipSize)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), m);
        var d = Vector2.Transform(new Vector2(min.X + size.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        clipSize = hi - lo;
        return lo;
    }
}
