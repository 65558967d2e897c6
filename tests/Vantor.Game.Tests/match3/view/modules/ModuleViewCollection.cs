using Xunit;

namespace Vantor.Tests.Match3.View.Modules;

/// <summary>Module views share process-wide statics (sprite map, effect registry, hint event), so their tests run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ModuleViewCollection
{
    public const string Name = "ModuleViews";
}
