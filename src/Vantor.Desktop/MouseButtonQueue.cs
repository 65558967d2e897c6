using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, even two that arrive in one poll (a synthetic
/// click, a very quick tap), which raylib's button state alone would lose. On Linux it puts itself in front of
/// raylib's own button callback inside the window library, found through the library's symbol table, and
/// passes each event on; the addresses are checked against the exported ones first, and anywhere this cannot
/// be done the host falls back to comparing button states.
/// </summary>
sealed unsafe class MouseButtonQueue
{
    const int LeftButton = 0;
    const int Press = 1;

    static MouseButtonQueue? _active;
    static delegate* unmanaged<nint, int, int, int, void> _previous;

    readonly Queue<(bool Down, Vector2 At)> _events = new();

    MouseButtonQueue() { }

    public bool TryDequeue(out bool down, out Vector2 at)
    {
        if (_events.TryDequeue(out var e)) { down = e.Down; at = e.At; return true; }
        down = false;
        at = default;
        return false;
    }

    /// <summary>Installs the queue in the open window, or gives null when it cannot be done safely here.</summary>
    public static MouseButtonQueue? TryInstall()
    {
        if (!OperatingSystem.IsLinux() || _active is not null) return _active;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return null;
        var path = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
        if (!File.Exists(path)) path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        string[] names = ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "MouseButtonCallback"];
        var symbols = ElfSymbols.Find(path, names);
        if (symbols.Count != names.Length) return null;
        if (!NativeLibrary.TryGetExport(lib, "InitWindow", out var init) || !NativeLibrary.TryGetExport(lib, "CloseWindow", out var close))
            return null;
        // The file read must be the library loaded: two exports must sit at the same distance from their symbols.
        var bias = (ulong)init - symbols["InitWindow"];
        if ((ulong)close - symbols["CloseWindow"] != bias) return null;

        var current = (delegate* unmanaged<nint>)(nint)(bias + symbols["glfwGetCurrentContext"]);
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
            (nint)(bias + symbols["glfwSetMouseButtonCallback"]);
        var window = current();
        if (window == 0) return null;
        var queue = new MouseButtonQueue();
        _active = queue;
        var previous = set(window, &OnButton);
        if ((nint)previous != (nint)(bias + symbols["MouseButtonCallback"]))
        {
            set(window, previous);
            _active = null;
            return null;
        }
        _previous = previous;
        return queue;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (_previous != null) _previous(window, button, action, mods);
        if (button != LeftButton || _active is not { } queue) return;
        // Raylib has taken the cursor position of every event before this one, so this is where it happened.
        queue._events.Enqueue((action == Press, Raylib.GetMousePosition()));
    }
}
