namespace Falvin.Engine;

/// <summary>The keys of the keyboard by their place on a US layout, and the pointer's buttons.</summary>
public enum Key
{
    PointerLeft = 1, PointerRight, PointerMiddle,
    Space = 32,
    Comma = 44, Minus, Period, Slash,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Equal = 61,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape = 256, Enter, Tab, Backspace, Insert, Delete, Right, Left, Down, Up, PageUp, PageDown, Home, End,
    F1 = 290, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    KeypadEnter = 335,
    LeftShift = 340, LeftControl, LeftAlt, LeftCommand,
    RightShift = 344, RightControl, RightAlt, RightCommand,
}
