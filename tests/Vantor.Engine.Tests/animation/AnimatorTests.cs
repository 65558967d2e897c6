/*
 * Runs a small two-state animator, a door that idles and opens, on a headless host and checks when
 * its states change. Door builds the animator and logs state entries and exits with their frame
 * number, while the open clip writes into _scale. Parameters are set between steps and take effect
 * in the next step, so the expected frame numbers depend on the exact order of calls.
 */
using System.Collections;

namespace Vantor.Engine.Tests;

public sealed class AnimatorTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];
    World W => _host.World;
    float _scale = 1f;

    Animator Door()
    {
        var o = new GameObject("door", world: W);
        var a = o.AddComponent<Animator>();
        var idle = a.AddState("idle");
        // The clip runs one second: scale 1 at the start, 2 at half a second, 1 again at the end.
        var open = a.AddState("open", new AnimationClip("open").Track<float>(v => _scale = v,
            new ClipKey<float>(0f, 1f), new ClipKey<float>(0.5f, 2f, Ease.OutQuad), new ClipKey<float>(1f, 1f)));
        foreach (var s in (AnimatorState[])[idle, open])
        {
            var name = s.Name;
            s.OnEnter = () => _log.Add($"enter {name}@{W.Time.FrameCount}");
            s.OnExit = () => _log.Add($"exit {name}@{W.Time.FrameCount}");
        }
        a.AddTransition("idle", "open").When("open");
        // Both conditions must hold: the bool is off and the clip has played out.
        a.AddTransition("open", "idle").WhenNot("open").AfterExitTime();
        return a;
    }

    [Fact]
    public void A_bool_true_for_one_frame_still_plays_its_state_out()
    {
        var a = Door();
        _host.Step();
        a.SetBool("open", true);
        // The bool is already false when the next step runs, yet the state must still be entered.
        a.SetBool("open", false);
        _host.Step();
        Assert.Equal("open", a.CurrentState!.Name);
        _host.RunSeconds(0.5f);
        Assert.Equal(2f, _scale, 2);
        _host.RunSeconds(0.6f);
        Assert.Equal("idle", a.CurrentState!.Name);
        // Open is entered in frame 2 and its one-second clip takes 60 frames, so it is left in
        // frame 62.
        Assert.Equal(["enter idle@1", "exit idle@2", "enter open@2", "exit open@62", "enter idle@62"], _log);
    }

    [Fact]
    public void Triggers_are_consumed_by_the_transition_that_uses_them_and_any_state_transitions_apply()
    {
        var a = Door();
        a.AddState("hit");
        a.AddTransitionFromAny("hit").OnTrigger("hit");
        // No condition and no clip, so hit is left in the step after it was entered.
        a.AddTransition("hit", "idle");
        _host.Step();
        a.SetTrigger("hit");
        _host.Step();
        Assert.Equal("hit", a.CurrentState!.Name);
        _host.Step();
        Assert.Equal("idle", a.CurrentState!.Name); // the trigger was used up, so it does not fire again
        _host.Step();
        Assert.Equal("idle", a.CurrentState!.Name);
    }

    [Fact]
    public void Logic_waits_on_a_states_clip_duration()
    {
        var a = Door();
        long doneAt = -1;
        IEnumerator Run()
        {
            a.SetBool("open", true);
            yield return Wait.Until(() => a.CurrentState?.Name == "open");
            // Yielding the animator itself holds the routine until the current state's clip has
            // played.
            yield return a;
            doneAt = W.Time.FrameCount;
        }
        W.Routines.Start(Run());
        _host.RunFrames(90);
        // The bool was never cleared, so after 90 frames the door is still in open, past its
        // clip's end.
        Assert.Equal(1f, a.CurrentState!.Duration);
        Assert.InRange(doneAt, 61, 62);
    }
}
