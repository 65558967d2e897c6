using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Game.Tests.UI.Hub;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Shop;

/// <summary>
/// A headless hub with a saved profile and the online shop listening to its shop, offers and out-of-moves windows.
/// Every design event and every product the shop acquires is recorded.
/// </summary>
sealed class ShopScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessDriverHost Host = HeadlessDriverHost.Create(Start);
    public readonly Driver.Driver Driver;
    public readonly GameUiManager Hub;
    public readonly ProfileFolder Folder = new();
    public readonly ProfileModule Profiles;
    public readonly PlayerProfileV3 Profile;
    public readonly OnlineShop Shop;
    public readonly List<string> Design = [];
    public readonly List<Product> Acquired = [];
    public readonly LoadableContext Context;

    public ShopScene()
    {
        Driver = new Driver.Driver(Host);
        Context = HubFixture.Context(Host);
        Profiles = Folder.Module();
        Profile = Profiles.Create();
        Context.AddInstance(Profiles);
        Hub = HubFixture.OpenHub(Context);
        Hub.SetProfile(Profile);
        Shop = Context.Register<OnlineShop>();
        Shop.Initialize(null, Hub.ShopMenu, Hub.ShopOffersScreen, Hub.Match3OutOfMoves);
        Shop.PurchaseSuccessful += Acquired.Add;
        LevelAnalytics.DesignReported += OnDesign;
        Driver.Frames(2);
    }

    void OnDesign(string id, float? value) => Design.Add(id);

    public ShopData Catalogue() =>
        ShopCatalogue.TryRead(File.ReadAllText(ContentFile("server", "Shop", "Default.json")), out var data)
            ? data : throw new InvalidDataException("The built-in catalogue cannot be read.");

    /// <summary>A file of the repository's content folder, found from the test's own folder upwards.</summary>
    public static string ContentFile(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "settings.json")))
                return Path.Combine([dir.FullName, "content", .. parts]);
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }

    /// <summary>Opens the shop as the home bar does, answering the hub's request for data with <paramref name="data"/>.</summary>
    public void OpenShop(ShopData? data, string from = "")
    {
        void Answer(Action<ShopData?> callback)
        {
            Hub.ShopMenu.Init(Profile);
            callback(data);
        }
        Hub.CheckForShopData += Answer;
        Hub.OpenShopMenu(from);
        Hub.CheckForShopData -= Answer;
        Driver.Frames(30);
    }

    public void Dispose()
    {
        LevelAnalytics.DesignReported -= OnDesign;
        Folder.Dispose();
        Resources.Clear();
        GameTime.ResetClocks();
    }
}
