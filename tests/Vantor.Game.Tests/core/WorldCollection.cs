namespace Vantor.Game.Tests.Core;

/// <summary>
/// Tests that make a world or move the game clock share process-wide state (the current world, the clocks,
/// the built-in resources), so they run alone, one after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
