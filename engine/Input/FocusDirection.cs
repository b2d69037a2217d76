namespace Engine;

/// <summary>A way the focus can move on the canvas (y up).</summary>
public enum FocusDirection { Up, Down, Left, Right }
