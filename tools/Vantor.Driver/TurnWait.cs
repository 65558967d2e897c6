namespace Vantor.Driver;

/// <summary>
/// Waits out a turn for as long as it moves. A turn's length has no bound of its own: one swap on a board of few
/// colours can set off a cascade of boosters and refills that runs well past the driver's frame cap while every
/// view calls back in time. So the board counts as stuck only when its turn machine stays in one state for a whole
/// frame cap; an outer cap still ends a turn that moves for ever.
/// </summary>
public static class TurnWait
{
    public const int StallFrames = Driver.DefaultFrameCap;
    public const int TurnFrameCap = 40 * StallFrames;

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds; fails naming <paramref name="what"/> once <paramref name="step"/>
    /// (the current state, compared by reference) has not changed for <paramref name="stallFrames"/>, or after
    /// <paramref name="frameCap"/> frames in all.
    /// </summary>
    public static void Until(Driver driver, Func<bool> done, Func<object?> step, string what,
        int stallFrames = StallFrames, int frameCap = TurnFrameCap)
    {
        var last = step();
        var still = 0;
        for (var frame = 0; frame <= frameCap; frame++)
        {
            if (done()) return;
            driver.Host.Frame();
            var now = step();
            if (ReferenceEquals(now, last))
            {
                if (++still >= stallFrames)
                    throw new DriverException("waited " + stallFrames + " frames in " + (now ?? "no state") + " for " + what);
            }
            else
            {
                last = now;
                still = 0;
            }
        }
        throw new DriverException("waited " + frameCap + " frames for " + what + " though the turn kept moving");
    }
}
