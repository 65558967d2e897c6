using Vantor.Core.AssetStreaming;
using Vantor.Engine;
using Vantor.Tools.Soak;

namespace Vantor.Tools.Tests.Soak;

[CollectionDefinition(nameof(GameSoakTests), DisableParallelization = true)]
public sealed class GameSoakCollection;

/// <summary>
/// A short random soak of the whole game from each profile, five thousand actions in all: no callback throws,
/// no state traps the player, no one-off payment comes twice and every restart finds the profile as it was left.
/// </summary>
[Collection(nameof(GameSoakTests))]
public sealed class GameSoakTests
{
    [Theory]
    [InlineData("early", 11, 2000)]
    [InlineData("middle", 12, 1500)]
    [InlineData("late", 13, 1500)]
    public void Random_play_finds_nothing(string profile, int seed, int actions)
    {
        ContentPaths.Root = ContentFolder.Find();
        var folder = Directory.CreateTempSubdirectory("game-soak-").FullName;
        var output = new StringWriter();
        try
        {
            var soak = new GameSoak(new SoakOptions(seed, actions, profile, StopAtFind: false));
            soak.Run(folder, output);
            Assert.True(soak.Finds.Count == 0, output.ToString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
