/*
 * Checks how AssetLoader picks among several copies of one address, falls back when a remote
 * catalogue fails, loads scenes and reports downloads. The constructor writes a small content
 * folder with its catalog.json and points the static ContentRoot at it; Dispose puts the old root
 * back. Tests get a ready loader from Loaded and unwrap finished tasks with Done. Where remote
 * behaviour matters, a test sets RemoteCatalog before calling Loaded, since Load is what starts
 * the catalogue.
 */
using Newtonsoft.Json;
using Vantor.Core.AssetStreaming;
using Vantor.Engine;

namespace Vantor.Game.Tests.Core.Assets;

/// <summary>
/// xUnit makes a new instance for each test case, so each one has its own folder and world.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AssetLoaderTests : IDisposable
{
    readonly string _content = Path.Combine(Path.GetTempPath(), "assets-" + Guid.NewGuid().ToString("N"));
    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };

    public sealed class Offer { public string name = ""; }

    public AssetLoaderTests()
    {
        Directory.CreateDirectory(_content);
        // address, labels, file: "missing" names a file that is not there, so its load gives nothing.
        (string Address, string[] Labels, string File)[] entries =
        [
            ("a", ["ShopData", "Active", "AllGroups"], "a-shared"),
            ("b", ["ShopData", "Active", "AllGroups"], "b-shared"),
            ("c", ["ShopData", "Active", "RemoteUpdate"], "missing"),
            ("c", ["ShopData", "Active", "AllGroups"], "c-shared"),
            ("b", ["ShopData", "Active", "RemoteUpdate"], "b-remote"),
            ("d", ["ShopData", "AllGroups"], "d-inactive"),
            ("a", ["ShopData", "Active", "GroupX"], "a-group"),
            ("e", ["ShopData", "Active", "GroupX"], "e-group"),
        ];
        List<object> assets = [];
        foreach (var (address, labels, file) in entries)
        {
            assets.Add(new { address, labels, file = file + ".json", kind = "json" });
            if (file != "missing") File.WriteAllText(Path.Combine(_content, file + ".json"), JsonConvert.SerializeObject(new Offer { name = file }));
        }
        // Both scenes share an address; only the label tells the group's copy from the plain one.
        assets.Add(new { address = "Stage1", labels = (string[])["Stages"], file = "stage-plain", kind = "scene" });
        assets.Add(new { address = "Stage1", labels = (string[])["GroupX"], file = "stage-x", kind = "scene" });
        File.WriteAllText(Path.Combine(_content, "catalog.json"), JsonConvert.SerializeObject(new { version = "1", assets }));
        // Read before the next line overwrites it, or Dispose would restore the temporary folder.
        _previousRoot = AssetLoader.ContentRoot;
        AssetLoader.ContentRoot = _content;
        // With no remote catalogue set, Load uses the built-in one.
        AssetLoader.RemoteCatalog = null;
    }

    // The content folder is process-wide: the tests after these read the game's own again.
    readonly string _previousRoot;

    public void Dispose()
    {
        AssetLoader.ContentRoot = _previousRoot;
        AssetLoader.RemoteCatalog = null;
        Directory.Delete(_content, true);
    }

    AssetLoader Loaded()
    {
        var loader = new AssetLoader();
        var reports = 0;
        loader.Load(_ => reports++);
        // The report has to come before Load returns and exactly once, also when the catalogue had
        // to fall back.
        Assert.Equal(1, reports);
        return loader;
    }

    /// <summary>The built-in content answers at once: every task is finished when it is handed back.</summary>
    static T Done<T>(Task<T> task)
    {
        // Checked before Result is read, so an unfinished task fails the test instead of blocking
        // it.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    /// <summary>
    /// Each offer's name is the name of the file it was written to, so the list shows which copy
    /// was taken and in what order.
    /// </summary>
    static List<string> Names(Task<List<Offer>> task) => [.. Done(task).Select(o => o.name)];

    [Theory]
    [InlineData("", new[] { "b-remote", "a-shared", "c-shared" })]
    [InlineData(null, new[] { "b-remote", "a-shared", "c-shared" })]
    [InlineData("GroupX", new[] { "b-remote", "a-group", "e-group", "c-shared" })]
    public void Label_loads_take_remote_then_group_copies_over_shared_ones(string? group, string[] expected)
    {
        // With GroupX, b comes from its remote copy, a and e from the group, and b-shared and
        // a-shared are passed over. Without a group e is missing, because its one copy is labelled
        // GroupX.
        var loader = Loaded();
        loader.SetAbGroup(group);
        // c's remote copy gives nothing, so c comes from its retry by address, after every first-pass success;
        // d lacks "Active" and is never loaded.
        Assert.Equal(expected, Names(loader.LoadAssets<Offer>("ShopData")));
    }

    [Fact]
    public void A_second_load_reports_inside_the_call_and_single_loads_give_null_on_a_miss()
    {
        var loader = Loaded();
        var reports = 0;
        loader.Load(_ => reports++);
        Assert.Equal(1, reports);
        // A load by address does not prefer the remote copy as a label load does: b-remote exists,
        // yet b-shared, listed first, comes back.
        Assert.Equal("b-shared", Done(loader.LoadAsset<Offer>("b"))!.name);
        Assert.Null(Done(loader.LoadAsset<Offer>("nowhere")));
    }

    [Fact]
    public void A_catalogue_that_fails_to_start_leaves_the_built_in_one_in_use()
    {
        // The factory itself throws, before there is a catalogue to initialise. Load must swallow
        // that, still report, and go on with the local content.
        AssetLoader.RemoteCatalog = () => throw new HttpRequestException("offline");
        var loader = Loaded();
        Assert.IsType<LocalAssetCatalog>(loader.Catalog);
        Assert.Equal(3, Done(loader.LoadAssets<Offer>("ShopData")).Count);
    }

    [Theory]
    [InlineData("GroupX", "stage-x")]
    [InlineData("GroupY", "stage-plain")]
    [InlineData(null, "stage-plain")]
    public void Scenes_load_the_group_copy_first(string? group, string scene)
    {
        // Scenes are registered under the catalogue's file names, while the loader is asked for
        // the address Stage1. GroupY has no copy of its own and so gets the plain scene.
        _world.RegisterScene("stage-plain", s => new GameObject("plain", world: _world));
        _world.RegisterScene("stage-x", s => new GameObject("x", world: _world));
        var loader = Loaded();
        loader.abGroup = group;
        var handle = Done(loader.LoadScene("Stage1", LoadSceneMode.Single));
        // The handle is handed back at once, but the scene is only built in the next world step.
        Assert.False(handle.IsDone);
        _world.Step();
        Assert.Equal(scene, handle.Result!.Name);
        // An unknown address faults the task rather than throwing from the call; Task wraps the
        // error in an AggregateException, hence InnerException.
        Assert.IsType<ArgumentOutOfRangeException>(loader.LoadScene("NoStage", LoadSceneMode.Single).Exception!.InnerException);
    }

    [Fact]
    public void Download_sizes_are_minus_one_for_unlisted_keys_and_zero_for_built_in_content()
    {
        var loader = Loaded();
        Assert.Equal(-1, Done(loader.GetDownloadSize("Stage9")));
        Assert.Equal(0, Done(loader.GetDownloadSize("Stage1")));
        Assert.Equal(-1, Done(loader.GetDownloadSize(["x", "y"])));
        // One listed key among unknown ones is enough for a size; here it is the label "Stages",
        // not an address.
        Assert.Equal(0, Done(loader.GetDownloadSize(["x", "Stages"])));
    }

    /// <summary>
    /// A download that moves only when the test raises Polls: 0, 1/3, 2/3, then done at the third
    /// poll. The outcome is fixed by the constructor argument.
    /// </summary>
    sealed class SteppedDownload(bool succeeds) : IDownloadOperation
    {
        public int Polls;
        public bool IsDone => Polls >= 3;
        public float PercentComplete => Polls / 3f;
        public bool Succeeded => succeeds;
    }

    /// <summary>The built-in content with sizes, a download that takes frames, and look-ups that can fail.</summary>
    sealed class FakeRemote(LocalAssetCatalog local, IDownloadOperation download, bool failLookups) : IAssetCatalog
    {
        public Task InitializeAsync() => local.InitializeAsync();
        public bool ListsKey(string key) => local.ListsKey(key);
        /// <summary>
        /// The failure arrives as a faulted task, the way a network error in an asynchronous call
        /// would, not as a direct throw.
        /// </summary>
        public Task<IList<AssetLocation>> LoadResourceLocationsAsync(IReadOnlyList<object> keys, MergeMode mode) =>
            failLookups ? Task.FromException<IList<AssetLocation>>(new IOException("no network")) : local.LoadResourceLocationsAsync(keys, mode);
        public Task<T?> LoadAssetAsync<T>(AssetLocation location) where T : class => local.LoadAssetAsync<T>(location);
        public Task<T?> LoadAssetAsync<T>(object key) where T : class => local.LoadAssetAsync<T>(key);
        /// <summary>
        /// Any size other than the built-in catalogue's 0 shows that the reported value came from
        /// here.
        /// </summary>
        public Task<long> GetDownloadSizeAsync(IList<AssetLocation> locations) => Task.FromResult(5000L);
        public IDownloadOperation DownloadDependencies(IList<AssetLocation> locations) => download;
        public SceneLoadHandle LoadScene(AssetLocation location, LoadSceneMode mode, bool activateOnLoad, int priority) =>
            local.LoadScene(location, mode, activateOnLoad, priority);
    }

    /// <summary>
    /// A failed download still counts up and replaces only its last report by -1. A failed look-up
    /// never reaches the download, so its one report is -1 with size 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { 0f, 1 / 3f, 2 / 3f, 1f })]
    [InlineData(false, false, new[] { 0f, 1 / 3f, 2 / 3f, -1f })]
    [InlineData(false, true, new[] { -1f })]
    public void Downloads_report_each_frame_and_end_with_success_or_minus_one(bool succeeds, bool failLookups, float[] expected)
    {
        var download = new SteppedDownload(succeeds);
        AssetLoader.RemoteCatalog = () => new FakeRemote(new LocalAssetCatalog(_content), download, failLookups);
        var loader = Loaded();
        List<(float, long)> reports = [];
        loader.DownloadAssets("Stage1", (p, size) => reports.Add((p, size)));
        // The report of 0 is made inside DownloadAssets, while Polls is still 0. Three frames then
        // give 1/3, 2/3 and the end; the two frames left over would expose a report made after it.
        for (var frame = 0; frame < 5; frame++)
        {
            download.Polls++;
            _world.Step();
        }
        Assert.Equal(expected, reports.Select(r => r.Item1));
        Assert.All(reports, r => Assert.Equal(failLookups ? 0 : 5000, r.Item2));
    }

    [Fact]
    public void The_game_content_catalogue_reads_and_its_pictures_load_as_textures()
    {
        var catalog = new LocalAssetCatalog(ContentPaths.Root);
        Assert.True(catalog.InitializeAsync().IsCompletedSuccessfully);
        // Runs on the game's own content, which must list at least one texture, or First throws.
        var picture = catalog.Locations.First(l => l.Kind == AssetKinds.Texture);
        using var texture = Done(catalog.LoadAssetAsync<Texture>(picture))!;
        Assert.True(texture.Width > 0 && texture.Height > 0);
        Assert.Equal(SkiaSharp.SKAlphaType.Premul, texture.Pixels.AlphaType);
        // Asking for a picture as another type gives null, not an exception.
        Assert.Null(Done(catalog.LoadAssetAsync<Offer>(picture)));
    }
}
