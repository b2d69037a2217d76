namespace Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape, Left, Right, Up, Down, A, D, S, W, M, Space, Tab, F11, F12,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
