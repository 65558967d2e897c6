namespace Vantor.Services.DevConsole;

/// <summary>
/// The phone gesture that opens the console: the given number of touches held for more than five seconds in
/// total. Holds add up across frames; the timer is not reset when the touches lift.
/// </summary>
public sealed class TerminalInputHandler
{
    public const float HoldSeconds = 5f;

#pragma warning disable IDE1006
    public float touchDelay = HoldSeconds;
    public float ellapsedTime;
#pragma warning restore IDE1006

    /// <summary>One frame with <paramref name="touches"/> down; true when the hold is complete.</summary>
    public bool Hold(int touches, int touchCount, float deltaTime)
    {
        if (touches == touchCount) ellapsedTime += deltaTime;
        if (ellapsedTime <= touchDelay) return false;
        ellapsedTime = 0f;
        return true;
    }
}
