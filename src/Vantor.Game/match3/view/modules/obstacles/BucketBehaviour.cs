using Vantor.Core.BuiltIn;

namespace Vantor.Match3.View.Modules;

/// <summary>One picture of the bucket template: the bucket of a colour at one fill level.</summary>
public sealed class BucketBehaviour(BlockColor color, int health, Prefab template)
{
    public readonly BlockColor color = color;
    public readonly int health = health;
    public readonly Prefab template = template;
}
