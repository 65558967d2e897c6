using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The input of the current frame. Hosts <see cref="Push"/> events as they arrive; at the start of each frame
/// they become <see cref="Events"/>, in order, so a press and a release within one frame are both seen.
/// </summary>
public sealed class Input
{
    readonly List<InputEvent> _incoming = [];
    readonly List<InputEvent> _frame = [];
    readonly HashSet<Key> _held = [];
    readonly HashSet<Key> _pressedThisFrame = [];

    public IReadOnlyList<InputEvent> Events => _frame;
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    public void Push(InputEvent e) { lock (_incoming) _incoming.Add(e); }

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);

    /// <summary>Called by the world before the update phase.</summary>
    public void BeginFrame()
    {
        _frame.Clear();
        _pressedThisFrame.Clear();
        lock (_incoming)
        {
            _frame.AddRange(_incoming);
            _incoming.Clear();
        }
        foreach (var e in _frame)
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown: PointerHeld = true; PointerPosition = e.Position; break;
                case InputKind.PointerUp: PointerHeld = false; PointerPosition = e.Position; break;
                case InputKind.PointerMove: PointerPosition = e.Position; break;
                case InputKind.KeyDown: _held.Add(e.Key); _pressedThisFrame.Add(e.Key); break;
                case InputKind.KeyUp: _held.Remove(e.Key); break;
            }
        }
    }
}
