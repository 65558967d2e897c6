/*
 * Tells the view factory how to build the view for each board module class. The calls run in the
 * order in which the factory tests the classes, so keep that order when adding one.
 */
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View.Modules;

namespace Vantor.Match3.View;

public static partial class ModuleViewFactory
{
    /// <summary>The views of the board's module classes, in the factory's order of tests.</summary>
    static partial void RegisterModuleViews()
    {
        Register(typeof(BoosterModule), static (module, _) => new BoosterModuleView(module));
        Register(typeof(BucketModule), static (module, _) => new BucketModuleView(module));
        Register(typeof(CandleModule), static (module, _) => new CandleModuleView(module));
        Register(typeof(LockQuestModule), static (module, _) => new LockModuleQuestView(module));
        Register(typeof(LockModule), static (module, _) => new LockModuleView(module));
        Register(typeof(RestrictionModule), static (module, _) => new RestrictionView(module));
        // Shares the view class of the restriction module.
        Register(typeof(IronWallModule), static (module, _) => new RestrictionView(module));
        // Needs the board data for its pictures; the first block view built fills a map that later
        // ones reuse.
        Register(typeof(BlockModule), static (module, data) => new BlockModuleView(module, data.blockViewData));
        Register(typeof(ParquetModule), static (module, _) => new ParquetModuleView(module));
        Register(typeof(SofaModule), static (module, _) => new SofaView(module));
        Register(typeof(CannonModule), static (module, _) => new CannonModuleView(module));
        // Runs last, when the explicit registrations above are already made.
        ObjectTemplates.RegisterMissing();
    }
}
