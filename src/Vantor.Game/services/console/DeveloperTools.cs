using Vantor.Engine;
using Vantor.Services.Overlay;
using Vantor.Services.Platform;

namespace Vantor.Services.DevConsole;

/// <summary>
/// Puts the developer console, its view, its commands and the performance overlay on one object that persists
/// across scenes. The overlay starts hidden; "tp" shows it.
/// </summary>
public static class DeveloperTools
{
    public const string ObjectName = "developer-tools";
    const int OverlaySortingOrder = 32400;
    const float OverlayFontSize = 20f;

    public static Terminal Install(World world, KeyValueStore? settings = null, ILinkOpener? links = null)
    {
        var holder = new GameObject(ObjectName, world: world);
        holder.DontDestroyOnLoad();

        var canvas = Ui.Canvas("overlay-canvas", OverlaySortingOrder, parent: holder);
        var text = Ui.Text("overlay-text", canvas.GameObject, "", OverlayFontSize, Color.White);
        text.Direction = TextDirection.LeftToRight;
        text.Align = TextAlign.Left;
        text.VerticalAlign = TextVerticalAlign.Bottom;
        text.OutlineWidth = 2f;
        text.RectTransform.Stretch(16, 16, 16, 16);
        text.Enabled = false;
        var profiler = holder.AddComponent<SimpleLiveProfiler>();
        profiler._profilerText = text;

        holder.AddComponent<WalletCommands>();
        holder.AddComponent<ServerCommands>().Settings = settings;
        var terminal = new Terminal { Links = links };
        holder.AddComponent(terminal);
        TerminalGUI.Attach(terminal);
        return terminal;
    }
}
