/*
 * Checks the tutorial's progress rules on bare steps, without a room or hub. The constructor
 * builds the numbered steps under one segment and records its StepStarted and StepPassed events in
 * _heard; tests set the progress with SetStep, call ShowStep, HideStep or Init, and compare the
 * events and the stored pair of last started and last finished step.
 */
using Vantor.Engine;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Game.Tests.Home.Tutorial;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class TutorialSegmentTests
{
    static readonly int[] StartableSteps = [1, 5, 7, 11, 13];

    readonly World _world = new();
    readonly TutorialSegment _segment;
    readonly List<string> _heard = [];

    public TutorialSegmentTests()
    {
        var root = new GameObject("tutorial", null, _world);
        _segment = root.AddComponent<TutorialSegment>();
        for (var n = 1; n <= TutorialSegment.LastStep; n++)
        {
            var o = new GameObject("step-" + n, root, _world);
            // Steps begin hidden, so one that is shown later was shown by the segment.
            o.SetActive(false);
            var step = o.AddComponent<TutorialStep>();
            step.Step = n;
            step.Startable = StartableSteps.Contains(n);
            _segment._tutorialSteps.Add(step);
        }
        _segment.StepStarted += n => _heard.Add("start " + n);
        _segment.StepPassed += n => _heard.Add("pass " + n);
    }

    [Theory]
    // started, finished, action, step -> acts?
    [InlineData(0, 0, "show", 2, false)]
    [InlineData(0, 0, "show", 1, true)]
    [InlineData(5, 4, "hide", 13, false)]
    [InlineData(5, 4, "show", 14, false)]
    [InlineData(5, 4, "hide", 5, true)]
    [InlineData(5, 5, "show", 6, true)]
    [InlineData(13, 12, "hide", 13, true)]
    [InlineData(14, 13, "show", 14, true)]
    [InlineData(12, 12, "hide", 5, false)]
    [InlineData(12, 12, "show", 6, false)]
    [InlineData(4, 4, "show", 4, false)]
    public void A_step_acts_only_when_it_fits_the_progress(int started, int finished, string action, int step, bool acts)
    {
        // A step can be shown if it follows a finished one, as 6 after (5, 5), or is started but
        // unfinished, as 14 at (14, 13). Only the open step can be hidden: 13 at (13, 12) passes,
        // while 5 at (12, 12) is refused.
        _segment.SetStep(started, finished);
        if (action == "show") _segment.ShowStep(step, fromInit: false);
        else _segment.HideStep(step);
        // An accepted call raises exactly one event and a refused one raises none, so the count
        // tells them apart.
        Assert.Equal(acts, _heard.Count == 1);
        Assert.Equal(acts && action == "show", _segment.Find(step)!.IsShown);
    }

    [Fact]
    public void The_fourteen_steps_run_through_their_triggers_to_the_end()
    {
        _segment.SetStep(0, 0);
        // Each trigger calls what the hub's handler calls; the refusal rules pick what acts.
        (string What, int Step)[][] triggers =
        [
            [("show", 1)], [("hide", 1), ("show", 2)], [("hide", 2), ("show", 3)], [("hide", 3), ("show", 4)], [("hide", 4)],
            [("show", 5)], [("hide", 5), ("show", 6), ("hide", 13), ("show", 14)], [("hide", 6), ("hide", 14), ("show", 7)],
            [("hide", 7), ("show", 8)], [("hide", 8), ("show", 9)], [("hide", 9), ("show", 10)], [("hide", 10)],
            [("show", 11)], [("hide", 11), ("show", 12)], [("hide", 12), ("show", 13)],
            [("hide", 5), ("show", 6), ("hide", 13), ("show", 14)], [("hide", 6), ("hide", 14), ("show", 7)],
        ];
        // Some triggers appear twice with the same calls. At step 5 the group hide 5, show 6, hide
        // 13, show 14 acts through its first two calls; at step 13 only the last two act.
        foreach (var trigger in triggers)
            foreach (var (what, step) in trigger)
                if (what == "show") _segment.ShowStep(step, false);
                else _segment.HideStep(step);
        Assert.Equal((14, 14), (_segment.LastStartedStep, _segment.LastFinishedStep));
        Assert.True(_segment.IsOver);
        Assert.All(_segment._tutorialSteps, s => Assert.False(s.IsShown));
        // Strict alternation from "start 1" to "pass 14" shows that no refused call left an event
        // and no step ran twice.
        var expected = new List<string>();
        for (var n = 1; n <= 14; n++) expected.AddRange(["start " + n, "pass " + n]);
        Assert.Equal(expected, _heard);
    }

    [Theory]
    [InlineData(8, 7, 7, 6)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(6, 5, 5, 4)]
    [InlineData(14, 13, 13, 12)]
    public void Resuming_shows_the_nearest_startable_step_again(int started, int finished, int shown, int finishedAfter)
    {
        _segment.SetStep(started, finished);
        // Init works from the progress set just before. Step 8 is not startable, so (8, 7) falls
        // back to 7 and marks 6 as finished; (3, 2) falls back two steps, to 1 and 0.
        _segment.Init();
        Assert.Equal((shown, finishedAfter), (_segment.LastStartedStep, _segment.LastFinishedStep));
        Assert.True(_segment.Find(shown)!.IsShown);
    }
}
