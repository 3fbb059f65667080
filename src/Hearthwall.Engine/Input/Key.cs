namespace Hearthwall.Engine.Input;

/// <summary>The keys that the engine tells apart, by their place on the keyboard.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5,
    KeypadEnter, KeypadPlus, KeypadMinus, KeypadMultiply,
    Space, Return, Escape, BackQuote, Equals, Minus,
    Insert, Delete, Home, End,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftControl, RightControl, LeftAlt, RightAlt,
}
