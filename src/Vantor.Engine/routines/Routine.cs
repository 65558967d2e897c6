using System.Collections;

namespace Vantor.Engine;

/// <summary>
/// A running routine: an enumerator stepped once per frame, in the routine phase, between its waits. One owned by an
/// object ends for good when that object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    internal WaitInstruction? Waiting;
    internal long ResumeFrame;

    internal Routine(RoutineRunner runner, GameObject? owner, IEnumerator body)
    {
        Runner = runner;
        Owner = owner;
        _stack.Push(body);
    }

    internal RoutineRunner Runner { get; }
    public GameObject? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    /// <summary>True when it ran to its end, false when stopped or failed.</summary>
    public bool RanToEnd { get; private set; }

    public void Stop() => Finish(ranToEnd: false);

    /// <summary>A task that ends when the routine does, whether it ran to its end or was stopped.</summary>
    public Task AsTask()
    {
        _done ??= new TaskCompletionSource();
        if (!IsRunning) _done.TrySetResult();
        return _done.Task;
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    TaskCompletionSource? _done;

    /// <summary>Runs until the next wait. Returns false when the routine has ended.</summary>
    internal bool Resume(long frame)
    {
        Waiting = null;
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Finish(ranToEnd: false);
                Runner.World.Report(e, Owner is null ? "routine" : "routine of " + Owner.Name);
                return false;
            }
            if (!IsRunning) return false;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish(ranToEnd: true);
                    return false;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = yielded switch
            {
                null => null,
                WaitInstruction w => w,
                Tween t => new WaitTween(t),
                Routine r => new WaitRoutine(r),
                Task t => new WaitTask(t),
                IWaitable w => Wait.For(w),
                _ => throw new InvalidOperationException($"A routine cannot wait on {yielded.GetType().Name}."),
            };
            Waiting?.Begin();
            ResumeFrame = frame + 1;
            return true;
        }
        return false;
    }

    void Finish(bool ranToEnd)
    {
        if (!IsRunning) return;
        IsRunning = false;
        RanToEnd = ranToEnd;
        Waiting = null;
        if (Owner is not null) Owner.RoutineCount--;
        Runner.EndedInPass = true;
        _done?.TrySetResult();
        while (_stack.Count > 0)
            if (_stack.Pop() is IDisposable d) d.Dispose();
    }
}
