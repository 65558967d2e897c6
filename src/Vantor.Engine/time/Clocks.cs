using System.Diagnostics;

namespace Vantor.Engine;

/// <summary>
/// Every clock the game reads, in one place so that tests and tours can move them: wall time in UTC with
/// the local zone, and a monotonic clock. Game time and real time since start are the world's <see cref="FrameTime"/>.
/// </summary>
public abstract class Clocks
{
    public abstract DateTime UtcNow { get; }
    public abstract TimeZoneInfo LocalZone { get; }
    /// <summary>Seconds on a clock that never jumps, from an arbitrary origin.</summary>
    public abstract double MonotonicSeconds { get; }

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);

    public static Clocks System() => new SystemClocks();

    sealed class SystemClocks : Clocks
    {
        readonly Stopwatch _watch = Stopwatch.StartNew();
#pragma warning disable RS0030 // The one place that reads the machine's clock.
        public override DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
        public override TimeZoneInfo LocalZone => TimeZoneInfo.Local;
        public override double MonotonicSeconds => _watch.Elapsed.TotalSeconds;
    }
}

/// <summary>Clocks that move only when told: the headless host's and the tests'.</summary>
public sealed class ManualClocks(DateTime utcStart, TimeZoneInfo? zone = null) : Clocks
{
    DateTime _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    double _monotonic;

    public override DateTime UtcNow => _utc;
    public override TimeZoneInfo LocalZone => zone ?? TimeZoneInfo.Utc;
    public override double MonotonicSeconds => _monotonic;

    /// <summary>Moves wall and monotonic time together, as time passing does.</summary>
    public void Advance(TimeSpan by) { _utc += by; _monotonic += by.TotalSeconds; }

    /// <summary>Moves only the wall clock, as a user changing the date does.</summary>
    public void JumpWallClock(TimeSpan by) => _utc += by;
}
