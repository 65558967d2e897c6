namespace Vantor.Engine;

/// <summary>Frame counters of the world: game time (scaled) and real time since start.</summary>
public sealed class FrameTime
{
    public long FrameCount { get; private set; }
    /// <summary>Seconds of game time in this frame; zero while <see cref="TimeScale"/> is zero.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since start, in seconds.</summary>
    public double Time { get; private set; }
    /// <summary>Real time since start, in seconds, never scaled.</summary>
    public double RealTime { get; private set; }
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float dt)
    {
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        RealTime += dt;
    }
}
