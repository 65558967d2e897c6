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

    [Fact]
    public void At_its_play_steps_the_tutorial_lets_play_through_again_after_the_start_menu_was_closed()
    {
        var covered = new List<bool>();
        Hub.TutorialStateChanged += covered.Add;
        var starts = 0;
        Hub.StartMatch3ButtonPressed += () => starts++;
        _segment.SetStep(4, 4);
        Hub.SetState(_home.Profile, null, null, _segment, null, randomMatch3Level: false);
        // A second refresh with the same tutorial follows it once, not twice.
        Hub.SetState(_home.Profile, null, null, _segment, null, randomMatch3Level: false);
        _segment.ShowStep(5, fromInit: false);
        Assert.Equal((true, 5), (Hub.SceneUiController.IsTutorialActive, Hub.SceneUiController.TutorialStep));
        Assert.Equal([true], covered);

        Hub.OpenSceneUiController();
        _home.Frames();
        // Held back while step 5 waits for play.
        _home.Driver.Click("shop");
        Assert.True(Hub.SceneUiController.IsOpen);
        _home.Driver.Click("match3");
        Assert.Equal((1, 6, 5), (starts, _segment.LastStartedStep, _segment.LastFinishedStep));
        Assert.Equal(6, Hub.SceneUiController.TutorialStep);

        // The start menu closed by Escape leads home at step 6, where play still answers.
        Hub.OpenSceneUiController();
        _home.Frames();
        _home.Driver.Click("match3");
        Assert.Equal(2, starts);
        Assert.Equal((6, 5), (_segment.LastStartedStep, _segment.LastFinishedStep));
    }
}
