using System.Numerics;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;

namespace Vantor.Tools.Tour;

/// <summary>
/// The driver's host over the real window: pointer actions become window pixels and go down the mouse's own path
/// (slack and letterbox included); keys and text are pushed as the window would; the clock is the session's
/// manual one, moved a step each frame so runs repeat; pictures are read from the back buffer. Unless
/// <paramref name="drawEveryFrame"/>, the frames between pictures are stepped without being drawn. Once
/// <paramref name="stopping"/> is cancelled the next frame throws, so that a run being ended leaves at a frame's edge.
/// </summary>
sealed class DesktopDriverHost(DesktopSession session, ManualClocks clocks, bool drawEveryFrame = true, CancellationToken stopping = default) : IDriverHost
{
    public World World => session.World;
    public DesktopSession Session => session;

    public void Frame()
    {
        stopping.ThrowIfCancellationRequested();
        session.Host.PollInput();
        clocks.Advance(TimeSpan.FromSeconds(World.StepSeconds));
        session.Host.Frame(draw: drawEveryFrame);
    }

    public void PointerDown(Vector2 logical) => session.Host.Pointer.Down(ToWindow(logical));
    public void PointerMove(Vector2 logical) => session.Host.Pointer.Move(ToWindow(logical));
    public void PointerUp(Vector2 logical) => session.Host.Pointer.Up(ToWindow(logical));
    public void Key(Key key, bool down) => World.Input.Push(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
    public void Type(char character) => World.Input.Push(new(InputKind.Text, Character: character));
    public void AdvanceClock(TimeSpan by) => clocks.Advance(by);

    public void SavePng(string path)
    {
        stopping.ThrowIfCancellationRequested();
        session.Host.PollInput();
        clocks.Advance(TimeSpan.FromSeconds(World.StepSeconds));
        session.Host.Frame(capturePng: path);
    }

    Vector2 ToWindow(Vector2 logical) =>
        new Letterbox(Letterbox.LogicalScreen, new(session.Host.WindowWidth, session.Host.WindowHeight)).ToWindow(logical);
}
