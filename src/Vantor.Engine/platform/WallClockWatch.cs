namespace Vantor.Engine;

/// <summary>
/// Notices when the wall clock jumps against the monotonic clock (the user set the date, the machine slept),
/// so that the host can deliver pause and resume and timers based on the date are looked at again.
/// </summary>
public sealed class WallClockWatch(Clocks clocks, double toleranceSeconds = WallClockWatch.DefaultToleranceSeconds)
{
    public const double DefaultToleranceSeconds = 5;

    double _offset = Offset(clocks);

    /// <summary>True once for each jump larger than the tolerance, in either direction.</summary>
    public bool Jumped()
    {
        var offset = Offset(clocks);
        if (Math.Abs(offset - _offset) <= toleranceSeconds) return false;
        _offset = offset;
        return true;
    }

    static double Offset(Clocks c) => (c.UtcNow - DateTime.UnixEpoch).TotalSeconds - c.MonotonicSeconds;
}
