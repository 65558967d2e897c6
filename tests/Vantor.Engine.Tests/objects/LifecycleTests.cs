/*
 * Fixes the order in which the world calls components and scenes: awake, enable, start, update,
 * late update, disable and destroy. Make builds an object with a Probe that writes its calls to
 * _log as name:event, and the tests compare that log after stepping the host. Activation calls run
 * inside the call that causes them, while ordinary destruction and scene changes wait for a step.
 * Later tests cover scene loading and callbacks that throw. The log is shared within a test, so it
 * is often cleared after the setup steps.
 */
namespace Vantor.Engine.Tests;

public sealed class LifecycleTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];
    World W => _host.World;

    /// <summary>
    /// Without a parent the object becomes a root of the scene being built, or else of the active
    /// scene.
    /// </summary>
    Probe Make(string name, GameObject? parent = null, bool active = true)
    {
        var o = new GameObject(name, parent, W);
        // Must come before the component is added, since adding one to an active object wakes it
        // at once.
        if (!active) o.SetActive(false);
        var p = new Probe { Log = _log };
        o.AddComponent(p);
        return p;
    }

    [Fact]
    public void Awake_and_enable_run_at_once_start_before_the_first_update()
    {
        Make("a");
        Assert.Equal(["a:awake", "a:enable"], _log);
        _host.Step();
        Assert.Equal(["a:awake", "a:enable", "a:start", "a:update", "a:late"], _log);
        _host.Step();
        // Five entries from the first frame and two more, update and late, from the second; start
        // does not repeat.
        Assert.Equal(7, _log.Count);
        Assert.Single(_log, "a:start");
    }

    [Fact]
    public void Destroying_everything_tears_down_every_scene_the_persistent_one_too_at_once()
    {
        var kept = Make("kept");
        kept.GameObject.DontDestroyOnLoad();
        Make("child", Make("room").GameObject);
        Make("hidden", active: false);
        _host.Step();
        _log.Clear();
        W.DestroyAll();
        // Children go before their parents. The hidden object was never awoken, so it gets neither
        // disable nor destroy.
        Assert.Equal(["kept:disable", "kept:destroy", "child:disable", "child:destroy", "room:disable", "room:destroy"], _log);
        Assert.All(W.LoadedScenes, s => Assert.Empty(s.Roots));
        // An object converts to false once destroyed, even though the reference is not null.
        Assert.False(kept.GameObject);
        _host.Step();
        // DestroyAll finished inside the call, so the next frame has nothing left to tear down.
        Assert.Equal(6, _log.Count);
    }

    [Fact]
    public void Components_on_an_inactive_object_are_wired_but_not_awoken_until_first_activation()
    {
        var p = Make("win", active: false);
        Assert.Empty(_log);
        // The component can be found on its object although none of its callbacks has run.
        Assert.NotNull(p.GameObject.GetComponent<Probe>());
        _host.Step();
        Assert.Empty(_log);
        p.GameObject.SetActive(true);
        Assert.Equal(["win:awake", "win:enable"], _log);
        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
        // Awake runs once in a component's life; later activations only enable it.
        Assert.Single(_log, "win:awake");
        Assert.Equal(["win:awake", "win:enable", "win:disable", "win:enable"], _log);
    }

    [Fact]
    public void Enable_and_disable_run_synchronously_down_the_tree_and_inactive_objects_get_no_update()
    {
        var root = Make("root");
        var child = Make("child", root.GameObject);
        var grandchild = Make("grand", child.GameObject, active: false);
        _host.Step();
        _log.Clear();

        root.GameObject.SetActive(false);
        // Disabling goes from the parent down, unlike destruction, which takes children first.
        Assert.Equal(["root:disable", "child:disable"], _log);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // The child's own flag is untouched, which is how it comes back when the root is
        // activated.
        Assert.True(child.GameObject.ActiveSelf);
        _log.Clear();
        _host.Step();
        Assert.Empty(_log);

        grandchild.GameObject.SetActive(true);
        Assert.Empty(_log); // its parent is still inactive
        root.GameObject.SetActive(true);
        // The grandchild wakes only now, when its whole chain of parents is active for the first
        // time.
        Assert.Equal(["root:enable", "child:enable", "grand:awake", "grand:enable"], _log);
    }

    [Fact]
    public void A_disabled_component_gets_no_update_and_starts_only_when_enabled()
    {
        var p = Make("a");
        // Enable has already run, but start waits for the first frame and so is held back until
        // the component is enabled again.
        p.Enabled = false;
        _host.RunFrames(2);
        Assert.Equal(["a:awake", "a:enable", "a:disable"], _log);
        p.Enabled = true;
        _host.Step();
        Assert.Equal(["a:awake", "a:enable", "a:disable", "a:enable", "a:start", "a:update", "a:late"], _log);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame_not_in_this_late_update()
    {
        var host = Make("host");
        host.OnUpdate = () =>
        {
            // OnUpdate runs in each frame; the check makes the object only once.
            if (W.Time.FrameCount == 1) Make("late-comer");
        };
        _host.Step();
        Assert.DoesNotContain("late-comer:late", _log);
        Assert.DoesNotContain("late-comer:start", _log);
        _host.Step();
        var start = _log.IndexOf("late-comer:start");
        // The index is checked too, because IndexOf gives -1 for a missing entry, which would pass
        // the comparison alone.
        Assert.True(start >= 0 && start < _log.IndexOf("late-comer:update"));
    }

    [Fact]
    public void A_destroyed_object_reads_as_absent_at_once_and_is_torn_down_children_first_at_end_of_frame()
    {
        var root = Make("root");
        var child = Make("child", root.GameObject);
        root.GameObject.Tag = "boss";
        _host.Step();
        _log.Clear();

        GameObject.Destroy(root.GameObject);
        GameObject.Destroy(child.GameObject); // both in one frame: torn down once
        Assert.False(root.GameObject);
        // The component of a destroyed object reads as absent as well, before any teardown
        // callback has run.
        Assert.False(child);
        Assert.Null(W.FindWithTag("boss"));
        Assert.Null(W.FindObjectOfType<Probe>());

        var late = Make("late", root.GameObject); // made under a destroyed parent: goes with it
        Assert.False(late);
        Assert.Empty(_log);

        _host.Step();
        // The late object has no entries: it was made under a destroyed parent and never awoke.
        Assert.Equal(["child:disable", "child:destroy", "root:disable", "root:destroy"], _log);
        Assert.Empty(W.ActiveScene.Roots);
    }

    [Fact]
    public void A_destroyed_component_is_gone_at_once_and_its_object_lives_on()
    {
        var a = Make("a");
        _host.Step();
        _log.Clear();
        GameObject.Destroy(a);
        Assert.Null(a.GameObject.GetComponent<Probe>());
        _host.Step();
        Assert.Equal(["a:disable", "a:destroy"], _log);
        // Only the component was destroyed, so its object still reads as present.
        Assert.True(a.GameObject);
    }

    [Fact]
    public void Persistent_roots_survive_a_scene_load_and_are_found_by_type_and_tag()
    {
        // The builder runs when the scene is loaded, and what it makes belongs to that scene.
        W.RegisterScene("home", scene => Make("home-root"));
        var keeper = Make("keeper");
        keeper.GameObject.Tag = "modules";
        keeper.GameObject.DontDestroyOnLoad();
        var doomed = Make("doomed");
        Scene? loaded = null;
        var objectsAtNotice = 0;
        W.LoadScene("home", s => { loaded = s; objectsAtNotice = s.Roots.Count; });
        Assert.Null(loaded); // never inside the call
        _host.Step();
        Assert.NotNull(loaded);
        // One root at the time of the notice: the builder had already run when the callback was
        // called.
        Assert.Equal(1, objectsAtNotice);
        Assert.False(doomed.GameObject);
        Assert.True(keeper.GameObject);
        Assert.Same(keeper.GameObject, W.FindWithTag("modules"));
        // Two probes are alive by now, and the search returns the persistent one first.
        Assert.Same(keeper, W.FindObjectOfType<Probe>());
        Assert.Equal(2, W.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void An_added_scene_lives_beside_the_active_one_until_unloaded_or_replaced()
    {
        W.RegisterScene("home", s => Make("room"));
        W.RegisterScene("video", s => Make("player").GameObject.Tag = "video");
        W.LoadScene("home");
        _host.Step();
        Scene? video = null;
        W.LoadScene("video", additive: true, s => video = s);
        Assert.Null(video);
        _host.Step();
        Assert.NotNull(video);
        Assert.Equal("home", W.ActiveScene.Name);
        Assert.Equal(["DontDestroyOnLoad", "home", "video"], W.LoadedScenes.Select(s => s.Name));
        var player = W.FindWithTag("video")!;
        // The object went to the scene being built, although home stayed the active scene.
        Assert.Same(video, player.Scene);
        Assert.Equal(2, W.FindObjectsOfType<Probe>().Count);
        Make("later"); // new objects still go to the active scene
        // The roots room and later; the player belongs to the video scene and is not counted.
        Assert.Equal(2, W.ActiveScene.Roots.Count);

        var unloaded = 0;
        W.UnloadScene(video!, () => unloaded++);
        Assert.True(player); // destruction waits for a later frame
        _host.Step();
        W.UnloadScene(video!, () => unloaded++); // already gone: ignored
        _host.Step();
        // The second request, for a scene already gone, does not run its callback.
        Assert.Equal(1, unloaded);
        Assert.False(player);
        Assert.False(video!.IsLoaded);
        // The active scene cannot be unloaded, only replaced by loading another.
        Assert.Throws<ArgumentException>(() => W.UnloadScene(W.ActiveScene));

        W.LoadScene("video", additive: true);
        _host.Step();
        var again = W.FindWithTag("video")!;
        W.LoadScene("home"); // a single load replaces added scenes too
        _host.Step();
        Assert.False(again);
        Assert.Equal(["DontDestroyOnLoad", "home"], W.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on_unless_told_to_fail()
    {
        W.FailOnException = false;
        var failures = new List<Exception>();
        W.ExceptionLogged += failures.Add;
        var bad = Make("bad");
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        Make("good");
        _host.Step();
        Assert.Single(failures);
        Assert.Contains("good:update", _log);
        // A throw in update costs the component only that call; its late update still runs in the
        // same frame.
        Assert.Contains("bad:late", _log);

        W.FailOnException = true;
        // The same failure now leaves Step as an exception of the world's own type.
        Assert.Throws<CallbackFailedException>(() => _host.Step());
    }

    [Fact]
    public void Events_are_raised_over_a_snapshot_and_a_failing_handler_does_not_stop_the_others()
    {
        W.FailOnException = false;
        var calls = new List<string>();
        // Declared before it is assigned, so that the first handler can capture it and remove it
        // during the pass.
        Action<float>? second = null;
        W.AfterUpdate += _ =>
        {
            calls.Add("first");
            W.AfterUpdate -= second; // removed during the pass: still called this once
            W.AfterUpdate += _ => calls.Add("added");
        };
        second = _ => { calls.Add("second"); throw new InvalidOperationException(); };
        W.AfterUpdate += second;
        W.AfterUpdate += _ => calls.Add("third");
        _host.Step();
        // The added handler is missing because it joined after the snapshot was taken.
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void Pause_quit_and_scene_notices_reach_every_handler_even_when_one_fails()
    {
        W.FailOnException = false;
        var seen = new List<string>();
        // For each event the failing handler is added first, so the recording one is reached only
        // if the failure is contained.
        W.PauseChanged += _ => throw new InvalidOperationException();
        W.PauseChanged += p => seen.Add(p ? "pause" : "resume");
        W.Quitting += () => throw new InvalidOperationException();
        W.Quitting += () => seen.Add("quit");
        W.RegisterScene("s", _ => { });
        W.SceneLoaded += _ => throw new InvalidOperationException();
        W.SceneLoaded += s => seen.Add("loaded " + s.Name);
        W.LoadScene("s");
        _host.Step();
        W.Quit();
        // Quit raises the pause notice before the quit notice, and both have arrived when the call
        // returns.
        Assert.Equal(["loaded s", "pause", "quit"], seen);
    }

    [Fact]
    public void An_object_destroyed_during_update_gets_no_late_update_and_no_update_after()
    {
        // Made before the killer, so it has had its update of that frame when it is destroyed; the
        // late update is what must not follow.
        var victim = Make("victim");
        var killer = Make("killer");
        killer.OnUpdate = () => GameObject.Destroy(victim.GameObject);
        _host.Step();
        Assert.DoesNotContain("victim:late", _log);
        // Also drops the victim's disable and destroy entries, written at the end of the first
        // frame, so that any later entry is a real call.
        _log.Clear();
        _host.Step();
        Assert.DoesNotContain(_log, e => e.StartsWith("victim"));
    }
}
