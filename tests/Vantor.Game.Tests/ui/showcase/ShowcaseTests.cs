/*
 * Starts the showcase in a fresh scene for each test and follows its window through opening,
 * confirming, closing, reopening and drawing. The constructor steps only two frames, so a test
 * begins with the opening transition still playing; those that need the settled window first step
 * KitPopTransition.OpenSeconds. Log lines written since the start collect in _log, where the
 * confirm test looks for its message. Dispose takes back the log subscription and clears the
 * resources, which would otherwise outlive the test.
 */
using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Game.Tests.UI.WindowKit;
using Vantor.Logger;
using Vantor.UI.Showcase;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.UI.Showcase;

/// <summary>The showcase brings up the shared window system and its built-in templates, so it runs alone.</summary>
[CollectionDefinition(nameof(ShowcaseTests), DisableParallelization = true)]
public sealed class ShowcaseCollection;

[Collection(nameof(ShowcaseTests))]
public sealed class ShowcaseTests : IDisposable
{
    readonly KitScene _scene = new();
    readonly List<string> _log = [];

    public ShowcaseTests()
    {
        // Subscribed before Start, so lines written while the showcase comes up are caught too.
        EngineLog.Written += _log.Add;
        KitShowcase.Start(_scene.World);
        _scene.Step(2);
    }

    public void Dispose()
    {
        // The event is static: left subscribed, it would keep this test's list alive and go on
        // filling it during later tests.
        EngineLog.Written -= _log.Add;
        Resources.Clear();
        _scene.Dispose();
    }

    /// <summary>
    /// Searches again on each read and includes inactive objects, because a closed window is
    /// deactivated and would otherwise not be found.
    /// </summary>
    KitShowcaseWindow Window => _scene.World.FindObjectOfType<KitShowcaseWindow>(includeInactive: true)!;

    [Fact]
    public void The_window_opens_through_the_window_system_with_a_swelling_transition()
    {
        var window = Window;
        Assert.NotNull(window);
        Assert.Equal("CanvasRoot", window.GameObject.Parent!.Name);
        Assert.True(window.GameObject.ActiveInHierarchy);
        var opened = 0;
        // Attached two frames after the start and still expected to count one, so Opened has to
        // come at the end of the transition and not when it begins.
        window.Opened += _ => opened++;

        var scale = window.Dialog.Transform.LocalScale.X;
        Assert.InRange(scale, 0.8f, 0.99f);
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        Assert.Equal(1f, window.Dialog.Transform.LocalScale.X);
        Assert.Equal(1f, window.Dialog.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, opened);
        Assert.False(Ui.Find(_scene.World, KitShowcase.ReopenButton) is not null, "reopen hides while the window is open");
    }

    [Fact]
    public void Confirming_fills_the_room_bar_says_so_and_logs_it()
    {
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        var window = Window;
        // The bar starts at 0.35, compared to three decimals; after FillSeconds it must stand at
        // exactly 1.
        Assert.Equal(0.35f, window.Bar.Value, 3);
        Assert.Equal(3, window.Badge.Count);

        _scene.ClickOn("confirm");
        Assert.Equal(1, window.Confirmations);
        Assert.Contains(_log, line => line.Contains("confirmed", StringComparison.Ordinal));
        // Checked before FillSeconds is stepped: the badge goes with the click, not with the end
        // of the fill.
        Assert.False(window.Badge.GameObject.ActiveSelf, "the badge is read once confirmed");

        _scene.StepSeconds(KitShowcaseWindow.FillSeconds);
        Assert.Equal(1f, window.Bar.Value);
        Assert.Equal(ShowcaseTexts.Done, window.BarLabel.Value);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("close")]
    [InlineData("close-tone")]
    public void Escape_and_either_close_button_close_the_window_and_it_can_open_again(string how)
    {
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        var window = Window;
        var closed = 0;
        window.Closed += _ => closed++;

        if (how == "escape") _scene.Press(Key.Escape);
        else _scene.ClickOn(how);
        Assert.True(window.GameObject.ActiveSelf, "the close transition plays first");
        // The window is deactivated at the end of the close transition, so the checks on
        // ActiveSelf and Closed hold only after this wait.
        _scene.StepSeconds(KitPopTransition.CloseSeconds);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(1, closed);

        _scene.ClickOn(KitShowcase.ReopenButton);
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(1f, window.Dialog.Transform.LocalScale.X);
        Assert.Null(Ui.Find(_scene.World, KitShowcase.ReopenButton));
    }

    [Fact]
    public void Opening_again_while_the_close_plays_keeps_the_window_open_and_whole()
    {
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        var window = Window;
        var closed = 0;
        window.Closed += _ => closed++;
        window.Close();
        // Three frames let the close get under way without finishing, so Open has to interrupt it.
        _scene.Step(3);
        window.Open();
        // Waits for both durations together, so a close still running underneath would have time
        // to deactivate the window and raise Closed.
        _scene.StepSeconds(KitPopTransition.OpenSeconds + KitPopTransition.CloseSeconds);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(0, closed);
        Assert.Equal(1f, window.Dialog.Transform.LocalScale.X);
        Assert.Equal(1f, window.Dialog.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Counts quads and does nothing else, so the measured bytes come from stepping the scene and
    /// walking it for drawing, not from a real drawing backend.
    /// </summary>
    sealed class CountingRenderer : IRenderer
    {
        public int Quads;
        public Vector2 ScreenSize => new(1920, 1080);
        public void DrawQuad(Texture texture, Rect source, in Quad destination, Color tint) => Quads++;
        public void PushClip(Rect logical) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_open_showcase_at_rest_allocates_nothing_per_frame()
    {
        var renderer = new CountingRenderer();
        var drawing = new SceneRenderer();
        // Unmeasured frames first: one-off allocations and the opening transition belong here and
        // not in the ten frames that are counted.
        for (var i = 0; i < 30; i++) { _scene.Step(); drawing.Render(_scene.World, renderer); }

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result. The total over ten frames must be zero, so a single small object in one frame
        // fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) { _scene.Step(); drawing.Render(_scene.World, renderer); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that something was drawn, as an empty scene would also allocate nothing. The
        // counter is never reset, so the 100 is over all 40 rendered frames, not per frame.
        Assert.True(renderer.Quads > 100);
    }

    [Fact]
    public void Every_text_fits_its_box_at_a_readable_size_and_the_screen_is_drawn_on_the_backdrop()
    {
        _scene.StepSeconds(KitPopTransition.OpenSeconds);
        var texts = Window.GameObject.GetComponentsInChildren<Text>();
        Assert.True(texts.Count >= 14, $"only {texts.Count} texts");
        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text.Value)) continue;
            Assert.True(text.FontSize >= Kit.MinTextSize, $"'{text.GameObject.Name}' is {text.FontSize} px");
            Assert.True(text.Fits, $"'{text.GameObject.Name}' ({text.Value}) runs out of its {text.RectTransform.Size} box: {text.LaidOutSize}");
        }
        // One line is roughly one font size high, so a height above two font sizes means the text
        // was broken into several lines.
        Assert.True(Window.Paragraph.LaidOutSize.Y > 2 * Window.Paragraph.FontSize, "the paragraph wraps");

        using var full = _scene.Render();
        using var small = _scene.Render(1280, 720);
        // The sunlit corner shows the warm wall, and the confirm button its pistachio.
        var wall = full.PixelAt(new Vector2(40, 1040));
        // Compares thresholds and the order of the channels instead of an exact colour, so a small
        // change of shade passes while a change of hue does not.
        Assert.True(wall.R > 150 && wall.G > 110 && wall.B < wall.R, $"the wall is {wall}");
        var confirm = small.PixelAt(_scene.CenterOf("confirm") + new Vector2(60, 25));
        Assert.True(confirm.G > confirm.R && confirm.G > confirm.B, $"confirm is {confirm}");

        // Reached only once the checks above have passed, so a failing run saves no pictures.
        var snapshots = Environment.GetEnvironmentVariable("KIT_SNAPSHOTS");
        if (snapshots is null) return;
        Directory.CreateDirectory(snapshots);
        full.SavePng(Path.Combine(snapshots, "showcase-1920x1080.png"));
        small.SavePng(Path.Combine(snapshots, "showcase-1280x720.png"));
    }
}
