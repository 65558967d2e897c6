using Vantor.Data;
using Vantor.Match3;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>
/// The first eleven shipped levels (level 12 is hard, won about a third of the time) are won through the windows and
/// the real board views, by the automatic player's drags.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ShippedLevelTests
{
    const int Seeds = 5;

    public static TheoryData<int> Levels => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_won_by_drags(int level) => WinByDrags(level);

    static void WinByDrags(int level)
    {
        var results = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var scene = new LevelScene(p => p.State!.LastMatch3LevelWon = level - 1);
            Assert.Equal(level, scene.Controller.BoardData.index);
            scene.Play();
            scene.PlayUntilOver(seed);
            var result = QuestGiver.LastResult;
            results.Add(seed + ": " + (result?.winStatus.ToString() ?? "unfinished") + " with " + QuestGiver.CurrentMoves + " moves left");
            if (result?.winStatus != WinStatus.Win) continue;
            scene.Driver.WaitFor("next");
            scene.Settle();
            scene.Settle();
            scene.Driver.Click("next");
            scene.Driver.Until(() => !scene.Controller.GameObject.ActiveSelf, "the level to end");
            Assert.Equal(level, scene.Profile.State!.LastMatch3LevelWon);
            Assert.Equal(5u, scene.Amount(CurrencyName.Energy));
            return;
        }
        Assert.Fail("level " + level + " was not won: " + string.Join("; ", results));
    }
}
