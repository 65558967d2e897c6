using System.Collections;

namespace Vantor.Engine;

/// <summary>Starts the world's routines and steps them in the routine phase of each frame, after the tweens.</summary>
public sealed class RoutineRunner
{
    const int MaxChainPasses = 8;

    readonly List<Routine> _routines = [];

    /// <summary>Set when a routine ends, so the pass can look for routines that were waiting on it.</summary>
    internal bool EndedInPass;

    internal RoutineRunner(World world) => World = world;

    public World World { get; }
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines) if (r.IsRunning) n++;
            return n;
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> at once up to its first wait. With an <paramref name="owner"/>, which must be
    /// active, the routine ends when the owner is deactivated or destroyed; without one it runs to its end.
    /// </summary>
    public Routine Start(GameObject? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && (owner.IsDestroyed || !owner.ActiveInHierarchy))
            throw new InvalidOperationException($"'{owner.Name}' is inactive: a routine cannot start on it.");
        var routine = new Routine(this, owner, body);
        if (owner is not null) owner.RoutineCount++;
        _routines.Add(routine);
        routine.Resume(World.Time.FrameCount);
        return routine;
    }

    public Routine Start(IEnumerator body) => Start(null, body);

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopOwnedBy(GameObject owner)
    {
        for (var i = 0; i < _routines.Count && owner.RoutineCount > 0; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
    }

    internal void Advance(float dt, float unscaledDt)
    {
        var frame = World.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.ResumeFrame > frame) continue;
            if (r.Waiting is { } wait)
            {
                bool over;
                try { over = wait.Tick(dt, unscaledDt); }
                catch (Exception e)
                {
                    r.Stop();
                    World.Report(e, "routine wait");
                    continue;
                }
                if (!over) continue;
            }
            r.Resume(frame);
        }
        // A routine waiting on one that ended later in this pass resumes now, not a frame late; chains of them too.
        for (var pass = 0; pass < MaxChainPasses && EndedInPass; pass++)
        {
            EndedInPass = false;
            for (var i = 0; i < count; i++)
            {
                var r = _routines[i];
                if (r.IsRunning && r.ResumeFrame <= frame && r.Waiting is WaitRoutine wait && wait.Tick(0f, 0f))
                    r.Resume(frame);
            }
        }
        EndedInPass = false;
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
