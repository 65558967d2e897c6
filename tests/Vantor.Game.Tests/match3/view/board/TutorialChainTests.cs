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
        public Action? OnHide { get; set; }

        public void SetData(Point boardOffset, int width, int height) { }

        public bool IsValidSwap(Point pos, Direction direction) => pos.x == 0;

        public void Hide() => OnHide?.Invoke();
    }

    [Fact]
    public void Each_step_hides_into_the_next_and_the_last_one_gives_the_pause_button_back()
    {
        using var stage = new BoardStage();
        foreach (var name in (string[])["first", "second"])
            Resources.Add(BoardView.TutorialFolder + name, new Prefab(name, parent =>
            {
                var o = new GameObject(name, parent);
                o.AddComponent<Step>();
                return o;
            }));
        try
        {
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
            Step Current() => stage.View.GridObject!.GetComponentInChildren<Step>()!;

            Current().Hide();
            Assert.Equal(2, stage.View.TutorialStep);
            Assert.Equal(0, finished);
            Current().Hide();
            BoardView.deActivePauseButton -= Shown;
            BoardView.TutorealFinishedActivePauseBTN -= Finished;

            Assert.Equal(3, stage.View.TutorialStep);
            Assert.Equal(2, shown);
            Assert.Equal(1, finished);
            Assert.False(stage.View.HasTutorial);
            Assert.False(BoardView.isTutorealActive);
            Assert.True(stage.View.IsValidSwap(new Point(1, 0), Direction.Left));
        }
        finally
        {
            Resources.Remove(BoardView.TutorialFolder + "first");
            Resources.Remove(BoardView.TutorialFolder + "second");
        }
    }
}
