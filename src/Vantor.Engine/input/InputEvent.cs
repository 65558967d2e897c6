using System.Numerics;

namespace Vantor.Engine;

/// <summary>What a host saw happen: pointer events in logical screen pixels with y up, keys and typed text.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None, char Character = '\0', float Wheel = 0f, int Pointer = 0);

public enum InputKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    F1,
    F2,
    F3,
    F12,
    LeftControl,
    LeftShift,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
