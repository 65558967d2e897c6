/*
 * Drives the level selector on a headless board stage: choosing a level by number, stepping the
 * typed number, sliding the panel, and playing a level up to its first wait for a swap. Each test
 * builds and disposes its own stage, opens the selector in that stage's world and reads the
 * results back from the returned player. Slides and play advance as the test runs the host, so
 * positions and waits are read only after enough seconds or frames.
 */
using Vantor.Match3.View;
using Vantor.Match3.View.Player;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class LevelSelectorTests
{
    [Fact]
    public void Select_without_a_level_does_nothing_and_an_unknown_number_keeps_the_game()
    {
        using var stage = new BoardStage();
        var player = LevelSelector.Open(stage.World);
        Assert.True(player.Levels.Count >= 12);
        Assert.False(player.Select(9999));
        Assert.Null(player.Board);
        Assert.Equal(LevelSelector.Invalid, player.InputColor);

        Assert.True(player.Select(2));
        var board = player.Board;
        Assert.NotNull(board);
        // A refused number must leave the running game alone, so the very same board object is
        // expected, not an equal one.
        Assert.False(player.Select(9999));
        Assert.Same(board, player.Board);
        Assert.Equal(2, player.Level!.index);
    }

    /// <summary>
    /// Empty text is not read as zero: stepping it by 1 shows "0", not "1". Stepping "0" by -1
    /// stays at "0".
    /// </summary>
    [Theory]
    [InlineData("0", -1, "0")]
    [InlineData("", 1, "0")]
    [InlineData("7", 1, "8")]
    [InlineData("3", -1, "2")]
    public void Previous_and_next_step_the_number_and_never_go_below_zero(string typed, int step, string shown)
    {
        using var stage = new BoardStage();
        var player = LevelSelector.Open(stage.World);
        player.Select(1);
        player.SetInput(typed);
        player.Step(step);
        Assert.Equal(shown, player.InputText);
    }

    [Fact]
    public void Stepping_only_writes_the_number_and_keeps_the_chosen_level_and_colour()
    {
        using var stage = new BoardStage();
        var player = LevelSelector.Open(stage.World);
        Assert.True(player.Select(2));
        player.SetInput("9998");
        // Read after the typing, so the comparison below covers only what the step does. 9998 + 1
        // gives 9999, a number Select refuses, and still the colour stays.
        var colour = player.InputColor;

        player.Step(1);
        Assert.Equal("9999", player.InputText);
        Assert.Equal(2, player.Level!.index);
        Assert.Equal(colour, player.InputColor);
    }

    [Fact]
    public void The_panel_slides_out_and_comes_back_to_its_place()
    {
        using var stage = new BoardStage();
        var player = LevelSelector.Open(stage.World);
        var home = player.PanelPosition;

        player.Toggle();
        // The extra 0.2 seconds let the slide finish before its end position is read.
        stage.Host.RunSeconds(LevelSelector.SlideSeconds + 0.2f);
        Assert.False(player.PanelShown);
        var away = player.PanelPosition;
        Assert.True(away.Y > home.Y);

        player.Toggle();
        stage.Host.RunSeconds(LevelSelector.SlideSeconds + 0.2f);
        Assert.True(player.PanelShown);
        Assert.Equal(home, player.PanelPosition);

        // The direction flips only when a slide ends: a second press during the slide goes the same way.
        player.Toggle();
        // The panel is at home here, so had this second press turned the slide round, it would end
        // at home and not away.
        player.Toggle();
        stage.Host.RunSeconds(LevelSelector.SlideSeconds + 0.2f);
        Assert.Equal(away, player.PanelPosition);
    }

    [Fact]
    public void A_level_plays_to_its_first_wait_on_the_real_board_view()
    {
        using var stage = new BoardStage();
        var player = LevelSelector.Open(stage.World, 1);
        // The limit makes a level that never waits fail here instead of running on.
        Assert.True(stage.Host.RunUntil(() => player.WaitingForSwap, 600));
        var layers = player.View!.LayerStack!;
        Assert.Equal(49, layers.GetLayer("cell").ActiveCells);
        Assert.Equal(49, layers.GetLayer("Block").ActiveCells);
        Assert.NotNull(player.HintDrag());

        // The level's own in-game panel shows its goals, and goal pieces fly to them rather than off the board.
        Assert.True(player.GamePanel!.GameObject.ActiveInHierarchy);
        foreach (var goal in player.Level!.questData!.questDatas)
        {
            Assert.True(Match3GameUi.QuestItems.ContainsKey(goal.QuestName), goal.QuestName);
            Assert.NotEqual(Match3GameUi.NoQuestPosition, Match3GameUi.QuestItemPosition(goal.QuestName));
        }
    }
}
