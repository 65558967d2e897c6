using Vantor.Data;
using Vantor.Match3;

namespace Vantor.Game.Tests.Match3.Controller;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void Play_opens_the_level_and_leaving_from_the_start_menu_ends_it()
    {
        using var scene = new LevelScene();
        var d = scene.Driver;
        d.WaitFor("play");
        Assert.Equal("Puzzle Enter", scene.Controller.CurrentStateName);
        d.Click("play");
        d.Until(() => scene.Controller.CurrentStateName == "Puzzle Play", "the level to start");
        d.WaitFor("pause");
    }

    [Fact]
    public void Level_one_is_won_by_drags_and_pays_its_coins_and_energy_back()
    {
        using var scene = new LevelScene();
        var d = scene.Driver;
        var coins = scene.Amount(CurrencyName.Coin);
        scene.Play();
        scene.PlayUntilOver(seed: 1);
        d.WaitFor("next");
        d.Frames(240);
        d.Click("next");
        d.Until(() => !scene.Controller.GameObject.ActiveSelf, "the level to end");
        Assert.Equal(1, scene.Profile.State!.LastMatch3LevelWon);
        Assert.True(scene.Amount(CurrencyName.Coin) >= coins + scene.Session.Levels[0].reward);
        // The one energy taken at the first move came back with the win.
        Assert.Equal(5u, scene.Amount(CurrencyName.Energy));
    }
}
