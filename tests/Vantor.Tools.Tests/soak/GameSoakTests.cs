using Vantor.Core.AssetStreaming;
using Vantor.Engine;
using Vantor.Tools.Soak;

namespace Vantor.Tools.Tests.Soak;

[CollectionDefinition(nameof(GameSoakTests), DisableParallelization = true)]
public sealed class GameSoakCollection;

/// <summary>
/// A short random soak of the whole game from each profile, five thousand actions in all, one of the players with
/// a mouse only: no callback throws, no state traps the player, no one-off payment comes twice and every restart
/// finds the profile as it was left, and leaves nothing of the game before it alive.
/// </summary>
[Collection(nameof(GameSoakTests))]
public sealed class GameSoakTests
{
    [Theory]
    [InlineData("early", 11, 2000, false)]
    [InlineData("middle", 12, 1500, true)]
    [InlineData("late", 13, 1500, false)]
    public void Random_play_finds_nothing(string profile, int seed, int actions, bool mouseOnly)
    {
        ContentPaths.Root = ContentFolder.Find();
        var folder = Directory.CreateTempSubdirectory("game-soak-").FullName;
        var output = new StringWriter();
        try
        {
            var soak = new GameSoak(new SoakOptions(seed, actions, profile, StopAtFind: false, MouseOnly: mouseOnly));
            soak.Run(folder, output);
            Assert.True(soak.Finds.Count == 0, output.ToString());
            // Each restart is a new process to the game: nothing of an earlier one may stay reachable.
            Assert.Equal(0, soak.EarlierWorldsAlive());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
