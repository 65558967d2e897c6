using System.Numerics;
using Raylib_cs;
using Vantor.Engine;

namespace Vantor.Desktop;

/// <summary>
/// Reads raylib's input after every poll and pushes what changed. The host polls several times a frame while
/// it waits, so a quick click (press and release a few milliseconds apart) arrives as both events.
/// </summary>
sealed class RaylibInput(Input input, WindowPointer pointer, MouseButtonQueue? buttons)
{
    Vector2 _mouse = new(float.NaN, float.NaN);
    readonly bool[] _down = new bool[KeyMap.Pairs.Length];

    public event Action<InputEvent>? KeyPushed;

    /// <summary>Call after each <c>PollInputEvents</c> (including the one inside <c>EndDrawing</c>).</summary>
    public void Collect()
    {
        var mouse = Raylib.GetMousePosition();
        if (mouse != _mouse)
        {
            _mouse = mouse;
            pointer.Move(mouse);
        }
        if (buttons is not null)
        {
            while (buttons.TryDequeue(out var down, out var at))
            {
                if (down) pointer.Down(at);
                else if (pointer.Held) pointer.Up(at);
            }
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Down(mouse);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) && pointer.Held) pointer.Up(mouse);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) pointer.Wheel(mouse, wheel);

        // The queue holds each key pressed since the poll, even one already released again.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var index = IndexOf((KeyboardKey)k);
            if (index < 0) continue;
            if (_down[index]) Push(new InputEvent(InputKind.KeyUp, Key: KeyMap.Pairs[index].Game));
            _down[index] = true;
            Push(new InputEvent(InputKind.KeyDown, Key: KeyMap.Pairs[index].Game));
        }
        for (var i = 0; i < _down.Length; i++)
        {
            if (!_down[i]) continue;
            var key = KeyMap.Pairs[i].Raylib;
            if (Raylib.IsKeyDown(key))
            {
                // A held key repeats as the system repeats it, so a held Backspace keeps deleting.
                if (Raylib.IsKeyPressedRepeat(key)) Push(new InputEvent(InputKind.KeyDown, Key: KeyMap.Pairs[i].Game));
                continue;
            }
            _down[i] = false;
            Push(new InputEvent(InputKind.KeyUp, Key: KeyMap.Pairs[i].Game));
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= char.MaxValue && !char.IsControl((char)c))
                Push(new InputEvent(InputKind.Text, Character: (char)c));
    }

    void Push(InputEvent e)
    {
        input.Push(e);
        KeyPushed?.Invoke(e);
    }

    static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < KeyMap.Pairs.Length; i++) if (KeyMap.Pairs[i].Raylib == key) return i;
        return -1;
    }
}
