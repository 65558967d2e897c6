/*
 * Boots the game headless on a temporary folder of stored files and checks what the start leaves
 * behind: grants, counts, configuration, alerts and recovered files. Launch steps a preload
 * controller until its state machine has no state, and calling it again on the same folder acts as
 * the next start. Other tests start the boot scenes and use a driver to wait for and click named
 * controls. Either way storage is opened first, then host services and platform services are set,
 * and only then does the boot begin. These services are static, so Dispose clears them and deletes
 * the folder.
 */
using Vantor.AppLifeCycle;
using Vantor.Boot;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.Hosting;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Server;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Meta.Boot;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class BootTests : IDisposable
{
    /// <summary>
    /// Every host starts at this same instant, so a second launch is no later by the game's clock
    /// than the first.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    readonly string _folder = Directory.CreateTempSubdirectory("boot-").FullName;
    /// <summary>
    /// The storage now open on the folder, kept so that the next launch or Dispose can close it.
    /// </summary>
    Engine.Storage? _storage;

    /// <summary>One start of the game on the same stored files: boots until the machine has no state.</summary>
    (HeadlessHost Host, PreloadController Boot) Launch()
    {
        var host = new HeadlessHost(utcStart: Start);
        // The previous launch's storage is closed before the same folder is opened again, as when
        // a game has quit.
        _storage?.Dispose();
        var storage = _storage = Engine.Storage.OpenFolder(_folder);
        HostServices.Use(host.World, new SilentAudio(), storage);
        PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage);
        ServerDataSender.Instance = new ServerDataSender(new ServerSettings(), Path.Combine(ContentPaths.Root, "server"));
        ServerDataSender.Instance.Attach(host.World);
        Resources.Add(UiModule.CanvasRootPath, new Prefab("CanvasRoot", _ => new GameObject("CanvasRoot", world: host.World)));
        // The field is static; clearing it means that an operation found after the boot was made
        // by this launch.
        PreloadController._loadNextSceneOperation = null;
        var boot = new GameObject("preload", world: host.World).AddComponent<PreloadController>();
        for (var frame = 0; frame < 600 && boot.Machine!.CurrentState is not null; frame++)
        {
            host.Step();
            // Stepping moves only the simulated time; the sleep lets real time pass as well, for
            // work on other threads.
            Thread.Sleep(1);
        }
        // The loop also ends after 600 frames, and this tells a finished boot from one that got
        // stuck.
        Assert.Null(boot.Machine!.CurrentState);
        return (host, boot);
    }

    /// <summary>
    /// Meant for a boot that has loaded its profile; before that there is no module or profile to
    /// return.
    /// </summary>
    static PlayerProfileV3 Profile(PreloadController boot) => boot.ProfileModule!.GetLatestActiveProfile()!;

    [Fact]
    public void A_first_launch_creates_grants_and_saves_and_the_next_launch_only_counts()
    {
        var (_, first) = Launch();
        var profile = Profile(first);
        var data = first.GameData!;
        Assert.Equal(data.InitialCoins, profile.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.Equal(data.InitialEnergy, profile.Wallet.GetAmount(CurrencyName.Energy));
        Assert.Equal(1, profile.IntVariables![Strings.TotalSessionCount]);
        Assert.Equal(1u, profile.launchCount);
        Assert.NotNull(Controller.Context);
        Assert.True(PreloadController._loadNextSceneOperation!.AllowSceneActivation);
        Assert.True(PlatformServices.Current!.Storage.Settings.HasKey(FirstLaunchDesign));

        // Spends the whole first grant and saves it. A repeated grant on the next launch would
        // then show as a balance above 0, while the session and launch counts go from 1 to 2.
        profile.Wallet.Pay(CurrencyName.Coin, data.InitialCoins, "test");
        first.ProfileModule!.Save();
        var (_, second) = Launch();
        var again = Profile(second);
        Assert.Equal(0u, again.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.Equal(2, again.IntVariables![Strings.TotalSessionCount]);
        Assert.Equal(2u, again.launchCount);
    }

    const string FirstLaunchDesign = "Technical:Launch:FirstTime:PreloadLoadingStart";

    [Fact]
    public void A_profile_saved_before_its_first_grant_is_granted_on_the_next_launch()
    {
        // The game closed between the new player's registration save and the grant: no balance record, empty wallet.
        var (_, first) = Launch();
        var module = first.ProfileModule!;
        var profile = module.GetLatestActiveProfile()!;
        var coins = first.GameData!.InitialCoins;
        profile.Wallet!.Pay(CurrencyName.Coin, coins, "test");
        // Energy is paid out by its current amount rather than the initial one, so the wallet is
        // empty whatever it holds.
        profile.Wallet.Pay(CurrencyName.Energy, profile.Wallet.GetAmount(CurrencyName.Energy), "test");
        // Together with the empty wallet, the missing record is what lets the next launch see that
        // the grant is still due.
        profile.GameData = null;
        module.Save();

        var (_, second) = Launch();
        // The balance was 0 when saved, so the initial amount means exactly one grant was made.
        Assert.Equal(coins, Profile(second).Wallet!.GetAmount(CurrencyName.Coin));
    }

    /// <summary>
    /// Keys match in any case but not with stray spaces: "shop " is ignored, so "Spring" stays.
    /// When a key comes twice the last one wins, giving "B". Error text, an empty reply and HTML
    /// leave both defaults.
    /// </summary>
    [Theory]
    [InlineData("[{\"key\":\"SHOP\",\"value\":\"Spring\"},{\"key\":\"gamedata\",\"value\":\"Hard\"},{\"key\":\"shop \",\"value\":\"x\"}]", "Spring", "Hard")]
    [InlineData("error: nope", "Default", "Default")]
    [InlineData("", "Default", "Default")]
    [InlineData("<html>not json</html>", "Default", "Default")]
    [InlineData("[{\"key\":\"shop\",\"value\":\"A\"},{\"key\":\"Shop\",\"value\":\"B\"}]", "B", "Default")]
    public void The_remote_configuration_sets_known_keys_in_any_letter_case(string reply, string shop, string gameData)
    {
        var config = new UserConfig();
        RemoteConfigReply.Apply(reply, config);
        Assert.Equal(shop, config.ShopName);
        Assert.Equal(gameData, config.GameDataName);
    }

    [Fact]
    public void A_new_player_goes_from_the_start_button_through_the_opening_to_the_home_scene_by_clicks()
    {
        var host = HeadlessDriverHost.Create(Start);
        var storage = _storage = Engine.Storage.OpenFolder(_folder);
        HostServices.Use(host.World, new SilentAudio(), storage);
        PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage);
        var homeLoads = 0;
        BootScenes.Start(host.World);
        // Only the way to the home scene is tried here: it stands in for the real one.
        host.World.RegisterScene(LoadingController.HomeScene, _ => homeLoads++);
        var driver = new Driver.Driver(host);

        driver.WaitFor("start");
        var loading = host.World.FindObjectOfType<LoadingController>()!;
        // Two quick clicks: only the first starts the opening.
        var start = Ui.ScreenRectOf(host.World, "start")!.Value.Center;
        // The point was worked out beforehand, so the second click lands on the same spot even if
        // the button has gone by then.
        driver.ClickAt(start);
        driver.ClickAt(start);
        // The intro video plays; a tap shows the skip button, and holding it past a second skips.
        driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        // The hold button may already be showing, in which case no tap is needed.
        if (Ui.Find(host.World, Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName) is null)
            driver.Click(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        var skip = driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName).Center;
        // Raw pointer events are used because a driver click would release at once. The 80 frames
        // at 60 a second hold it for about 1.3 seconds.
        host.PointerMove(skip);
        host.PointerDown(skip);
        driver.Frames(80);
        host.PointerUp(skip);
        driver.WaitFor("continue");
        Assert.Equal(0, loading.Window!.DialogueIndex);
        driver.Click("continue");
        driver.Click("continue");
        driver.Frames(90);
        // Unlike the doubled start click, both clicks on "continue" count: the index goes from 0
        // to 2.
        Assert.Equal(2, loading.Window.DialogueIndex);
        // The card's start button, clicked twice as well: the home scene loads once.
        var stageStart = driver.WaitFor("stage-start").Center;
        driver.ClickAt(stageStart);
        driver.ClickAt(stageStart);
        driver.Until(() => homeLoads == 1, "the home scene");
        // The wait above ends at the first load; these further frames give a second one time to
        // happen, so the count can reveal it.
        driver.Frames(40);
        Assert.Equal(1, homeLoads);
        // Its fade out over, the loading window is put away rather than left on the lasting canvas.
        Assert.False(loading.Window.GameObject.ActiveSelf);
        var profile = Controller.Context!.Get<ProfileModule>()!.GetLatestActiveProfile()!;
        Assert.Equal(0, profile.TutorialStepFinished);
        Assert.Equal(0, profile.TutorialStepStarted);
        Assert.NotNull(Controller.Context.Get<Vantor.Meta.Challenges.ChallengeModule>());
    }

    /// <summary>Counts the facade's start-ups made on the thread that created it, so parallel tests do not add to it.</summary>
    sealed class InitCounter : Vantor.Analytic.IAnalyticsReporter
    {
        readonly int _thread = Environment.CurrentManagedThreadId;
        public int Inits;
        public void Init() { if (Environment.CurrentManagedThreadId == _thread) Inits++; }
        /// <summary>
        /// The remaining members are there only to satisfy the interface; nothing but Init is
        /// counted.
        /// </summary>
        public void SetAbGroup(string abGroup) { }
        public void ReportEvent(string eventName) { }
        public void ReportBusiness(string currency, int amount, string itemType, string itemId, string cartType) { }
        public void ReportAd(Vantor.Analytic.AdAction adAction, Vantor.Analytic.AdType adType, string adSdkName, string place) { }
        public void ReportProgression(Vantor.Analytic.ProgressionStatus progressionStatus, string progression1, int score) { }
        public void ReportProgression(Vantor.Analytic.ProgressionStatus progressionStatus, string progression1, string progression2, int score) { }
        public void ReportResource(Vantor.Analytic.ResourceFlowType flowType, string currency, int amount, string itemType, string itemId) { }
    }

    [Fact]
    public void A_launch_starts_the_analytics_facade_once()
    {
        var counter = new InitCounter();
        // Added before the boot, since the start-up to be counted happens during it. The list is
        // static, so the reporter is removed again even when the test fails.
        Vantor.Analytic.Analytics.Reporters.Add(counter);
        try
        {
            var host = HeadlessDriverHost.Create(Start);
            var storage = _storage = Engine.Storage.OpenFolder(_folder);
            HostServices.Use(host.World, new SilentAudio(), storage);
            PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage);
            BootScenes.Start(host.World);
            new Driver.Driver(host).WaitFor("start");
            Assert.Equal(1, counter.Inits);
        }
        finally { Vantor.Analytic.Analytics.Reporters.Remove(counter); }
    }

    [Fact]
    public void A_newer_version_shows_the_update_alert_whose_ok_opens_the_game_page_in_the_main_regional_store()
    {
        // The shipped records with a newer latest version and no message of its own.
        var data = Directory.CreateTempSubdirectory("boot-data-").FullName;
        foreach (var file in Directory.GetFiles(BuiltInData.Root, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(data, Path.GetRelativePath(BuiltInData.Root, file));
            // File.Copy does not create missing folders, so each file's folder is made first.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // Overwrites the copied record only; the shipped one stays untouched. The empty message
        // makes the alert fall back to its built-in text, which is checked below.
        File.WriteAllText(Path.Combine(data, LoadModulesState.LatestVersionRecord + ".json"), "{\"Version\": 99, \"UpdateMessage\": \"\", \"CatalogVersion\": \"1\"}");
        var shipped = BuiltInData.Root;
        // The root is static, so it is put back in the finally block before the copy is deleted;
        // later tests would otherwise read from a folder that is gone.
        BuiltInData.Root = data;
        try
        {
            var host = HeadlessDriverHost.Create(Start);
            var storage = _storage = Engine.Storage.OpenFolder(_folder);
            HostServices.Use(host.World, new SilentAudio(), storage);
            // Collects the last argument of each process that would be started, here the link, and
            // reports success without opening anything.
            List<string> opened = [];
            PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage,
                startProcess: info => { opened.Add(info.ArgumentList[^1]); return true; });
            BootScenes.Start(host.World);
            var driver = new Driver.Driver(host);
            driver.WaitFor("start");
            var alert = host.World.FindObjectOfType<LoadingController>()!.Window!.AlertBox;
            driver.Frames(30);
            Assert.True(alert.GameObject.ActiveSelf);
            Assert.Equal(LoadingTexts.UpdateBody, alert.BodyText);
            driver.Click("ok");
            driver.Frames(30);
            Assert.False(alert.GameObject.ActiveSelf);
            var store = Vantor.Services.Store.ConfigsModel.Read();
            // Comparing the whole list also shows that the page was opened only once.
            Assert.Equal([store.MainRegionalStoreLink + store.GamePackageId], opened);
        }
        finally
        {
            BuiltInData.Root = shipped;
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void With_no_copy_of_the_profile_readable_the_start_stops_at_an_alert_whose_answer_quits()
    {
        // A folder stands where the profile file belongs, so reading it as a file fails although
        // something is there.
        Directory.CreateDirectory(Path.Combine(_folder, "dravo.users.profile"));
        var host = HeadlessDriverHost.Create(Start);
        var storage = _storage = Engine.Storage.OpenFolder(_folder);
        HostServices.Use(host.World, new SilentAudio(), storage);
        PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage);
        var quits = 0;
        host.World.Quitting += () => quits++;
        BootScenes.Start(host.World);
        var driver = new Driver.Driver(host);
        driver.WaitFor("ok");
        var alert = host.World.FindObjectOfType<Vantor.UI.AlertBox>()!;
        Assert.Equal(ProfileModule.StorageErrorMessage, alert.BodyText);
        // Two seconds of frames with the alert left open: the start must not go on behind it and
        // make a new profile.
        driver.Frames(120);
        var boot = host.World.FindObjectOfType<PreloadController>()!;
        Assert.Null(boot.ProfileModule!.GetLatestActiveProfile());
        // The trailing dot matches files named after the profile but not the folder itself.
        // Neither such a copy nor stored settings may have been written while the profile was
        // unreadable.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_folder), e => Path.GetFileName(e).StartsWith("dravo.users.profile.", StringComparison.Ordinal) || e.EndsWith("stored-settings", StringComparison.Ordinal));
        driver.Click("ok");
        driver.Frames(30);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Damaged_stored_settings_and_device_id_are_kept_aside_and_the_id_comes_back_from_the_profile()
    {
        var (_, first) = Launch();
        var id = Profile(first).Id!;
        // One file holds text that is no device id, the other JSON cut off in the middle, so both
        // exist but cannot be used.
        File.WriteAllText(Path.Combine(_folder, Engine.DeviceId.FileName), "damaged");
        File.WriteAllText(Path.Combine(_folder, Engine.KeyValueStore.FileName), "{\"StartTime\":");
        var (_, second) = Launch();
        // A launch count of 2 shows that the stored profile was loaded and not replaced by a new
        // one; its id is then the device's id again.
        Assert.Equal((id, id, 2u), (App.DeviceUid, Profile(second).Id, Profile(second).launchCount));
        Assert.Equal(id, File.ReadAllText(Path.Combine(_folder, Engine.DeviceId.FileName)).Trim());
        // The unusable content is kept unchanged under the suffixed name, while the plain name
        // holds the restored id.
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(_folder, Engine.DeviceId.FileName + Engine.DeviceId.DamagedSuffix)));
        Assert.True(File.Exists(Path.Combine(_folder, Engine.KeyValueStore.FileName + Engine.KeyValueStore.DamagedSuffix)));
    }

    public void Dispose()
    {
        PlatformServices.Current = null;
        ServerDataSender.Instance = null;
        Controller.Context = null;
        PreloadController._loadNextSceneOperation = null;
        Resources.Remove(UiModule.CanvasRootPath);
        // The storage is closed before its folder is deleted, since files still open can block the
        // deletion.
        _storage?.Dispose();
        App.PersistentDataPath = null!;
        // Leftovers in the temporary folder should not fail a test that passed, so an IOException
        // is ignored; other exceptions still surface.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
