namespace Engine;

/// <summary>What a queued input event is.</summary>
public enum InputKind { Down, Move, Up, Wheel, KeyDown, KeyUp, PadDown, PadUp }
