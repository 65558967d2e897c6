namespace Vantor.Engine;

/// <summary>
/// A one-shot or repeating timer of the world. Timers belong to no object: deactivating or destroying one does not
/// stop them; <see cref="Cancel"/> does.
/// </summary>
public sealed class WorldTimer
{
    internal readonly Action Tick;
    internal double Elapsed;
    internal long CreatedFrame;
    internal bool AtOncePending;

    internal WorldTimer(float interval, bool repeats, bool unscaled, Action tick)
    {
        Interval = interval;
        Repeats = repeats;
        Unscaled = unscaled;
        Tick = tick;
    }

    public float Interval { get; }
    public bool Repeats { get; }
    /// <summary>Counts real time, so it runs on while the game's time scale is zero.</summary>
    public bool Unscaled { get; }
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    public int TickCount { get; internal set; }

    public void Cancel() => IsCancelled = true;
}
