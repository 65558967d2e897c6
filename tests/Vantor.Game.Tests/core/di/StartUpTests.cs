/*
 * Runs the game's boot sequence against in-memory resources: assets load first, then the app and
 * its settings, then the UI, each started from the callback of the one before. A second load over
 * the whole context then reports every module, as a loading screen would see it.
 */
using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.HomeDesign.Controllers;

namespace Vantor.Game.Tests.Core.DI;

[Collection(WorldCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };

    public void Dispose()
    {
        // Resources, the controller context and the app keep static state, which would otherwise
        // leak into the next test.
        Resources.Clear();
        Controller.Context = null;
        App.Forget();
    }

    [Fact]
    public void The_boot_chain_loads_each_module_once_and_the_loading_screen_sees_them_all_at_once()
    {
        Resources.Add(UiModule.CanvasRootPath, new Prefab("CanvasRoot", _ => new GameObject("CanvasRoot", world: _world)));
        // The resource name has to match the mode passed to SetMode below, or its settings would
        // not be found.
        Resources.Add(App.SettingsFolder + "/LocalHost", new AppSettings { mode = GameMode.LocalHost });
        var holder = new GameObject("_ModuleContainer", world: _world);
        var context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: true));
        var app = context.Register<App>();
        var assets = context.Register<AssetLoader>();
        context.Register<AudioModule>();

        List<string> steps = [];
        assets.Init();
        assets.Load(_ =>
        {
            steps.Add("assets");
            app.Load(_ =>
            {
                steps.Add("app");
                app.SetMode(GameMode.LocalHost);
                context.Register<UiModule>().Load(_ =>
                {
                    steps.Add("ui");
                    Controller.Context = context;
                });
            });
        });
        // No world step has run, so the whole chain completes synchronously inside assets.Load.
        Assert.Equal(["assets", "app", "ui"], steps);
        Assert.Same(context, Controller.Context);
        Assert.Equal(GameMode.LocalHost, app.Settings!.mode);

        List<float> progress = [];
        List<string> loaded = [];
        context.LoadProgress += progress.Add;
        context.Load(m => loaded.Add(m.ToString()!));
        Assert.Equal(["App", "AssetLoader", "AudioModule", "UiModule"], loaded);
        // Four loadable modules give steps of one quarter. The audio module was not loaded by the
        // chain and is loaded in this pass.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        // A second canvas root would mean that the UI module had loaded itself again instead of
        // just reporting.
        Assert.Single(_world.PersistentScene.Roots, r => r.Name == "CanvasRoot");
        Assert.NotNull(context.Get<AudioModule>()!.GetAudioPlayer());
    }
}
