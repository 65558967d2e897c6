/*
 * Tests VideoManager on a headless world whose scenes are registered in code: "cut" builds a
 * player with a clip, "empty-cut" one without, and "home" builds nothing. The constructor
 * instantiates the manager from its template and logs its two events in _events. The tests load
 * scenes, step the host at sixty steps a second and compare the log, so that wrong order and
 * duplicates both show.
 */
using System.Runtime.CompilerServices;
using Vantor.Engine;
using Vantor.Meta.Video;

namespace Vantor.Game.Tests.Meta.Video;

// Its templates are made in the running world, so no other test may make a world meanwhile.
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class VideoManagerTests : IDisposable
{
    // Twenty frames at ten a second.
    static readonly string Clip = Fixture();
    static string Fixture([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "two-seconds.webp");

    readonly HeadlessHost _host = new();
    readonly VideoManager _manager;
    readonly List<string> _events = [];
    /// <summary>
    /// AddPlayer loads a new clip each time "cut" is built; they are kept here so that Dispose can
    /// release them.
    /// </summary>
    readonly List<VideoClip> _clips = [];

    public VideoManagerTests()
    {
        World.RegisterScene("cut", scene => AddPlayer(withClip: true));
        World.RegisterScene("empty-cut", scene => AddPlayer(withClip: false));
        World.RegisterScene("home", _ => { });
        var root = VideoManagerTemplate.Template.Instantiate();
        root.DontDestroyOnLoad();
        root.SetActive(true);
        _manager = root.GetComponent<VideoManager>()!;
        _manager.VideoSceneLoaded += () => _events.Add("loaded");
        _manager.VideoClipFinished += () => _events.Add("finished");
    }

    World World => _host.World;

    void AddPlayer(bool withClip)
    {
        var player = new GameObject("player").AddComponent<VideoPlayer>();
        if (!withClip) return;
        var clip = VideoClip.Load(Clip);
        _clips.Add(clip);
        player.Clip = clip;
    }

    void Seconds(float s)
    {
        for (var i = 0; i < (int)MathF.Round(s * 60); i++) _host.Step();
    }

    [Fact]
    public void A_clip_plays_to_its_end_and_its_scene_goes()
    {
        var called = 0;
        _manager.LoadVideo("cut", () => { called++; _events.Add("callback"); });
        _host.Step();
        Assert.Equal(["loaded"], _events);
        Assert.True(_manager.IsPlaying);
        Assert.True(Ui.Find(World, VideoManagerTemplate.PanelName) is not null);
        // Twenty frames at ten a second last 2 seconds, so these 132 steps pass the end with about
        // 12 to spare.
        Seconds(2.2f);
        Assert.Equal(["loaded", "callback", "finished"], _events);
        Assert.Equal(1, called);
        _host.Step();
        Assert.DoesNotContain(World.LoadedScenes, s => s.Name == "cut");
        Assert.Null(Ui.Find(World, VideoManagerTemplate.PanelName));
    }

    [Fact]
    public void A_player_without_a_clip_finishes_at_once_and_two_videos_report_once_each()
    {
        _manager.LoadVideo("empty-cut", null);
        _host.Step();
        Assert.Equal(["loaded", "finished"], _events);
        // A second video on the same manager must add just one more pair; a handler left over from
        // the first would show as an extra entry.
        _manager.LoadVideo("cut", null);
        _host.Step();
        Seconds(2.2f);
        Assert.Equal(["loaded", "finished", "loaded", "finished"], _events);
    }

    [Fact]
    public void Holding_the_skip_button_skips_only_past_a_second()
    {
        _manager.LoadVideo("cut", null);
        _host.Step();
        _manager.ChangeBtnAppearance();   // a tap on the picture shows the skip control
        Assert.NotNull(Ui.Find(World, VideoManagerTemplate.HoldButtonName));

        _manager.HoldBtnDown();
        // 54 steps, just short of the one-second hold. Releasing must put the progress back to 0
        // and leave the clip playing.
        Seconds(0.9f);
        _manager.HoldBtnUp();
        _host.Step();
        Assert.Equal(0f, _manager.SkipProgress);
        Assert.True(_manager.IsPlaying);

        _manager.HoldBtnDown();
        // The earlier 54 steps were dropped on release, so this hold has to pass one second with
        // its own 66 steps.
        Seconds(1.1f);
        Assert.False(_manager.IsPlaying);
        Assert.Equal(["loaded", "finished"], _events);
    }

    [Fact]
    public void A_hold_still_down_when_the_clip_ends_finishes_it_once()
    {
        _manager.LoadVideo("cut", null);
        _host.Step();
        _manager.ChangeBtnAppearance();
        Seconds(1.5f);
        // Pressed half a second before the end and never released: the button vanishes with the video.
        _manager.HoldBtnDown();
        // The clip ends about 30 steps into these 90, while the hold would reach one second only
        // after 60. A hold that outlived the video would therefore log a second "finished".
        Seconds(1.5f);
        Assert.Equal(["loaded", "finished"], _events);
        Assert.Equal(0f, _manager.SkipProgress);
        // With no video playing, a direct skip must add nothing to the log.
        _manager.SkipTheVideo();
        Assert.Equal(["loaded", "finished"], _events);
    }

    [Fact]
    public void Other_scenes_loading_raise_nothing()
    {
        World.LoadScene("home");
        _host.Step();
        // The scene is loaded through the world and not by LoadVideo, so the manager must stay
        // silent although a player with a clip appears.
        World.LoadScene("cut", additive: true);
        _host.Step();
        Assert.Empty(_events);
    }

    public void Dispose()
    {
        foreach (var clip in _clips) clip.Dispose();
    }
}
