using Engine;

namespace MyEscGameKit;

/// <summary>An object that takes a touch now, and whether the touch leads to another view.</summary>
public readonly record struct EG_Hotspot(SceneObject Target, bool MovesView);
