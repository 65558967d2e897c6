using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Tools.Tour;

/// <summary>
/// A display for a real window when the machine has none: a private Xvfb on a free display number, ended with
/// the run. The window library reads DISPLAY from the process's native environment, so it is set there too.
/// </summary>
sealed class PrivateDisplay : IDisposable
{
    const int FirstNumber = 90;
    const int LastNumber = 190;
    const int WaitMilliseconds = 10_000;

    readonly Process? _xvfb;

    PrivateDisplay(Process? xvfb, string display)
    {
        _xvfb = xvfb;
        Display = display;
    }

    public string Display { get; }

    /// <summary>The display there is, or a new private one when DISPLAY is not set.</summary>
    public static PrivateDisplay Ensure(int width = 1920, int height = 1080)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing) return new(null, existing);
        for (var n = FirstNumber; n <= LastNumber; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // Without -noreset the server starts over each time its last window closes and refuses the next one meanwhile.
            foreach (var a in (string[])[$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]) info.ArgumentList.Add(a);
            Process xvfb;
            try { xvfb = Process.Start(info)!; }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("there is no display and Xvfb is not installed (./test.sh installs it)");
            }
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var watch = Stopwatch.StartNew();
            while (!File.Exists(socket) && !xvfb.HasExited && watch.ElapsedMilliseconds < WaitMilliseconds)
                xvfb.WaitForExit(20);
            // Another run may have started its own server on the same number a moment earlier; the display is
            // ours only when the server holding its lock is the one started here.
            if (!File.Exists(socket) || !HoldsLock(xvfb, n)) { Stop(xvfb); continue; }
            var display = $":{n}";
            Environment.SetEnvironmentVariable("DISPLAY", display);
            _ = SetNativeEnv("DISPLAY", display, 1);
            return new(xvfb, display);
        }
        throw new InvalidOperationException("no free display number for a private Xvfb");
    }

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
#pragma warning restore SYSLIB1054

    static void Stop(Process p)
    {
        try { if (!p.HasExited) { p.Kill(); p.WaitForExit(2000); } }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        Stop(_xvfb);
        // A killed server leaves its lock and socket behind, and each one left takes a display number for good.
        var number = Display.TrimStart(':');
        foreach (var file in (string[])[$"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}"])
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }
}
