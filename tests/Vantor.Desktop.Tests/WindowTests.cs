using Vantor.Core.AssetStreaming;
using Vantor.Engine;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A test that opens real windows on the display in DISPLAY: run only when PLINTHORA_WINDOW_TESTS is set
/// (tests/window.sh sets it, with a private display), since the other tests run with no display at all.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Variable = "PLINTHORA_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 }) Skip = "set " + Variable + " to open real windows";
    }
}

public sealed class WindowTests
{
    /// <summary>
    /// The tour opens a window for every picture in one process, well over two hundred: each must open as the
    /// first did. (The GL library stops offering configurations once the window library has loaded and
    /// unloaded it about two hundred times in a process.)
    /// </summary>
    [WindowFact]
    public void One_process_opens_and_closes_two_hundred_and_fifty_windows()
    {
        var content = ContentFolder.Find();
        for (var i = 0; i < 250; i++)
        {
            Assert.Null(DisplayCheck.Problem());
            using var host = DesktopHost.Open(new World(), 640, 360, content);
            host.Frame();
            Assert.Equal((640, 360), (host.WindowWidth, host.WindowHeight));
        }
    }

    /// <summary>
    /// A session whose teardown fails, as the tour makes any failing step do, still closes its window and lets its
    /// data folder go: the next session in the process opens on the same folder.
    /// </summary>
    [WindowFact]
    public void A_failing_teardown_still_frees_the_window_and_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("plinthora-window-").FullName;
        var options = new DesktopOptions { Width = 640, Height = 360, DataDir = data, Screen = DeveloperScreens.KitShowcaseScreen };
        try
        {
            var first = DesktopSession.Open(options);
            first.World.FailOnException = true;
            var failing = new GameObject("fails at teardown", null, first.World);
            failing.AddComponent(new FailsWhenDestroyed());
            failing.DontDestroyOnLoad();
            first.Host.Frame();
            Assert.Throws<CallbackFailedException>(first.Dispose);

            using var next = DesktopSession.Open(options);
            next.Host.Frame();
            Assert.Equal((640, 360), (next.Host.WindowWidth, next.Host.WindowHeight));
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    sealed class FailsWhenDestroyed : Component
    {
        protected override void OnDestroy() => throw new InvalidOperationException("teardown failed");
    }
}
