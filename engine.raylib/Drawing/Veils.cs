using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Translucent flat veils of a frame (a fade, a dimmed backdrop) folded into what lies under them: blending a veil
/// of colour F and alpha a over a pixel maps its colour C to (1 - a) C + a F, and since blending is a weighted mean
/// the same map may be applied to the colour of every command under the veil instead, each drawn with its own alpha.
/// The veil then costs no pixel. Per command: the factor kept of its colour and the colour added.
/// </summary>
public sealed class Veils
{
    float[] keep = [];
    Vector3[] add = [];
    bool[] folded = [];

    /// <summary>True when some command of the frame gets a colour added (drawn through the veil shader).</summary>
    public bool AnyAdded { get; private set; }

    public void Reset(int count)
    {
        if (keep.Length < count)
        {
            keep = new float[count * 2];
            add = new Vector3[count * 2];
            folded = new bool[count * 2];
        }
        Array.Fill(keep, 1f, 0, count);
        Array.Clear(add, 0, count);
        Array.Clear(folded, 0, count);
        AnyAdded = false;
    }

    /// <summary>Folds the veil drawn as command veil into the commands from first up to it.</summary>
    public void Fold(int veil, int first, Color colour)
    {
        folded[veil] = true;
        float a = colour.A;
        var f = new Vector3(colour.R, colour.G, colour.B) * a;
        for (int i = first; i < veil; i++)
        {
            keep[i] *= 1 - a;
            add[i] = add[i] * (1 - a) + f;
        }
        AnyAdded |= f != Vector3.Zero;
    }

    public bool IsFolded(int index) => index < folded.Length && folded[index];

    public float Keep(int index) => keep[index];

    public Vector3 Added(int index) => add[index];

    /// <summary>A colour as the veils over command index make it (flat quads need no shader).</summary>
    public Color Apply(int index, Color c)
    {
        float k = keep[index];
        var b = add[index];
        return new Color(c.R * k + b.X, c.G * k + b.Y, c.B * k + b.Z, c.A);
    }
}
