using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Makes sure a window can be had before the window library is asked: it does not survive a display that
/// cannot be reached (it goes on and crashes), so on Linux the X display is opened and closed once first.
/// </summary>
static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened; else the one line that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "no X display: DISPLAY is not set (the window needs X or Xwayland)";
        try
        {
            var handle = XOpenDisplay(0);
            if (handle == 0) return $"cannot reach the display {display}";
            _ = XCloseDisplay(handle);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
