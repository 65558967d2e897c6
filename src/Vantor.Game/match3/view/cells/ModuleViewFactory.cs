using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View;

/// <summary>
/// Chooses the view of a module by its class. The classes are tested in a fixed order (a subclass matches its base,
/// the first match wins); the module views fill in how each class's view is made through <see cref="Register"/>,
/// from <c>RegisterModuleViews</c>. A class with no maker gets a view that draws nothing.
/// </summary>
public static partial class ModuleViewFactory
{
    /// <summary>Makes the view of one module.</summary>
    public delegate ModuleView Maker(BaseModule module, BoardViewData boardViewData);

    // Buckets, candles, lock quests and locks are restrictions too, so they come before the generic test.
    static readonly Type[] Precedence =
    [
        typeof(BoosterModule),
        typeof(BucketModule),
        typeof(CandleModule),
        typeof(LockQuestModule),
        typeof(LockModule),
        typeof(RestrictionModule),
        typeof(IronWallModule),
        typeof(BlockModule),
        typeof(VisibleModule),
        typeof(ParquetModule),
        typeof(ExitModule),
        typeof(BoardModules.SofaModule),
        typeof(CannonModule),
    ];

    static readonly Dictionary<Type, Maker> Makers = [];
    static readonly Dictionary<Type, Type?> Matches = [];

    static ModuleViewFactory()
    {
        Makers[typeof(VisibleModule)] = static (module, _) => new VisibleModuleView(module);
        Makers[typeof(ExitModule)] = static (module, _) => new ExitModuleView(module);
        RegisterModuleViews();
    }

    /// <summary>Where the module views register their makers; implemented beside them.</summary>
    static partial void RegisterModuleViews();

    /// <summary>Sets how the views of <paramref name="moduleClass"/> (one of the tested classes) are made.</summary>
    public static void Register(Type moduleClass, Maker maker)
    {
        if (Array.IndexOf(Precedence, moduleClass) < 0)
            throw new ArgumentException(moduleClass.Name + " is not a module class the board tests for.", nameof(moduleClass));
        Makers[moduleClass] = maker;
    }

    /// <summary>Makes sure the module views have registered their makers and templates.</summary>
    public static void EnsureRegistered() { }

    public static bool IsRegistered(Type moduleClass) => Makers.ContainsKey(moduleClass);

    /// <summary>The tested class that <paramref name="moduleType"/> falls under, or null for one drawn nowhere.</summary>
    public static Type? RowOf(Type moduleType)
    {
        if (Matches.TryGetValue(moduleType, out var row)) return row;
        row = null;
        foreach (var candidate in Precedence)
            if (candidate.IsAssignableFrom(moduleType))
            {
                row = candidate;
                break;
            }
        Matches[moduleType] = row;
        return row;
    }

    public static ModuleView Create(BaseModule module, BoardViewData boardViewData)
    {
        var row = RowOf(module.GetType());
        if (row != null && Makers.TryGetValue(row, out var maker)) return maker(module, boardViewData);
        return new EmptyModuleView(module);
    }
}
