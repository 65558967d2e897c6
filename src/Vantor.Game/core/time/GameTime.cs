using Vantor.Engine;

namespace Vantor.Timers;

/// <summary>The game clock: every game-time stamp (energy, offers, events, wallet locks) is taken from <see cref="Now"/>.</summary>
public static class GameTime
{
    static Clocks? _clocks;
    static Clocks? _fallback;

    /// <summary>The clocks read by <see cref="Now"/>; unset, the running world's, else the machine's.</summary>
    public static Clocks Clocks
    {
        get => _clocks ?? World.Current?.Clocks ?? (_fallback ??= Clocks.System());
        set => _clocks = value;
    }

    /// <summary>Forgets clocks set earlier, so the running world's are read again.</summary>
    public static void ResetClocks() => _clocks = null;

    /// <summary>The device clock, in UTC.</summary>
    public static DateTime Now => Clocks.UtcNow;

    /// <summary>The device clock in its local zone (log lines).</summary>
    public static DateTime LocalNow => Clocks.LocalNow;

    /// <summary>Lets the luxury-challenge screen time itself by <see cref="Now"/>; set only by developer commands.</summary>
    public static bool AllowLocalTime;
}
