using System.Numerics;

namespace Engine;

/// <summary>
/// Lets the player drag (or wheel) a content object inside this object's rectangle. The content stays where code
/// puts it; a drag moves it and keeps it from leaving the area further than its size allows.
/// </summary>
public sealed class ScrollArea : Component
{
    public SceneObject? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>Moves the content by a canvas-space amount, clamped to its extent.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        var p = Content.Transform.LocalPosition;
        if (Horizontal) p.X = Clamp(p.X + delta.X, Content.Transform.Size.X, Transform.Size.X);
        if (Vertical) p.Y = Clamp(p.Y + delta.Y, Content.Transform.Size.Y, Transform.Size.Y);
        Content.Transform.LocalPosition = p;
    }

    static float Clamp(float v, float content, float view)
    {
        float room = Math.Max(0, (content - view) / 2);
        return Math.Clamp(v, -room, room);
    }
}
