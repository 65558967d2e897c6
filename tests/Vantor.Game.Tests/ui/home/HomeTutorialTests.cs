using Vantor.Engine;
using Vantor.HomeDesign.Tutorial;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeTutorialTests : IDisposable
{
    readonly HomeHub _home = new(lastLevelWon: 0);
    readonly TutorialSegment _segment;
    GameUiManager Hub => _home.Hub;

    public HomeTutorialTests()
    {
        _segment = new GameObject("tutorial", world: _home.Host.World).AddComponent<TutorialSegment>();
        foreach (var step in Enumerable.Range(1, 14))
        {
            var s = new GameObject("step-" + step, _segment.GameObject).AddComponent<TutorialStep>();
            s.Step = step;
            s.Startable = step is 1 or 5 or 7 or 11 or 13;
            _segment._tutorialSteps.Add(s);
        }
    }

    public void Dispose() => _home.Dispose();

    [Theory]
    // The step before, the "press play" step, and the step that runs through the level.
    [InlineData(4, 5, 6)]
    [InlineData(12, 13, 14)]
    public void At_its_play_steps_the_tutorial_lets_play_through_again_after_the_start_menu_was_closed(int before, int press, int level)
    {
        var covered = new List<bool>();
        Hub.TutorialStateChanged += covered.Add;
        var starts = 0;
        Hub.StartMatch3ButtonPressed += () => starts++;
        _segment.SetStep(before, before);
        Hub.SetState(_home.Profile, null, null, _segment, null, randomMatch3Level: false);
        // A second refresh with the same tutorial follows it once, not twice.
        Hub.SetState(_home.Profile, null, null, _segment, null, randomMatch3Level: false);
        _segment.ShowStep(press, fromInit: false);
        Assert.Equal((true, press), (Hub.SceneUiController.IsTutorialActive, Hub.SceneUiController.TutorialStep));
        Assert.Equal([true], covered);

        Hub.OpenSceneUiController();
        _home.Frames();
        // Held back while the step waits for play.
        _home.Driver.Click("shop");
        Assert.True(Hub.SceneUiController.IsOpen);
        _home.Driver.Click("match3");
        Assert.Equal((1, level, press), (starts, _segment.LastStartedStep, _segment.LastFinishedStep));
        Assert.Equal(level, Hub.SceneUiController.TutorialStep);

        // The start menu closed by Escape leads home during the level's step, where play still answers.
        Hub.OpenSceneUiController();
        _home.Frames();
        _home.Driver.Click("shop");
        Assert.True(Hub.SceneUiController.IsOpen);
        _home.Driver.Click("match3");
        Assert.Equal(2, starts);
        Assert.Equal((level, press), (_segment.LastStartedStep, _segment.LastFinishedStep));
    }
}
