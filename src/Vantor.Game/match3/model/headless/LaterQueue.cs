namespace Vantor.Match3.Headless;

/// <summary>Completions waiting for the next frame. What is queued during a step runs in the step after.</summary>
public sealed class LaterQueue
{
    List<Action> _pending = [];
    List<Action> _running = [];

    public int Count => _pending.Count;

    public void Enqueue(Action? action)
    {
        if (action != null) _pending.Add(action);
    }

    /// <summary>Runs one frame's worth of completions.</summary>
    public void Step()
    {
        (_running, _pending) = (_pending, _running);
        foreach (var action in _running) action();
        _running.Clear();
    }

    /// <summary>Steps until nothing is waiting; false when it is still busy after the given number of frames.</summary>
    public bool RunUntilIdle(int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (_pending.Count == 0) return true;
            Step();
        }
        return _pending.Count == 0;
    }
}
