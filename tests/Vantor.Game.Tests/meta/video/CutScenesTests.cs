/*
 * Tests CutScenes.Register together with a VideoManager on a headless world. The constructor fills
 * a temporary content folder with a good clip, an unreadable one and one outside the video folder,
 * then instantiates the manager and logs its events in _events. The tests register scenes against
 * that folder and step the host to see what loads; Dispose deletes the folder.
 */
using System.Runtime.CompilerServices;
using Vantor.Engine;
using Vantor.Meta.Video;

namespace Vantor.Game.Tests.Meta.Video;

// Its templates are made in the running world, so no other test may make a world meanwhile.
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class CutScenesTests : IDisposable
{
    static readonly string Clip = Fixture();
    /// <summary>
    /// The compiler fills in this source file's path, so the clip is found beside the source and
    /// not in the build output.
    /// </summary>
    static string Fixture([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "two-seconds.webp");

    readonly HeadlessHost _host = new();
    readonly string _content = Directory.CreateTempSubdirectory("cut-scenes-").FullName;
    readonly VideoManager _manager;
    readonly List<string> _events = [];

    public CutScenesTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, CutScenes.Folder));
        File.Copy(Clip, Path.Combine(_content, CutScenes.Folder, "Farewell" + CutScenes.Extension));
        File.WriteAllText(Path.Combine(_content, CutScenes.Folder, "Broken" + CutScenes.Extension), "not a video");
        // A valid clip one level above the video folder, so "../Outside" has to fail for its
        // location and not because the file is missing.
        File.Copy(Clip, Path.Combine(_content, "Outside" + CutScenes.Extension));
        var root = VideoManagerTemplate.Template.Instantiate();
        root.DontDestroyOnLoad();
        root.SetActive(true);
        _manager = root.GetComponent<VideoManager>()!;
        _manager.VideoSceneLoaded += () => _events.Add("loaded");
        _manager.VideoClipFinished += () => _events.Add("finished");
    }

    void Seconds(float s)
    {
        // Sixty steps make a second: 2.2 gives 132 steps, a little past the end of the two-second
        // clip.
        for (var i = 0; i < (int)MathF.Round(s * 60); i++) _host.Step();
    }

    /// <summary>
    /// A room's cut-scene plays its clip to the end; one whose clip is missing, unreadable or named outside the
    /// video folder still loads, and ends at once, so the room's completion goes on.
    /// </summary>
    [Theory]
    [InlineData("Farewell", true)]
    [InlineData("Missing", false)]
    [InlineData("Broken", false)]
    [InlineData("../Outside", false)]
    public void A_named_cut_scene_plays_its_clip_or_ends_at_once(string name, bool plays)
    {
        CutScenes.Register(_host.World, name, _content);
        Assert.True(_host.World.HasScene(name));
        _manager.LoadVideo(name, () => _events.Add("callback"));
        // One step loads the scene; without a playable clip the same step must also bring the
        // callback and "finished".
        _host.Step();
        if (plays)
        {
            Assert.Equal(["loaded"], _events);
            Assert.True(_manager.IsPlaying);
            Seconds(2.2f);
        }
        Assert.Equal(["loaded", "callback", "finished"], _events);
        _host.Step();
        Assert.DoesNotContain(_host.World.LoadedScenes, s => s.Name == name);
    }

    [Fact]
    public void An_empty_name_registers_nothing_and_a_known_scene_is_kept()
    {
        var built = 0;
        _host.World.RegisterScene("Farewell", _ => built++);
        CutScenes.Register(_host.World, "Farewell", _content);
        CutScenes.Register(_host.World, "", _content);
        CutScenes.Register(_host.World, null, _content);
        // Loading the scene shows which registration was kept: the first one counts built up to 1
        // and creates no VideoPlayer.
        _host.World.LoadScene("Farewell", additive: true);
        _host.Step();
        Assert.Equal(1, built);
        Assert.Null(_host.World.FindObjectOfType<VideoPlayer>());
    }

    public void Dispose()
    {
        Directory.Delete(_content, recursive: true);
    }
}
