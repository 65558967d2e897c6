using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Hub;

/// <summary>How a test stands up the real window hub on a headless host.</summary>
static class HubFixture
{
    /// <summary>A module context on the host's world, with the game's clocks and the hub's templates set.</summary>
    public static LoadableContext Context(HeadlessDriverHost host)
    {
        GameTime.Clocks = host.Clocks;
        HubTemplates.Register(host.World);
        return new LoadableContext(new ImplicitModuleFactory(new GameObject("_ModuleContainer", world: host.World), persistence: false));
    }

    /// <summary>Starts the window module in <paramref name="context"/> and opens the hub.</summary>
    public static GameUiManager OpenHub(LoadableContext context)
    {
        var ui = context.Register<UiModule>();
        ui.Load(null);
        ui.Init();
        return ui.OpenWindow<GameUiManager>();
    }

    /// <summary>The hub on a fresh context of the host.</summary>
    public static GameUiManager OpenHub(HeadlessDriverHost host) => OpenHub(Context(host));
}
