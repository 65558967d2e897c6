using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Vantor.Desktop;

namespace Vantor.Tools.Tour;

/// <summary>
/// A display for a real window when the machine has none: a private Xvfb on a free display number, ended with
/// the run. The window library reads DISPLAY from the process's native environment, so it is set there too.
/// The server is ended on every way out: by <see cref="Dispose"/>, and should the process die without it (a
/// crash in native code, a signal, an unhandled exception) by a small watcher that holds the write end of a pipe
/// from this process only and ends the server once that pipe closes, which the kernel does however the
/// process ends.
/// </summary>
sealed class PrivateDisplay : IDisposable
{
    const int FirstNumber = 90;
    const int LastNumber = 190;
    const int WaitMilliseconds = 10_000;
    const int StopMilliseconds = 3000;

    // Waits for the end of its input, then ends the server politely (it removes its own lock and socket), and
    // forcibly if it lingers. Interrupts are ignored so that a Ctrl-C at the terminal cannot end it first.
    const string WatcherScript = """
        trap '' INT HUP
        cat >/dev/null
        kill -TERM "$1" 2>/dev/null || exit 0
        for _ in $(seq 30); do kill -0 "$1" 2>/dev/null || exit 0; sleep 0.1; done
        kill -KILL "$1" 2>/dev/null
        rm -f "/tmp/.X$2-lock" "/tmp/.X11-unix/X$2"
        """;

    readonly Process? _xvfb;
    readonly Process? _watcher;
    bool _disposed;

    PrivateDisplay(Process? xvfb, Process? watcher, string display)
    {
        _xvfb = xvfb;
        _watcher = watcher;
        Display = display;
    }

    public string Display { get; }

    /// <summary>The display there is, or a new private one when DISPLAY is not set.</summary>
    public static PrivateDisplay Ensure(int width = 1920, int height = 1080)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing) return new(null, null, existing);
        if (!OnPath("Xvfb")) throw new HostException("there is no display and Xvfb is not installed (./test.sh installs it)");
        // In a session of its own the server does not take the terminal's Ctrl-C: the run ends it, once its
        // window is closed, instead of losing the display under an open window.
        var ownSession = OnPath("setsid");
        for (var n = FirstNumber; n <= LastNumber; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo(ownSession ? "setsid" : "Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            if (ownSession) info.ArgumentList.Add("Xvfb");
            // Without -noreset the server starts over each time its last window closes and refuses the next one meanwhile.
            foreach (var a in (string[])[$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]) info.ArgumentList.Add(a);
            var xvfb = Process.Start(info)!;
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var watch = Stopwatch.StartNew();
            while (!File.Exists(socket) && !xvfb.HasExited && watch.ElapsedMilliseconds < WaitMilliseconds)
                xvfb.WaitForExit(20);
            // Another run may have started its own server on the same number a moment earlier; the display is
            // ours only when the server holding its lock is the one started here. One that lost is ended without
            // a chance to tidy up, since what it would remove is the winner's.
            if (!File.Exists(socket) || !HoldsLock(xvfb, n))
            {
                Kill(xvfb);
                continue;
            }
            if (Watch(xvfb, n) is not { } watcher)
            {
                Stop(xvfb, n);
                throw new HostException("cannot start the shell that ends the private Xvfb with the run");
            }
            var display = $":{n}";
            Environment.SetEnvironmentVariable("DISPLAY", display);
            _ = SetNativeEnv("DISPLAY", display, 1);
            return new(xvfb, watcher, display);
        }
        throw new HostException("no free display number for a private Xvfb");
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    static bool HoldsLock(Process xvfb, int n)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{n}-lock").Trim();
            return !xvfb.HasExited && int.TryParse(text, out var pid) && pid == xvfb.Id;
        }
        catch (IOException) { return false; }
    }

#pragma warning disable SYSLIB1054 // A plain import keeps the tool free of unsafe code.
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    static extern int SetNativeEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Terminate(int pid, int signal);
#pragma warning restore SYSLIB1054

    static Process? Watch(Process xvfb, int n)
    {
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardInput = true };
        foreach (var a in (string[])["-c", WatcherScript, "sh", xvfb.Id.ToString(CultureInfo.InvariantCulture), n.ToString(CultureInfo.InvariantCulture)])
            info.ArgumentList.Add(a);
        try { return Process.Start(info); }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }

    /// <summary>
    /// Ends the server: politely first, since then it removes its own lock and socket, and forcibly if it does
    /// not go; what a forcibly ended one leaves is removed too, or it would take that number for good.
    /// </summary>
    static void Stop(Process p, int n)
    {
        bool ended;
        try { ended = p.HasExited || (Terminate(p.Id, SigTerm) == 0 && p.WaitForExit(StopMilliseconds)); }
        catch (InvalidOperationException) { ended = true; }
        if (ended) { p.Dispose(); return; }
        Kill(p);
        foreach (var file in (string[])[$"/tmp/.X{n}-lock", $"/tmp/.X11-unix/X{n}"])
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    static void Kill(Process p)
    {
        try { if (!p.HasExited) { p.Kill(); p.WaitForExit(StopMilliseconds); } }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    const int SigTerm = 15;

    public void Dispose()
    {
        if (_xvfb is null || _disposed) return;
        _disposed = true;
        // The watcher goes first, so that it never signals a process id the ended server has given back.
        if (_watcher is not null)
        {
            try { _watcher.Kill(entireProcessTree: true); _watcher.WaitForExit(StopMilliseconds); }
            catch (InvalidOperationException) { }
            _watcher.Dispose();
        }
        Stop(_xvfb, int.Parse(Display.TrimStart(':'), CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }
}
