using System.Numerics;
using Engine;

namespace TALVIR_2;

/// <summary>A horizontal slider from 0 to 100: press on it and drag; the value follows the pointer while it is held.</summary>
public sealed class VolumeSlider : Component, IPointerDownHandler
{
    public SceneObject? fill;
    public SceneObject? knob;
    bool dragging;

    public int Value { get; private set; }

    /// <summary>Called with the new value while the player drags.</summary>
    public Action<int>? Changed { get; set; }

    public void Show(int value)
    {
        Value = Math.Clamp(value, 0, 100);
        float width = Transform.Size.X;
        float x = -width / 2 + width * Value / 100f;
        if (knob != null) knob.LocalPosition = new Vector3(x, 0, 0);
        if (fill != null)
        {
            fill.Transform.Size = new Vector2(width * Value / 100f, fill.Transform.Size.Y);
            fill.LocalPosition = new Vector3((x - width / 2) / 2, 0, 0);
        }
    }

    public void OnPointerDown()
    {
        dragging = true;
        Follow(Pointer.Position);
    }

    public override void OnUpdate()
    {
        if (!dragging) return;
        if (!Pointer.IsPressed) { dragging = false; return; }
        Follow(Pointer.Position);
    }

    void Follow(Vector2 canvas)
    {
        float width = Transform.Size.X;
        float left = Transform.WorldCentre.X - width / 2;
        int v = (int)MathF.Round(Math.Clamp((canvas.X - left) / width, 0, 1) * 100);
        if (v == Value) return;
        Show(v);
        Changed?.Invoke(v);
    }
}
