/*
 * Checks how BoardView walks through a level's boardTutorialPrefabs and when it gives the pause
 * button back. Templates registers prefabs under the view's tutorial folder, ShowNextTutorial
 * builds the next one, and the view listens to that Step through OnHide. Finishing takes two
 * signals in order: the last step's OnHide, then the static event that Announce raises through a
 * BoardTutorial. The pause events, the isTutorealActive flag and the registered resources are all
 * static, so tests unsubscribe their handlers and dispose their templates.
 */
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class TutorialChainTests
{
    sealed class Step : Component, IBoardTutorialStep
    {
        /// <summary>
        /// Filled in by the view when it shows the step, which is why a test can invoke it directly
        /// to end a step without the announcement.
        /// </summary>
        public Action? OnHide { get; set; }

        public void SetData(Point boardOffset, int width, int height) { }

        /// <summary>
        /// Only swaps that start in column 0 pass, so a swap from (1, 0) is refused while a step is
        /// up and allowed again once the chain has ended.
        /// </summary>
        public bool IsValidSwap(Point pos, Direction direction) => pos.x == 0;

        // As a real step: the hide, then the announcement every hide check makes.
        public void Hide()
        {
            // This order matters: announced first, the last step would still count as running and
            // the view would keep the pause button away.
            OnHide?.Invoke();
            Announce(GameObject.World);
        }
    }

    /// <summary>A real step's hide check that hides nothing of the board's: it only raises the steps' static event.</summary>
    static void Announce(World world)
    {
        var holder = new GameObject("announcer", null, world);
        holder.SetActive(false);
        var step = holder.AddComponent<BoardTutorial>();
        step.HideByFall = false;
        step.Hide();
        // The announcer is needed for one call only; destroying it keeps repeated announcements
        // from piling objects up in the world.
        GameObject.Destroy(holder);
    }

    /// <summary>Registers tutorial templates of <see cref="Step"/> under the given names until disposed.</summary>
    sealed class Templates : IDisposable
    {
        /// <summary>
        /// Kept so that Dispose removes exactly the keys the constructor added; Resources is static
        /// and would otherwise offer these templates to later tests.
        /// </summary>
        readonly string[] _names;

        public Templates(params string[] names)
        {
            _names = names;
            foreach (var name in names)
                Resources.Add(BoardView.TutorialFolder + name, new Prefab(name, parent =>
                {
                    // Each call builds a fresh object under the parent it is given, so two steps
                    // of a chain never share a Step.
                    var o = new GameObject(name, parent);
                    o.AddComponent<Step>();
                    return o;
                }));
        }

        public void Dispose()
        {
            foreach (var name in _names) Resources.Remove(BoardView.TutorialFolder + name);
        }
    }

    [Fact]
    public void Each_step_hides_into_the_next_and_the_last_one_gives_the_pause_button_back()
    {
        using var stage = new BoardStage();
        using var templates = new Templates("first", "second");
        int shown = 0, finished = 0;
        void Shown() => shown++;
        void Finished() => finished++;
        BoardView.deActivePauseButton += Shown;
        BoardView.TutorealFinishedActivePauseBTN += Finished;
        var level = BoardStage.Level("##");
        level.boardTutorialPrefabs = ["first", "second"];
        stage.View.SetBoardData(level);

        stage.View.ShowNextTutorial();
        Assert.True(stage.View.HasTutorial);
        Assert.False(stage.View.IsValidSwap(new Point(1, 0), Direction.Left));
        Assert.True(BoardView.isTutorealActive);
        // Looked up anew on each call, because every step in the chain is a different object.
        Step Current() => stage.View.GridObject!.GetComponentInChildren<Step>()!;

        // One Hide does two things here: OnHide brings up the second step, then the announcement
        // arrives while that step is already running. That is why the step number is 2 and nothing
        // has finished yet.
        Current().Hide();
        Assert.Equal(2, stage.View.TutorialStep);
        Assert.Equal(0, finished);
        Current().Hide();
        // Dropped ahead of the closing assertions, so a failure among them leaves no handler on
        // the static events.
        BoardView.deActivePauseButton -= Shown;
        BoardView.TutorealFinishedActivePauseBTN -= Finished;

        // The number ends one past the two steps in the level, while the pause button was taken
        // away just twice, once for each step actually shown.
        Assert.Equal(3, stage.View.TutorialStep);
        Assert.Equal(2, shown);
        Assert.Equal(1, finished);
        Assert.False(stage.View.HasTutorial);
        Assert.False(BoardView.isTutorealActive);
        Assert.True(stage.View.IsValidSwap(new Point(1, 0), Direction.Left));
    }

    [Fact]
    public void The_pause_button_comes_back_at_the_steps_announcement_and_only_for_a_view_still_in_use()
    {
        using var stage = new BoardStage();
        using var templates = new Templates("first");
        var finished = 0;
        void Finished() => finished++;
        BoardView.TutorealFinishedActivePauseBTN += Finished;
        try
        {
            var level = BoardStage.Level("##");
            level.boardTutorialPrefabs = ["first"];
            stage.View.SetBoardData(level);
            stage.View.ShowNextTutorial();
            Announce(stage.World); // a hide check that hides nothing: the tutorial still runs
            Assert.True(BoardView.isTutorealActive);

            // Ends the only step without announcing it. The tutorial is over for the view, but the
            // pause button waits for the announcement that follows.
            stage.View.GridObject!.GetComponentInChildren<Step>()!.OnHide!();
            Assert.Equal(0, finished);
            Announce(stage.World);
            Assert.Equal(1, finished);
            Assert.False(BoardView.isTutorealActive);

            stage.View.Dispose();
            // A disposed view must no longer react to the static event, or an old level would hand
            // out the pause button of a newer one; the count therefore stays at 1.
            Announce(stage.World);
            Assert.Equal(1, finished);
        }
        finally { BoardView.TutorealFinishedActivePauseBTN -= Finished; }
    }

    [Fact]
    public void A_level_left_in_the_middle_of_a_step_leaves_the_next_levels_pause_button_free()
    {
        using var stage = new BoardStage();
        using var templates = new Templates("first");
        var level = BoardStage.Level("##");
        level.boardTutorialPrefabs = ["first"];
        stage.View.SetBoardData(level);
        stage.View.ShowNextTutorial();
        // The game UI exposes the flag as well, so both are checked to rise and fall together.
        Assert.True(Vantor.UI.Match3.Match3GameUi.isTutorealActive);

        stage.View.Dispose();
        Assert.False(BoardView.isTutorealActive);
        Assert.False(Vantor.UI.Match3.Match3GameUi.isTutorealActive);

        // The flag can also be left over from a level whose view was never disposed.
        BoardView.isTutorealActive = true;
        // Loading a level clears the flag by itself, without relying on an earlier Dispose.
        stage.View.SetBoardData(BoardStage.Level("##"));
        Assert.False(BoardView.isTutorealActive);
        Assert.False(stage.View.HasTutorial);
    }
}
