using System.Numerics;
using Vantor.Engine;

namespace Vantor.Driver;

/// <summary>
/// What a driver needs of a host: run one frame, touch the screen, press keys, move the clock, and save the
/// picture it shows. Points are logical screen pixels with y up; a host with a window turns them into window
/// pixels and sends them down the same path the mouse takes.
/// </summary>
public interface IDriverHost
{
    World World { get; }
    void Frame();
    void PointerDown(Vector2 logical);
    void PointerMove(Vector2 logical);
    void PointerUp(Vector2 logical);
    void Key(Key key, bool down);
    void Type(char character);
    /// <summary>Moves wall and monotonic time on, as if the player had waited.</summary>
    void AdvanceClock(TimeSpan by);
    /// <summary>Saves what the host shows now as a PNG.</summary>
    void SavePng(string path);
}
