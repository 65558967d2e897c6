namespace Vantor.Game.Tests.Match3.View;

/// <summary>
/// The board view's tests reset process-wide statics (effect and tile registries, the tap camera, the module-cleared
/// event) that other board tests use too, so they run alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BoardViewCollection
{
    public const string Name = "BoardView";
}
