namespace Vantor.Tools.Soak;

/// <summary>
/// Finds a state a player cannot leave: nothing on the screen takes a tap (and the board takes no swap) for a long
/// stretch of play, or a long run of Escapes each of which changed nothing on the screen.
/// </summary>
sealed class StuckWatch
{
    /// <summary>Frames of play (at sixty a second) with nothing to tap before the state counts as stuck.</summary>
    public const long DeadFrames = 60 * 90;
    /// <summary>Escapes in a row that change nothing before the back key counts as dead.</summary>
    public const int DeadEscapes = 60;

    long _deadSince = -1;
    int _idleEscapes;

    /// <summary>Forgets what it saw (after a restart).</summary>
    public void Reset()
    {
        _deadSince = -1;
        _idleEscapes = 0;
    }

    /// <summary>After each action: what the screen offers now at frame <paramref name="frame"/>; the fault, or null.</summary>
    public string? Seen(long frame, int targets, bool boardListens)
    {
        if (targets > 0 || boardListens)
        {
            _deadSince = -1;
            return null;
        }
        if (_deadSince < 0) _deadSince = frame;
        return frame - _deadSince > DeadFrames
            ? $"nothing on the screen has taken a tap for {(frame - _deadSince) / 60} s"
            : null;
    }

    /// <summary>After an Escape: whether the screen changed; the fault, or null.</summary>
    public string? Escaped(bool changed)
    {
        _idleEscapes = changed ? 0 : _idleEscapes + 1;
        return _idleEscapes >= DeadEscapes ? $"{_idleEscapes} Escapes in a row changed nothing on the screen" : null;
    }

    /// <summary>What the screen offers, in one number: the home loop's and the level's states and every tap target where it lies.</summary>
    public static int Fingerprint(IReadOnlyList<ScreenTarget> targets, string? state, string? puzzleState)
    {
        var hash = new HashCode();
        hash.Add(state);
        hash.Add(puzzleState);
        foreach (var t in targets)
        {
            hash.Add(t.Name);
            hash.Add((int)t.At.X);
            hash.Add((int)t.At.Y);
        }
        return hash.ToHashCode();
    }
}
