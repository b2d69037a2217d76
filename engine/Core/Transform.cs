using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied z then x then y), scale and the rectangle of a scene object.
/// The rectangle is <see cref="Size"/> wide and high around the <see cref="Pivot"/>, which sits at the local position.
/// </summary>
public sealed class Transform
{
    readonly SceneObject owner;

    internal Transform(SceneObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalEulerAngles { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Maps this object's local space to its parent's.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var e = LocalEulerAngles * (MathF.PI / 180f);
            return Matrix4x4.CreateScale(LocalScale)
                 * Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z)
                 * Matrix4x4.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Maps this object's local space to the canvas.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = owner.Parent; p != null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    /// <summary>World (canvas) position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (owner.Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(owner.Parent.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation as Euler degrees, exact for rotations about z (the only kind the canvas shows).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = LocalEulerAngles;
            for (var p = owner.Parent; p != null; p = p.Parent) e += p.Transform.LocalEulerAngles;
            return e;
        }
        set
        {
            var parent = Vector3.Zero;
            for (var p = owner.Parent; p != null; p = p.Parent) parent += p.Transform.LocalEulerAngles;
            LocalEulerAngles = value - parent;
        }
    }

    /// <summary>The local rectangle: lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect => (new Vector2(-Pivot.X * Size.X, -Pivot.Y * Size.Y), Size);

    /// <summary>Whether a canvas point falls inside the rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inv)) return false;
        var p = Vector3.Transform(new Vector3(canvasPoint, 0), inv);
        var (min, size) = LocalRect;
        return p.X >= min.X && p.X <= min.X + size.X && p.Y >= min.Y && p.Y <= min.Y + size.Y;
    }

    /// <summary>The canvas point of the rectangle's centre (where a test taps).</summary>
    public Vector2 WorldCentre
    {
        get
        {
            var (min, size) = LocalRect;
            var c = Vector3.Transform(new Vector3(min + size / 2, 0), WorldMatrix);
            return new Vector2(c.X, c.Y);
        }
    }
}
