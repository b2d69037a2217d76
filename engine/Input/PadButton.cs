namespace Engine;

/// <summary>
/// The buttons of a game controller as the game hears them; the left stick tilted in a direction counts as a button
/// of its own, held while it stays tilted.
/// </summary>
public enum PadButton
{
    A, B, X, Y, LB, RB, LT, RT, Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    StickUp, StickDown, StickLeft, StickRight,
}
