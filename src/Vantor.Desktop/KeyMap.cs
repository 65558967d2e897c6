/*
 * Builds one flat table of key pairs at type load; ToGame scans it, while RaylibInput works by
 * position in it and sizes its held-key array from it. A Raylib key occurs once at most, but two
 * may share a game key, as Enter and KpEnter do.
 */
using Raylib_cs;
using Vantor.Engine;

namespace Vantor.Desktop;

/// <summary>Raylib's keys to the keys the game reads; others are not delivered.</summary>
static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Game)[] Pairs = Build();

    public static Key ToGame(KeyboardKey key)
    {
        foreach (var (r, g) in Pairs) if (r == key) return g;
        return Key.None;
    }

    static (KeyboardKey, Key)[] Build()
    {
        List<(KeyboardKey, Key)> pairs =
        [
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.Grave, Key.Backquote), (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F12, Key.F12),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.LeftShift, Key.LeftShift),
        ];
        // Letters and digits are paired by offset, which needs both enums to number them
        // consecutively: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        return [.. pairs];
    }
}
