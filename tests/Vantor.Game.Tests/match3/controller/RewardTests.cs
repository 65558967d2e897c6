using Vantor.Core.BuiltIn;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;

namespace Vantor.Game.Tests.Match3.Controller;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class RewardTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => Resources.Clear();

    [Theory]
    // reward, total moves, moves left, coins: the bonus grows with the moves left and stops at 0.3 of the reward.
    [InlineData(100u, 20, 5u, 130u)]
    [InlineData(100u, 20, 2u, 115u)]
    [InlineData(100u, 20, 0u, 100u)]
    [InlineData(100u, 20, 40u, 130u)]
    [InlineData(70u, 28, 3u, 81u)]
    public void The_coins_of_a_win_are_the_reward_and_a_capped_bonus_for_moves_left(uint reward, int total, uint left, uint coins)
    {
        PuzzleControllerTemplate.Register();
        var o = Resources.Load<Vantor.Core.BuiltIn.Prefab>(PuzzleController.TemplateName)!.Instantiate(null);
        var controller = o.GetComponent<PuzzleController>()!;
        o.SetActive(true);
        var level = new BoardData { index = 1, reward = reward, questData = new PuzzleQuestData { totalMoves = total }, cellDataJson = "[]" };
        // Without the module context the level stays in its init state; the reward needs only the record.
        controller.Enter(level, new GameData(), false, false, false);
        Assert.Equal("Puzzle Init", controller.CurrentStateName);
        Assert.Equal(coins, controller.CalcReward(left));
    }
}
