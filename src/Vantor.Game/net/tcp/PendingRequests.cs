using Dravo.Common;

namespace Vantor.Net.Tcp;

/// <summary>
/// The requests still waiting, by id. Taking an entry out is the only way to answer it, so a reply that comes twice,
/// or a reply that races the connection's end, answers once.
/// </summary>
sealed class PendingRequests
{
    readonly record struct Entry(TcpConnection? Connection, Action<BaseErrorMessage?, Message?> Callback);

    readonly object _gate = new();
    readonly Dictionary<int, Entry> _entries = [];

    public int Count
    {
        get { lock (_gate) return _entries.Count; }
    }

    public void Add(int id, TcpConnection? connection, Action<BaseErrorMessage?, Message?> callback)
    {
        lock (_gate) _entries[id] = new Entry(connection, callback);
    }

    /// <summary>Answers the request when it is still waiting; false when it was answered already or never sent.</summary>
    public bool Answer(int id, BaseErrorMessage? error, Message? reply)
    {
        Entry entry;
        lock (_gate)
        {
            if (!_entries.Remove(id, out entry)) return false;
        }
        entry.Callback(error, reply);
        return true;
    }

    /// <summary>Fails every request sent on the connection, each with an error of its own.</summary>
    public void FailAll(TcpConnection connection, string reason)
    {
        List<Action<BaseErrorMessage?, Message?>> failing = [];
        lock (_gate)
        {
            List<int> ids = [];
            foreach (var (id, entry) in _entries)
                if (entry.Connection == connection) ids.Add(id);
            foreach (var id in ids)
                if (_entries.Remove(id, out var entry)) failing.Add(entry.Callback);
        }
        foreach (var callback in failing) callback(new ErrorMessage(reason), null);
    }
}
