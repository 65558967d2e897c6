/*
 * Runs the tutorial inside the real first room, with its editor and hub, and checks which steps
 * may resume, when pointers appear and block taps, and where their texts lie. The constructor
 * finds the room's TutorialSegment and resets its progress; the tests then offer and drop
 * furniture, click through the driver, and read the segment's last started and finished steps.
 * Frames must pass after each action, because pointers find their targets over time.
 */
using Vantor.Engine;
using Vantor.Game.Tests.UI.Editor;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Game.Tests.Home.Tutorial;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class TutorialRoomTests : IDisposable
{
    /// <summary>
    /// A saved game can take the tutorial up again only at these steps; the others depend on
    /// something the player did just before.
    /// </summary>
    static readonly int[] StartableSteps = [1, 5, 7, 11, 13];

    readonly EditorRoom _room = new();
    readonly TutorialSegment _segment;

    public TutorialRoomTests()
    {
        // The search includes inactive objects because the tutorial may be switched off in the
        // room; a room without one fails here with a clear message.
        _segment = _room.Room.Root.GetComponentInChildren<TutorialSegment>(includeInactive: true)
            ?? throw new InvalidOperationException("the first room has no tutorial");
        // Progress (0, 0) means that no step has started or finished, so step 1 is the next one
        // allowed.
        _segment.SetStep(0, 0);
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Expects the step to exist and to carry a pointer; otherwise the test fails with a null
    /// reference.
    /// </summary>
    TutorialPointer Pointer(int step) => _segment.Find(step)!.GetComponent<TutorialPointer>()!;

    [Fact]
    public void The_first_room_has_fourteen_hidden_steps_and_resumes_only_at_the_startable_ones()
    {
        Assert.Equal(Enumerable.Range(1, 14), _segment._tutorialSteps.Select(s => s.Step));
        Assert.All(_segment._tutorialSteps, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(StartableSteps, _segment._tutorialSteps.Where(s => s.Startable).Select(s => s.Step));
        // Only hands and arrows point while the player works on the board or drags: they never take a tap.
        foreach (var n in new[] { 2, 6, 8, 12, 14 })
            Assert.All(_segment.Find(n)!.GameObject.GetComponentsInChildren<Image>(includeInactive: true), i => Assert.False(i.RaycastTarget));
    }

    [Fact]
    public void A_step_shows_nothing_and_blocks_nothing_until_its_target_is_on_the_screen()
    {
        _segment.ShowStep(1, false);
        // Step 1 has been shown but no sofa is offered yet, so its pointer has no target and must
        // let taps through.
        _room.Driver.Frames(2);
        Assert.False(Pointer(1).IsOnTarget);
        Assert.False(Pointer(1).GetComponent<CanvasGroup>()!.BlocksRaycasts);
        _room.Offer("Sofa");
        _room.Driver.Frames(8);
        Assert.True(Pointer(1).IsOnTarget);
        Assert.True(Pointer(1).GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void The_steps_lead_through_the_sofa_and_ok_is_blocked_until_a_thumbnail_is_picked()
    {
        // The hub follows the room's tutorial and moves it on from the editor's events, as in the game.
        _room.Story.Hub.SetState(_room.Profile, null, null, _segment, null, randomMatch3Level: false);
        _room.Offer("Sofa");
        _segment.ShowStep(1, false);
        _room.Driver.Frames(8);

        _room.Drop("Sofa");
        // Dropping the sofa finishes step 1 and carries the tutorial past step 2 to step 3 within
        // the same call.
        Assert.Equal(3, _segment.LastStartedStep);
        _room.Driver.Frames(8);
        Assert.True(Pointer(3).IsOnTarget);

        // OK lies outside the hole: tapping it does nothing while step 3 waits for a thumbnail.
        _room.Driver.ClickAt(_room.Editor.ActiveSetView!._okButton!.GetComponent<RectTransform>()!.ScreenCenter);
        // The same 1.5 seconds are enough for the accepted OK further down, so a confirmation that
        // got through would have been heard by now.
        _room.Story.Wait(1.5f);
        Assert.DoesNotContain(_room.Heard, h => h.StartsWith("confirmed", StringComparison.Ordinal));
        // Started 3 with finished 2 means that step 3 is still open; the blocked tap moved
        // nothing.
        Assert.Equal((3, 2), (_segment.LastStartedStep, _segment.LastFinishedStep));

        _room.Driver.Click("thumb-2");
        Assert.Equal(4, _segment.LastStartedStep);
        _room.Driver.Frames(8);
        _room.Driver.Click("ok");
        _room.Story.Wait(1.5f);
        // Equal numbers mean that no step is open: OK finishes step 4 and does not start step 5.
        Assert.Equal((4, 4), (_segment.LastStartedStep, _segment.LastFinishedStep));
        Assert.Contains("confirmed Sofa 2", _room.Heard);
        // Every finished step has gone away whole.
        for (var n = 1; n <= 4; n++) Assert.False(_segment.Find(n)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_texts_over_the_chooser_keep_off_the_strip_that_holds_what_they_point_at()
    {
        _room.Story.Hub.SetState(_room.Profile, null, null, _segment, null, randomMatch3Level: false);
        _room.Offer("Sofa");
        _segment.ShowStep(1, false);
        _room.Driver.Frames(8);
        _room.Drop("Sofa");
        // The strip is read after the drop, which is what opens the chooser.
        var strip = _room.Editor.ActiveSetView!.GetComponent<RectTransform>()!;
        // Each pair holds the step to measure and the click that leads to the next one; the empty
        // name ends the walk at step 4.
        foreach (var (step, next) in new[] { (3, "thumb-2"), (4, "") })
        {
            // Forty frames let the text frame reach its shown size and place before it is
            // measured.
            _room.Driver.Frames(40);
            var frame = _segment.Find(step)!.GetComponent<TutorialPointer>()!._frame!;
            // SizeDelta is unscaled, so the foot is the centre less half the height times the
            // shown scale; Y grows upwards, so clearing the strip means lying above its top.
            var bottom = frame.ScreenRect.Center.Y - frame.SizeDelta.Y * TutorialStep.FrameShownScale / 2;
            Assert.True(bottom > strip.ScreenRect.Max.Y, $"step {step}: the text's foot at {bottom} lies over the chooser, whose top is {strip.ScreenRect.Max.Y}");
            if (next.Length > 0) _room.Driver.Click(next);
        }
    }
}
