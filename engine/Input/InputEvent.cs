using System.Numerics;

namespace Engine;

/// <summary>
/// One input event queued by the host for the next frame: a canvas position and a wheel turn's amount, a key, or a
/// controller button.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Amount, Key Key = default, PadButton Button = default);
