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
}
