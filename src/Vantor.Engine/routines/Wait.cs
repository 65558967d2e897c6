namespace Vantor.Engine;

/// <summary>
/// What a routine yields to wait. Yielding null waits one frame; yielding another enumerator runs it inside;
/// yielding a <see cref="Tween"/>, <see cref="Routine"/>, <see cref="Task"/> or <see cref="IWaitable"/> waits for it.
/// Every wait ends in a later frame than the one it began in, a wait of zero included.
/// </summary>
public static class Wait
{
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);
    /// <summary>Real seconds, which go on while the game's time scale is zero.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, unscaled: true);
    public static WaitInstruction Frames(int frames) => new WaitFrames(frames);
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, until: true);
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, until: false);
    public static WaitInstruction For(IWaitable waitable) => new WaitCondition(waitable.IsWaitOver, until: true);
}

/// <summary>Something logic can wait on, such as a particle system's or an animator state's duration.</summary>
public interface IWaitable
{
    bool IsWaitOver();
}

/// <summary>A wait a routine yields. It is checked once a frame from the frame after it was yielded.</summary>
public abstract class WaitInstruction
{
    /// <summary>Called when yielded, so that one instance may be yielded again.</summary>
    internal virtual void Begin() { }

    /// <summary>Called once a frame with the frame's scaled and real time; true once the wait is over.</summary>
    internal abstract bool Tick(float dt, float unscaledDt);
}

internal sealed class WaitSeconds : WaitInstruction
{
    // Sixty steps of 1/60 add up to a hair under one second in floats; a wait of one second still ends on the 60th.
    const double Tolerance = 1e-5;
    readonly float _seconds;
    readonly bool _unscaled;
    double _elapsed;

    public WaitSeconds(float seconds, bool unscaled)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait cannot be negative.");
        _seconds = seconds;
        _unscaled = unscaled;
    }

    internal override void Begin() => _elapsed = 0;

    internal override bool Tick(float dt, float unscaledDt)
    {
        _elapsed += _unscaled ? unscaledDt : dt;
        return _elapsed >= _seconds - Tolerance;
    }
}

internal sealed class WaitFrames : WaitInstruction
{
    readonly int _frames;
    int _left;

    public WaitFrames(int frames)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "Wait at least one frame.");
        _frames = frames;
    }

    internal override void Begin() => _left = _frames;

    internal override bool Tick(float dt, float unscaledDt) => --_left <= 0;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : WaitInstruction
{
    internal override bool Tick(float dt, float unscaledDt) => condition() == until;
}

internal sealed class WaitTween(Tween tween) : WaitInstruction
{
    internal override bool Tick(float dt, float unscaledDt) => !tween.IsActive && !tween.CallbackDue;
}

internal sealed class WaitRoutine(Routine routine) : WaitInstruction
{
    internal override bool Tick(float dt, float unscaledDt) => !routine.IsRunning;
}

internal sealed class WaitTask(Task task) : WaitInstruction
{
    internal override bool Tick(float dt, float unscaledDt) => task.IsCompleted;
}
