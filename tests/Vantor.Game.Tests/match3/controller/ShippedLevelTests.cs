using Vantor.Data;
using Vantor.Match3;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>
/// The first twelve shipped levels are won through the windows and the real board views, by the automatic player's
/// drags. Level 12 is hard: like a player, the automatic one gives up and tries again until its critical help (more
/// moves after enough losses) lets it through.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ShippedLevelTests
{
    const int Seeds = 5;
    const int HardLevel = 12;
    const int HardTries = 6;

    public static TheoryData<int> Levels => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_won_by_drags(int level)
    {
        var results = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var scene = new LevelScene(p => p.State!.LastMatch3LevelWon = level - 1);
            Assert.Equal(level, scene.Controller.BoardData.index);
            if (!Try(scene, seed, results)) continue;
            Finish(scene, level, losses: 0);
            return;
        }
        Assert.Fail("level " + level + " was not won: " + string.Join("; ", results));
    }

    [Fact]
    public void The_hard_level_is_won_by_drags_after_losses_bring_its_critical_help()
    {
        var results = new List<string>();
        using var scene = new LevelScene(p => p.State!.LastMatch3LevelWon = HardLevel - 1);
        for (var attempt = 0; attempt < HardTries; attempt++)
        {
            if (Try(scene, attempt + 1, results))
            {
                Finish(scene, HardLevel, losses: attempt);
                return;
            }
            scene.Driver.WaitFor("give-up");
            scene.Settle();
            scene.Driver.Click("give-up");
            scene.Driver.Until(() => scene.Controller.CurrentStateName == "Puzzle Enter", "the start menu to open again");
            scene.Driver.WaitFor("play");
            scene.Settle();
        }
        Assert.Fail("level " + HardLevel + " was not won: " + string.Join("; ", results));
    }

    static bool Try(LevelScene scene, int seed, List<string> results)
    {
        scene.Play();
        var moves = QuestGiver.CurrentMoves;
        scene.PlayUntilOver(seed);
        var result = QuestGiver.LastResult;
        results.Add(seed + ": " + (result?.winStatus.ToString() ?? "unfinished") + " from " + moves + " moves, " + QuestGiver.CurrentMoves + " left");
        return result?.winStatus == WinStatus.Win;
    }

    static void Finish(LevelScene scene, int level, int losses)
    {
        scene.Driver.WaitFor("next");
        scene.Settle();
        scene.Settle();
        scene.Driver.Click("next");
        scene.Driver.Until(() => !scene.Controller.GameObject.ActiveSelf, "the level to end");
        Assert.Equal(level, scene.Profile.State!.LastMatch3LevelWon);
        // A loss keeps the energy its first move took; a win gives its own back.
        Assert.Equal(5u - (uint)losses, scene.Amount(CurrencyName.Energy));
    }
}
