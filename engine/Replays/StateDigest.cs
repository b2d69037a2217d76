namespace Engine;

/// <summary>
/// A fingerprint of what the scene and the overlay show now: every active object's name, place, turn and size, the
/// picture and text it shows, and the game time. Places are rounded to a tenth of a unit so that the last bits of a
/// computed curve never count. A replay compares it with its recording's to tell where it went another way.
/// </summary>
public static class StateDigest
{
    const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    public static ulong Now()
    {
        ulong h = Offset;
        Add(ref h, SceneManager.Current?.Name ?? "");
        Add(ref h, (long)MathF.Round(Time.Now * 100));
        if (SceneManager.Current != null) Walk(SceneManager.Current.Root, ref h);
        Walk(SceneManager.Overlay.Root, ref h);
        return h;
    }

    static void Walk(SceneObject o, ref ulong h)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        Add(ref h, o.Name);
        var t = o.Transform;
        Add(ref h, t.LocalPosition.X, t.LocalPosition.Y, t.LocalEulerAngles.Z);
        Add(ref h, t.LocalScale.X, t.LocalScale.Y, 0);
        foreach (var c in o.Components)
        {
            if (c is Image image) Add(ref h, image.Picture);
            else if (c is TextLabel label) Add(ref h, label.Text);
        }
        foreach (var child in o.Children) Walk(child, ref h);
    }

    static void Add(ref ulong h, float x, float y, float z)
    {
        Add(ref h, (long)MathF.Round(x * 10));
        Add(ref h, (long)MathF.Round(y * 10));
        Add(ref h, (long)MathF.Round(z * 10));
    }

    static void Add(ref ulong h, long value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) h = (h ^ (byte)value) * Prime;
    }

    static void Add(ref ulong h, string text)
    {
        foreach (char c in text) h = (h ^ c) * Prime;
        h = (h ^ 0xff) * Prime; // ends the text, so "ab"+"c" differs from "a"+"bc"
    }
}
