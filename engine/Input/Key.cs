namespace Engine;

/// <summary>The keys the game listens to: the ones it uses and the ones a player may give an action to.</summary>
public enum Key
{
    Escape, Left, Right, Up, Down, A, D, S, W, M, Space, Tab, F11, F12,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Enter, Shift, Backspace, Digit0,
    B, C, E, F, G, H, I, J, K, L, N, O, P, Q, R, T, U, V, X, Y, Z,
}
