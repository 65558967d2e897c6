using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The one path from window pixels to the game's pointer: the real mouse and an injected one both come
/// through here, so both obey the same slack and the same letterbox. Events go to <see cref="Input.Push"/>,
/// so a press and a release within one frame are both delivered.
/// </summary>
public sealed class WindowPointer(Input input, PointerSlack? slack = null)
{
    readonly PointerSlack _slack = slack ?? new PointerSlack();
    Vector2 _lastReported = new(float.NaN, float.NaN);

    /// <summary>Where the window shows the logical screen; the host sets it each frame.</summary>
    public Letterbox Box { get; set; } = new(Letterbox.LogicalScreen, Letterbox.LogicalScreen);
    public bool Held => _slack.Held;
    /// <summary>Called with each event pushed, for tracing.</summary>
    public event Action<InputEvent>? Pushed;

    public void Down(Vector2 window) => Push(InputKind.PointerDown, _slack.Press(window));

    public void Move(Vector2 window)
    {
        var at = _slack.Move(window);
        if (at == _lastReported) return;
        Push(InputKind.PointerMove, at);
    }

    public void Up(Vector2 window) => Push(InputKind.PointerUp, _slack.Release(window));

    public void Wheel(Vector2 window, float amount)
    {
        var e = new InputEvent(InputKind.Wheel, Box.ToLogical(window), Wheel: amount);
        input.Push(e);
        Pushed?.Invoke(e);
    }

    void Push(InputKind kind, Vector2 window)
    {
        _lastReported = window;
        var e = new InputEvent(kind, Box.ToLogical(window));
        input.Push(e);
        Pushed?.Invoke(e);
    }
}
