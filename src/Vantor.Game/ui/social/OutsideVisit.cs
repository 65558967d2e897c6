using Vantor.Engine;

namespace Vantor.UI.Social;

/// <summary>
/// A page handed to the system's link handler, and the test of whether the player went there: leaving the game
/// and coming back counts as done. On the desktop a browser opens beside the game, which keeps running, so a page
/// the handler took counts as done when the wait ends; a page it refused fails.
/// </summary>
public sealed class OutsideVisit(World world)
{
    public const float WaitSeconds = 2f;

    bool _clicked;
    bool _leftApp;
    bool _opened;
    WorldTimer? _timer;
    Action? _done;
    Action? _failed;

    /// <summary>Whether a visit is under way.</summary>
    public bool IsPending => _clicked;

    /// <summary>Opens the page with <paramref name="open"/> (false when the handler refused it) and waits for the outcome.</summary>
    public void Start(Func<bool> open, Action done, Action failed)
    {
        Stop();
        _clicked = true;
        _done = done;
        _failed = failed;
        world.PauseChanged += OnPauseChanged;
        _opened = open();
        _timer = world.Timers.After(WaitSeconds, OnWaitOver);
    }

    public void Stop()
    {
        _timer?.Cancel();
        _timer = null;
        world.PauseChanged -= OnPauseChanged;
        _clicked = _leftApp = false;
    }

    void OnWaitOver()
    {
        _timer = null;
        if (!_clicked) return;
        if (_leftApp)
        {
            _leftApp = false;
            return;
        }
        var done = _done;
        var failed = _failed;
        var opened = _opened;
        Stop();
        if (opened) done?.Invoke();
        else failed?.Invoke();
    }

    void OnPauseChanged(bool paused)
    {
        if (!_clicked) return;
        if (paused)
        {
            _leftApp = true;
            return;
        }
        var done = _done;
        Stop();
        done?.Invoke();
    }
}
