/*
 * Tests windows and widgets: when Opened and Closed are raised, how a window waits for its
 * widgets, what happens when opening and closing overlap, and how the UI module makes windows from
 * prefabs. Make builds a widget on an inactive object and logs its events. Frame-counted
 * transitions give exact completion times, so a test steps the world a known number of frames and
 * compares the log. Resources and UiModule.Fatal are static and are reset after each test.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Game.Tests.Core.GUI;

[Collection(WorldCollection.Name)]
public sealed class WindowTests : IDisposable
{
    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    readonly List<string> _events = [];

    public void Dispose()
    {
        Resources.Clear();
        UiModule.Fatal = null;
    }

    /// <summary>Completes after a number of frames, as an animation does.</summary>
    sealed class FramesTransition : UiTransition
    {
        public int Frames = 1;
        int _left = -1;
        protected override void OnApply() => _left = Frames;
        protected override void Update(float deltaTime)
        {
            // A value of -1 means idle. With Frames = 2 the first update counts down to 1 and
            // returns, and the second reaches 0 and completes.
            if (_left < 0 || --_left > 0) return;
            // Goes idle before reporting, so that a handler which applies the transition again
            // does not have its new count overwritten.
            _left = -1;
            OnComplete();
        }
    }

    sealed class Panel : Window { public int Inits; public override void Init() { Inits++; base.Init(); } }
    sealed class Dialog : Window { public int Inits; public override void Init() { Inits++; base.Init(); } }
    sealed class Badge : UiWidget;

    GameObject Holder() => new("transitions", world: _world);

    /// <summary>
    /// A frame count of zero means no transition, so that direction completes at once. Pass init:
    /// false when widgets or modal windows must be wired before Init runs.
    /// </summary>
    T Make<T>(string name, GameObject? parent = null, int openFrames = 0, int closeFrames = 0, bool init = true) where T : UiWidget, new()
    {
        var o = new GameObject(name, parent, _world);
        // Starts hidden, so the tests can see Open make it visible.
        o.SetActive(false);
        var widget = o.AddComponent<T>();
        // Transitions sit on an always-active object so they run while the widget is hidden.
        if (openFrames > 0) widget.openUiTransition = Transition(openFrames);
        if (closeFrames > 0) widget.closeUiTransition = Transition(closeFrames);
        widget.Opened += w => _events.Add(w.Name + " opened");
        widget.Closed += w => _events.Add(w.Name + " closed");
        if (init) widget.Init();
        return widget;
    }

    UiTransition Transition(int frames)
    {
        var t = Holder().AddComponent<FramesTransition>();
        t.Frames = frames;
        return t;
    }

    void Steps(int n) { for (var i = 0; i < n; i++) _world.Step(); }

    [Fact]
    public void Without_widgets_or_transitions_open_and_close_report_at_once()
    {
        var panel = Make<Panel>("panel");
        panel.Open();
        Assert.Equal(["panel opened"], _events);
        panel.Close();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(["panel opened", "panel closed"], _events);
        panel.Close();
        // Closing a window that is already hidden raises no second event.
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void A_window_opens_after_its_last_widget_and_closes_after_its_last_widget()
    {
        var panel = Make<Panel>("panel");
        var a = Make<Badge>("a", panel.GameObject, openFrames: 1, closeFrames: 2);
        var b = Make<Badge>("b", panel.GameObject, openFrames: 2, closeFrames: 1);
        panel.widgets = [a, b];

        panel.Open();
        Assert.Empty(_events);
        Steps(2);
        // The window's own event follows its slowest widget: a finishes in frame 1, b in frame 2.
        // When closing, the counts are swapped and so is the order.
        Assert.Equal(["a opened", "b opened", "panel opened"], _events);

        _events.Clear();
        panel.Close();
        Steps(2);
        Assert.Equal(["b closed", "a closed", "panel closed"], _events);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_inactive_widget_counts_as_closed_at_once()
    {
        var panel = Make<Panel>("panel");
        var shown = Make<Badge>("shown", panel.GameObject);
        var hidden = Make<Badge>("hidden", panel.GameObject);
        panel.widgets = [shown, hidden];
        panel.Open();
        hidden.GameObject.SetActive(false);
        _events.Clear();

        panel.Close();
        // The hidden widget raises no event of its own, yet the window must not wait for it, or it
        // would stay open for good.
        Assert.Equal(["shown closed", "panel closed"], _events);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_during_a_running_close_keeps_the_window_open()
    {
        var panel = Make<Panel>("panel", openFrames: 1, closeFrames: 60);
        panel.Open();
        Steps(1);
        panel.Close();
        Steps(10);
        panel.Open();
        // The abandoned close needed 60 frames and had run for 10. Stepping 80 more goes past its
        // end, so a late completion would hide the window and log "panel closed".
        Steps(80);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(["panel opened", "panel opened"], _events);
    }

    [Fact]
    public void Closing_during_the_widgets_opening_raises_only_closed()
    {
        var panel = Make<Panel>("panel");
        var slow = Make<Badge>("slow", panel.GameObject, openFrames: 30);
        var quick = Make<Badge>("quick", panel.GameObject);
        panel.widgets = [slow, quick];
        panel.Open();
        Steps(5);
        panel.Close();
        // The slow widget's opening would end at frame 30; 5 + 40 frames go past that, which shows
        // its completion is dropped and cannot report the window as opened.
        Steps(40);
        Assert.DoesNotContain("panel opened", _events);
        Assert.DoesNotContain("slow opened", _events);
        Assert.Single(_events, e => e == "panel closed");
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Modal_windows_close_with_a_window_only_when_it_has_widgets(bool withWidgets, bool modalStaysOpen)
    {
        // As a builder does: the references are wired before the window's first initialisation.
        var panel = Make<Panel>("panel", init: false);
        var dialog = Make<Dialog>("dialog", panel.GameObject);
        if (withWidgets) panel.widgets = [Make<Badge>("badge", panel.GameObject, closeFrames: 1)];
        panel.modalWindows = [dialog];
        panel.Init();
        panel.Open();
        Assert.Same(dialog, panel.GetModal<Dialog>());
        Assert.Same(dialog, panel.GetModal<Dialog>());
        // One call comes from Make; the other two happen during the panel's Init, Open and the two
        // GetModal calls. An Init override on a modal window must therefore tolerate being run
        // again.
        Assert.Equal(3, dialog.Inits);
        dialog.Open();
        _events.Clear();

        panel.Close();
        Steps(2);
        // ActiveSelf is the dialog's own flag. Without widgets the panel is hidden at once and the
        // dialog keeps its flag, although its parent is inactive.
        Assert.Equal(modalStaysOpen, dialog.GameObject.ActiveSelf);
        // With widgets still closing, the window is active when it asks its modal windows to close.
        Assert.Equal(withWidgets ? ["dialog closed", "badge closed", "panel closed"] : ["panel closed"], _events);
    }

    sealed class CanvasRootMarker : Component;

    /// <summary>
    /// Builds the object inactive, so a window made from this template stays hidden until it is
    /// opened.
    /// </summary>
    static Prefab WindowTemplate<T>(string name) where T : Window, new() => Prefab.Of<T>(name, parent =>
    {
        var o = new GameObject(name, parent);
        o.SetActive(false);
        o.AddComponent<T>();
        return o;
    });

    UiModule LoadedModule()
    {
        Resources.Add(UiModule.CanvasRootPath, new Prefab("CanvasRoot", _ => new GameObject("CanvasRoot", world: _world)));
        Resources.Add(UiModule.WindowsFolder + "/Panel", WindowTemplate<Panel>("Panel"));
        Resources.Add(UiModule.WindowsFolder + "/Dialog", WindowTemplate<Dialog>("Dialog"));
        var holder = new GameObject("_ModuleContainer", world: _world);
        var context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: true));
        var ui = context.Register<UiModule>();
        var loaded = 0;
        ui.Load(_ => loaded++);
        ui.Load(_ => loaded++);
        // Loading an already loaded module still calls back, and both calls return without a world
        // step.
        Assert.Equal(2, loaded);
        ui.Init();
        return ui;
    }

    [Fact]
    public void The_window_module_makes_each_window_once_per_initialisation()
    {
        var ui = LoadedModule();
        Assert.Same(_world.PersistentScene, ui.CanvasRootObject!.Scene);

        var panel = ui.OpenWindow<Panel>();
        Assert.Same(panel, ui.OpenWindow<Panel>());
        Assert.Equal(1, panel.Inits);
        // OpenWindow creates or returns the window but leaves it hidden; showing it is up to the
        // caller through Open.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Same(ui.CanvasRootObject, panel.GameObject.Parent);

        ui.Init();
        var again = ui.OpenWindow<Panel>();
        Assert.NotSame(panel, again);
        // Init forgets the windows made so far but does not destroy them: the earlier panel stays
        // under the root beside the new one. Dialog is not there, because windows are made on
        // request.
        Assert.Equal(2, ui.CanvasRootObject!.ChildCount);
        // No prefab was registered for this type, so the lookup throws instead of returning null.
        Assert.Throws<KeyNotFoundException>(() => ui.OpenWindow<DialogueProbe>());
    }

    sealed class DialogueProbe : Window;

    [Fact]
    public void A_missing_canvas_root_stops_with_a_clear_error_after_its_retries()
    {
        List<string> log = [];
        EngineLog.Written += log.Add;
        string? fatal = null;
        // Captures the reason so that the test can inspect it; Dispose removes the handler.
        UiModule.Fatal = reason => fatal = reason;
        Resources.Add(UiModule.WindowsFolder + "/Loose", new Prefab("Loose", p => new GameObject("Loose", p)));
        try
        {
            var holder = new GameObject("_ModuleContainer", world: _world);
            var ui = new LoadableContext(new ImplicitModuleFactory(holder, true)).Register<UiModule>();
            var loaded = false;
            ui.Load(_ => loaded = true);
            // On failure the callback is not invoked, so a caller learns of it through Fatal and
            // the log.
            Assert.False(loaded);
            Assert.Contains("CanvasRoot", fatal);
            Assert.Equal(11, log.Count(l => l.StartsWith("loaded canvas root returned null try to failsafe: ")));
            Assert.Contains("Fatal Problem not solved by safe check", log);

            Resources.Add(UiModule.CanvasRootPath, new Prefab("CanvasRoot", _ => new GameObject("CanvasRoot", world: _world)));
            // The failure is not remembered: once the resource exists, the same module loads
            // normally. A prefab without a window component is logged and does not stop the load.
            ui.Load(_ => loaded = true);
            Assert.True(loaded);
            Assert.Contains("Wrong asset marked as Window: Loose", log);
        }
        finally { EngineLog.Written -= log.Add; }
    }

    [Fact]
    public void A_fade_opens_and_closes_a_window_over_its_duration()
    {
        var panel = Make<Panel>("panel");
        var fadeIn = panel.AddComponent<FadeTransition>();
        var fadeOut = panel.AddComponent<FadeTransition>();
        fadeOut.Action = TransitionAction._close;
        panel.openUiTransition = fadeIn;
        panel.closeUiTransition = fadeOut;

        panel.Open();
        var group = panel.GetComponent<CanvasGroup>()!;
        // Open sets the starting alpha right away, before any step, so the window does not flash
        // at full strength. The test adds no CanvasGroup itself.
        Assert.Equal(0f, group.Alpha);
        Steps(5);
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        Assert.Empty(_events);
        Steps(20);
        Assert.Equal(["panel opened"], _events);
        Assert.Equal(1f, group.Alpha);

        panel.Close();
        Steps(20);
        Assert.Equal(["panel opened", "panel closed"], _events);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_during_a_long_fade_out_leaves_the_window_shown()
    {
        var panel = Make<Panel>("panel");
        var fadeIn = panel.AddComponent<FadeTransition>();
        var fadeOut = panel.AddComponent<FadeTransition>();
        fadeOut.Action = TransitionAction._close;
        // Long enough that the fade is still running ten steps later, when the window is opened
        // again.
        fadeOut.Duration = 1f;
        panel.openUiTransition = fadeIn;
        panel.closeUiTransition = fadeOut;
        panel.Open();
        Steps(20);

        panel.Close();
        Steps(10);
        panel.Open();
        Steps(80);
        Assert.True(panel.GameObject.ActiveSelf);
        // Full alpha shows that the abandoned fade-out no longer writes to the group that both
        // transitions share.
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(["panel opened", "panel opened"], _events);
    }
}
