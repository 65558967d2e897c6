using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>Marks the cannon template's root; its art points left at no rotation.</summary>
public sealed class CannonView : Component
{
}
