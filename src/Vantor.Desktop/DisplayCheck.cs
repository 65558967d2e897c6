using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Makes sure a window can be had before the window library is asked. It survives neither a display that cannot
/// be reached nor one whose OpenGL offers no window configuration (it goes on with no window and crashes), so on
/// Linux the X display is opened once first and asked, as the window library will ask it, for a double-buffered
/// RGBA window configuration.
/// </summary>
public static partial class DisplayCheck
{
    const string X11 = "libX11.so.6";
    const string Gl = "libGL.so.1";

    // The window library loads the GL library when a window opens and unloads it when the window closes. After
    // about two hundred such loads in one process the GL library answers every display with no configuration at
    // all, and the next window crashes; held open here, it is loaded once for the whole process. The glX imports
    // below would keep it loaded too once called; this explicit hold does not depend on that, and it is what
    // names a missing library instead of failing in an import.
    static nint _heldGl;

    /// <summary>Null when a window can be opened; else the one line that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "no X display: DISPLAY is not set (the window needs X or Xwayland)";
        nint handle;
        try { handle = XOpenDisplay(0); }
        catch (DllNotFoundException) { return $"the X11 library ({X11}) is not installed"; }
        if (handle == 0) return $"cannot reach the display {display}";
        try
        {
            if (_heldGl == 0 && !NativeLibrary.TryLoad(Gl, out _heldGl)) return $"the OpenGL library ({Gl}) is not installed";
            return WindowConfigProblem(handle, display);
        }
        finally { _ = XCloseDisplay(handle); }
    }

    static string? WindowConfigProblem(nint x, string display)
    {
        if (!glXQueryExtension(x, out _, out _)) return $"the display {display} refuses OpenGL windows: it has no GLX extension";
        if (!glXQueryVersion(x, out var major, out var minor) || major < 1 || (major == 1 && minor < 3))
            return $"the display {display} refuses OpenGL windows: its GLX {major}.{minor} is older than 1.3";
        var configs = glXGetFBConfigs(x, XDefaultScreen(x), out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var config = Marshal.ReadIntPtr(configs, i * IntPtr.Size);
                if (Attribute(x, config, GlxRenderType, GlxRgbaBit) && Attribute(x, config, GlxDrawableType, GlxWindowBit)
                    && glXGetFBConfigAttrib(x, config, GlxDoubleBuffer, out var doubled) == 0 && doubled != 0)
                    return null;
            }
        }
        finally { if (configs != 0) _ = XFree(configs); }
        return count == 0
            ? $"the display {display} refuses OpenGL windows: it offers no GLX configuration"
            : $"the display {display} refuses OpenGL windows: none of its {count} GLX configurations is a double-buffered RGBA window";
    }

    static bool Attribute(nint x, nint config, int name, int bit) => glXGetFBConfigAttrib(x, config, name, out var value) == 0 && (value & bit) != 0;

    const int GlxDoubleBuffer = 5;
    const int GlxDrawableType = 0x8010;
    const int GlxRenderType = 0x8011;
    const int GlxWindowBit = 1;
    const int GlxRgbaBit = 1;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(nint display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial nint glXGetFBConfigs(nint display, int screen, out int count);

    [LibraryImport(Gl)]
    private static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, out int value);
}
