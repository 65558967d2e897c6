using System.Diagnostics;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// The schedule of notifications. One that falls due while the game runs goes to the desktop's notifier
/// (notify-send, given title and body as arguments, never through a shell) when there is one; with none it is
/// dropped quietly. <see cref="Poll"/> runs once a frame and allocates nothing while nothing is due.
/// </summary>
public sealed class DesktopNotifications(Clocks clocks, Func<ProcessStartInfo, bool>? start = null) : INotifications
{
    const string Notifier = "notify-send";
    const string AppName = "Plinthora";

    readonly List<ScheduledNotification> _pending = [];
    readonly Func<ProcessStartInfo, bool> _start = start ?? StartIfPresent;

    public IReadOnlyList<ScheduledNotification> Pending => _pending;
    /// <summary>How many have been handed to the notifier.</summary>
    public int Delivered { get; private set; }

    public void Schedule(int id, string title, string body, DateTime fireUtc)
    {
        Cancel(id);
        _pending.Add(new(id, title, body, DateTime.SpecifyKind(fireUtc, DateTimeKind.Utc)));
    }

    public void Cancel(int id)
    {
        for (var i = _pending.Count - 1; i >= 0; i--) if (_pending[i].Id == id) _pending.RemoveAt(i);
    }

    public void CancelAll() => _pending.Clear();

    public void Poll()
    {
        if (_pending.Count == 0) return;
        var now = clocks.UtcNow;
        for (var i = 0; i < _pending.Count;)
        {
            var n = _pending[i];
            if (n.FireUtc > now) { i++; continue; }
            _pending.RemoveAt(i);
            var info = new ProcessStartInfo(Notifier) { UseShellExecute = false };
            info.ArgumentList.Add("--app-name=" + AppName);
            info.ArgumentList.Add("--");
            info.ArgumentList.Add(n.Title);
            info.ArgumentList.Add(n.Body);
            if (_start(info)) Delivered++;
        }
    }

    static bool StartIfPresent(ProcessStartInfo info)
    {
        if (!OperatingSystem.IsLinux() || FindOnPath(info.FileName) is not { } path) return false;
        info.FileName = path;
        try
        {
            using var p = Process.Start(info);
            return p is not null;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
