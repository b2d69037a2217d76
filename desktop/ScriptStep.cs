using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// One timed line of a script: at a game time, tap an object or a point, press, hold or let go a key, press a
/// controller button, save a
/// screenshot, load a scene, or quit.
/// </summary>
public sealed record ScriptStep(int Line, float Time, ScriptStepKind Kind, string Argument = "", Vector2 Position = default, Key Key = default,
    PadButton Pad = default);
