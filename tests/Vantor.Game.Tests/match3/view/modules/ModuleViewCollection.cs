namespace Vantor.Tests.Match3.View.Modules;

/// <summary>
/// Module views share the board's process-wide statics (goal tracker, module-cleared event, hint event, sprite
/// map, effect registry), so their tests run in the board tests' collection, one at a time with them.
/// </summary>
public static class ModuleViewCollection
{
    public const string Name = "Board";
}
