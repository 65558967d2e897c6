/*
 * Covers the module container: registering, looking up and removing modules by type, loading those
 * that can load, and the factory that decides whether a module becomes a component. Small private
 * module types supply the cases. Loadable lets a test hold back completion and then finish modules
 * in an order of its choosing, which shows how the context counts progress.
 */
using Vantor.Core.DI;
using Vantor.Engine;

namespace Vantor.Game.Tests.Core.DI;

[Collection(WorldCollection.Name)]
public class ContextTests
{
    sealed class Alpha : Module;
    sealed class Beta : Module;
    sealed class Gamma : Module;

    sealed class Counting : Module
    {
        /// <summary>
        /// Static, so it counts instances across contexts and must be reset by a test before use.
        /// </summary>
        public static int Made;
        public IContext? Seen;
        public Counting() => Made++;
        public override void OnRegister(IContext context) => Seen = context;
    }

    sealed class Holder : MonoModule;

    abstract class Middle : MonoModule;
    sealed class Indirect : Middle;

    /// <summary>Loads on demand: reports at once, or when told to.</summary>
    class Loadable : Module, ILoadable
    {
        public bool Loaded;
        public bool Deferred;
        Action<IModule>? _pending;

        public void Load(Action<IModule>? onLoaded)
        {
            // Reports synchronously unless the module is deferred and not yet loaded. Otherwise
            // one callback is kept, and a further Load before Finish would replace it.
            if (Loaded || !Deferred) { Loaded = true; onLoaded?.Invoke(this); return; }
            _pending = onLoaded;
        }

        public void Finish() { Loaded = true; _pending?.Invoke(this); _pending = null; }
    }

    sealed class LoadA : Loadable;
    sealed class LoadB : Loadable;
    sealed class LoadC : Loadable;

    static Context NewContext() => new(new ModuleFactory());

    static List<string> Names(Context context)
    {
        // Lists the modules in the container's enumeration order, which the removal test relies
        // on.
        List<string> names = [];
        foreach (var m in context.Modules.Values) names.Add(m.ToString()!);
        return names;
    }

    [Fact]
    public void Lookups_are_by_exact_runtime_type()
    {
        var context = NewContext();
        var alpha = context.Register<Alpha>();
        context.Register<Beta>();

        Assert.Same(alpha, context.Get<Alpha>());
        // A base class or interface finds nothing here, although both modules derive from it;
        // GetAll is the lookup that matches by assignability.
        Assert.Null(context.Get<Module>());
        Assert.Null(context.Get<IModule>());
        Assert.Equal(2, context.GetAll<Module>().Count);
        Assert.Equal(2, context.GetAll<IModule>().Count);
        Assert.Empty(context.GetAll<ILoadable>());
        Assert.Null(context.Remove<Gamma>());
        Assert.Equal("Alpha", alpha.ToString());
    }

    [Fact]
    public void A_second_registration_fails_after_creating_and_keeps_the_first()
    {
        var context = NewContext();
        Counting.Made = 0;
        var first = context.Register<Counting>();

        Assert.Throws<ArgumentException>(() => context.Register<Counting>());
        // The duplicate is constructed before the clash is noticed, so constructor side effects
        // happen even though registration throws.
        Assert.Equal(2, Counting.Made);
        Assert.Same(first, context.Get<Counting>());
        Assert.Same(context, first.Seen);
        Assert.Throws<ArgumentException>(() => context.AddInstance(new Counting()));
    }

    [Fact]
    public void An_entry_stored_after_a_removal_takes_the_freed_place()
    {
        var context = NewContext();
        context.Register<Alpha>();
        var beta = context.Register<Beta>();
        context.Register<Gamma>();

        Assert.Same(beta, context.Remove<Beta>());
        var again = context.Register<Beta>();
        Assert.NotSame(beta, again);
        // Beta returns to the middle rather than the end, since the new entry takes the slot that
        // the removal freed. Enumeration order is therefore not registration order once something
        // has been removed.
        Assert.Equal(["Alpha", "Beta", "Gamma"], Names(context));

        context.RemoveInstance(context.Get<Alpha>()!);
        context.AddInstance(new Alpha());
        Assert.Equal(["Alpha", "Beta", "Gamma"], Names(context));
    }

    [Fact]
    public void Load_reports_each_module_with_its_share_and_a_second_load_reports_at_once()
    {
        var context = new LoadableContext(new ModuleFactory());
        context.Register<Alpha>();
        var a = context.Register<LoadA>();
        var b = context.Register<LoadB>();
        var c = context.Register<LoadC>();
        a.Deferred = b.Deferred = c.Deferred = true;
        List<float> progress = [];
        List<IModule> reported = [];
        context.LoadProgress += progress.Add;

        context.Load(reported.Add);
        Assert.Empty(progress);
        b.Finish(); a.Finish(); c.Finish();
        // Each report adds one third, whichever module finishes: b gives 1/3, a gives 2/3, c gives
        // 1. Alpha is not loadable and does not enter the divisor.
        Assert.Equal([1f / 3, 2f / 3, 1f], progress);
        Assert.Equal<IModule>([b, a, c], reported);

        progress.Clear(); reported.Clear();
        context.Load(reported.Add);
        Assert.Equal([1f / 3, 2f / 3, 1f], progress);
        // The modules are already loaded and answer inside Load, so the reports now follow
        // registration order instead of finishing order.
        Assert.Equal<IModule>([a, b, c], reported);
    }

    [Fact]
    public void Load_without_loadable_modules_reports_nothing()
    {
        var context = new LoadableContext(new ModuleFactory());
        context.Register<Alpha>();
        var calls = 0;
        context.LoadProgress += _ => calls++;
        context.Load(_ => calls++);
        // Neither callback fires, so a caller cannot wait for a final progress of 1 when nothing
        // is loadable.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Implicit_factory_puts_direct_component_modules_on_the_holder()
    {
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1)));
        var holder = new GameObject("_ModuleContainer", world: world);
        var context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: true));

        var component = context.Register<Holder>();
        var plain = context.Register<Alpha>();
        var indirect = context.Register<Indirect>();

        Assert.Same(holder, component.GameObject);
        // With persistence on, the factory moves the holder itself to the persistent scene, along
        // with the components placed on it.
        Assert.Same(world.PersistentScene, holder.Scene);
        Assert.IsType<Alpha>(plain);
        // Only a direct MonoModule base makes a component; a deeper one is made as a plain object.
        Assert.Null(indirect.GameObject);
        Assert.Single(holder.Components);
    }
}
