namespace Vantor.Engine;

/// <summary>
/// The handlers of an engine event. Raising is synchronous and goes over a snapshot, so a handler may add or
/// remove handlers, or raise the event again, without disturbing the pass; a failing handler is reported to the
/// world and the others still run.
/// </summary>
public sealed class HandlerList<T> where T : Delegate
{
    readonly List<T> _handlers = [];
    T[] _snapshot = [];
    bool _dirty;

    public int Count => _handlers.Count;

    public void Add(T? handler)
    {
        if (handler is null) return;
        _handlers.Add(handler);
        _dirty = true;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, as removing from an event does.</summary>
    public void Remove(T? handler)
    {
        if (handler is null) return;
        var i = _handlers.LastIndexOf(handler);
        if (i < 0) return;
        _handlers.RemoveAt(i);
        _dirty = true;
    }

    public void Clear()
    {
        _handlers.Clear();
        _dirty = true;
    }

    /// <summary>The handlers as they are now; the array is reused until the list changes, so never write to it.</summary>
    public T[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = _handlers.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}

/// <summary>Raising of the engine's handler lists with each handler guarded.</summary>
public static class HandlerListRaising
{
    public static void Raise(this HandlerList<Action> list, World world, string where)
    {
        foreach (var h in list.Snapshot())
        {
            try { h(); }
            catch (Exception e) { world.Report(e, where); }
        }
    }

    public static void Raise<TArg>(this HandlerList<Action<TArg>> list, World world, TArg arg, string where)
    {
        foreach (var h in list.Snapshot())
        {
            try { h(arg); }
            catch (Exception e) { world.Report(e, where); }
        }
    }
}
