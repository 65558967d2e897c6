/*
 * Specifies the state machine by journal: each Step writes its enter, update and exit calls into a
 * list shared by the test, and the assertions compare that list in order. Transitions link the
 * states before the machine runs, and Update or a direct Finish drives it. The cases cover when a
 * transition is taken, what happens while its condition is false, how a machine goes idle, and how
 * one machine nests inside another.
 */
using Vantor.StateMachine;

namespace Vantor.Game.Tests.Core.Fsm;

public class FsmTests
{
    /// <summary>A state that writes what happens to it into a shared journal and can be told to finish.</summary>
    sealed class Step(string name, List<string> journal) : State<string>
    {
        public bool FinishOnEnter;
        public bool FinishOnUpdate;
        public string? AgentAtEnter;

        protected override void OnEnter()
        {
            base.OnEnter();
            AgentAtEnter = Agent;
            journal.Add("enter " + name);
            // Finishing here runs the transition logic while the state is still being entered.
            if (FinishOnEnter) Finished();
        }

        protected override void OnUpdate(float deltaTime)
        {
            journal.Add("update " + name);
            if (FinishOnUpdate)
            {
                Finished();
                // Shows that the rest of OnUpdate still runs after Finished, even when the machine
                // has already moved on.
                journal.Add("after finish " + name);
            }
        }

        protected override void OnExit() => journal.Add("exit " + name);

        /// <summary>
        /// Finished is protected, so this gives tests a way to end a state from outside an update.
        /// </summary>
        public void Finish() => Finished();
    }

    /// <summary>A machine used as a state of another, which can end itself.</summary>
    sealed class InnerMachine(State<string> initial) : Fsm<string>("agent", initial, autoStart: false)
    {
        public void Finish() => Finished();
    }

    readonly List<string> _journal = [];

    /// <summary>
    /// The label goes to the journal and also to Name, which is a separate property; a Step built
    /// directly has no Name.
    /// </summary>
    Step Make(string name) => new(name, _journal) { Name = name };

    [Fact]
    public void A_machine_that_does_not_start_itself_waits_for_Start()
    {
        var a = Make("a");
        var fsm = new Fsm<string>("agent", a, autoStart: false);
        fsm.Update(0.1f);
        Assert.Empty(_journal);
        // Before Start there is no current state, and Update does nothing rather than entering the
        // initial one.
        Assert.Null(fsm.CurrentState);

        fsm.Start();
        fsm.Update(0.1f);
        Assert.Equal(["enter a", "update a"], _journal);
    }

    [Fact]
    public void First_update_enters_through_states_that_finish_at_once_and_updates_where_it_lands()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        a.FinishOnEnter = true;
        Transition.CreateAndAssign(a, b);
        b.FinishOnEnter = true;
        Transition.CreateAndAssign(b, c);
        var fsm = new Fsm<string>("agent", a, autoStart: true);

        fsm.Update(0.016f);

        // The initial state is entered during the first Update, and a and b pass on from inside
        // their own entry. The state where the chain comes to rest, c, also gets its update in
        // that same call.
        Assert.Equal(["enter a", "exit a", "enter b", "exit b", "enter c", "update c"], _journal);
        Assert.Same(c, fsm.CurrentState);
        Assert.Equal("agent", c.AgentAtEnter);
    }

    [Fact]
    public void A_transition_is_taken_inside_Finished_and_the_target_first_updates_next_frame()
    {
        var a = Make("a");
        var b = Make("b");
        a.FinishOnUpdate = true;
        Transition.CreateAndAssign(a, b);
        var fsm = new Fsm<string>("agent", a, autoStart: true);

        fsm.Update(0);
        // "enter b" comes before "after finish a": Finished exits a and enters b before it
        // returns. Code after Finished therefore runs when the state is no longer current. There
        // is no "update b" until the next call.
        Assert.Equal(["enter a", "update a", "exit a", "enter b", "after finish a"], _journal);
        _journal.Clear();
        fsm.Update(0);
        Assert.Equal(["update b"], _journal);
    }

    [Fact]
    public void A_false_condition_stays_pending_and_is_asked_every_frame()
    {
        var a = Make("a");
        var b = Make("b");
        a.FinishOnUpdate = true;
        bool open = false;
        int asked = 0;
        Transition.CreateAndAssign(a, b, new DelegatedCondition(() => { asked++; return open; }));
        var fsm = new Fsm<string>("agent", a, autoStart: true);

        fsm.Update(0);
        Assert.Equal(2, asked); // inside Finished, then the poll after the update
        fsm.Update(0);
        // A finished state is not updated while it waits, so this frame adds the poll alone: 2
        // becomes 3, and "update a" stays at one.
        Assert.Equal(3, asked);
        Assert.DoesNotContain("enter b", _journal);
        Assert.Equal(1, _journal.Count(e => e == "update a"));

        open = true;
        fsm.Update(0);
        Assert.Same(b, fsm.CurrentState);
        Assert.Contains("enter b", _journal);
    }

    [Fact]
    public void A_target_that_finishes_on_entry_keeps_its_own_pending_transition()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        a.FinishOnUpdate = true;
        b.FinishOnEnter = true;
        bool open = false;
        Transition.CreateAndAssign(a, b);
        Transition.CreateAndAssign(b, c, new DelegatedCondition(() => open));
        var fsm = new Fsm<string>("agent", a, autoStart: true);

        fsm.Update(0);
        // Here b finishes inside its own entry, which itself happens inside a's Finished. Its
        // condition is false, so b must stay current and marked as finished; the unwinding call
        // for a must not wipe that out.
        Assert.Same(b, fsm.CurrentState);
        Assert.True(b.IsFinished);

        open = true;
        fsm.Update(0);
        Assert.Same(c, fsm.CurrentState);
        // Neither "update b" nor "update c" appears: the second frame takes the pending
        // transition, and a state entered that way waits for the next frame to update.
        Assert.Equal(["enter a", "update a", "exit a", "enter b", "after finish a", "exit b", "enter c"], _journal);
    }

    [Theory]
    [InlineData(true, "yes")]
    [InlineData(false, "no")]
    public void A_switch_goes_where_its_condition_says_inside_Finished(bool answer, string expected)
    {
        var a = Make("a");
        var yes = Make("yes");
        var no = Make("no");
        Transition.CreateAndAssign(a, yes, no, new DelegatedCondition(() => answer));
        var fsm = new Fsm<string>("agent", a, autoStart: true);
        fsm.Update(0);

        // Called between updates, yet the machine has moved by the time it returns; no further
        // Update is needed.
        a.Finish();

        Assert.Equal(expected, fsm.CurrentState?.Name);
    }

    [Fact]
    public void Endings_that_leave_the_machine_idle()
    {
        // A switch whose condition fails and that has no fail target.
        var a = Make("a");
        Transition.CreateAndAssign(a, Make("never"), null, new DelegatedCondition(() => false));
        var switched = new Fsm<string>("agent", a, autoStart: true);
        switched.Update(0);
        a.Finish();
        // A null fail target is allowed and leaves the machine without a current state.
        Assert.Null(switched.CurrentState);

        // A state without an out-transition.
        var last = Make("last");
        var plain = new Fsm<string>("agent", last, autoStart: true);
        plain.Update(0);
        last.Finish();
        Assert.Null(plain.CurrentState);
        // Exit runs even though there is nowhere to go.
        Assert.Contains("exit last", _journal);
    }

    [Fact]
    public void Finishing_twice_does_not_move_the_machine_again()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        Transition.CreateAndAssign(a, b);
        Transition.CreateAndAssign(b, c);
        var fsm = new Fsm<string>("agent", a, autoStart: true);
        fsm.Update(0);

        a.Finish();
        // By now b is current, so a second finish from a must be ignored. Acting on it could exit
        // a twice or push the machine on to c.
        a.Finish();

        Assert.Same(b, fsm.CurrentState);
        Assert.Equal(1, _journal.Count(e => e == "exit a"));
    }

    [Fact]
    public void Start_does_not_re_enter_the_current_initial_state_but_returns_from_elsewhere()
    {
        var a = Make("a");
        var b = Make("b");
        Transition.CreateAndAssign(a, b);
        var fsm = new Fsm<string>("agent", a, autoStart: false);
        fsm.Start();
        fsm.Start();
        Assert.Equal(["enter a"], _journal);

        a.Finish();
        // Start from b exits b and enters a again. Entering clears the finished mark left by the
        // first pass, so a can finish once more.
        fsm.Start();
        Assert.Same(a, fsm.CurrentState);
        Assert.Equal(["enter a", "exit a", "enter b", "exit b", "enter a"], _journal);
        Assert.False(a.IsFinished);
    }

    [Fact]
    public void A_nested_machine_starts_over_on_entry_and_leaving_it_does_not_exit_its_state()
    {
        var inner1 = Make("inner1");
        var inner2 = Make("inner2");
        Transition.CreateAndAssign(inner1, inner2);
        var inner = new InnerMachine(inner1) { Name = "inner" };
        var after = Make("after");
        Transition.CreateAndAssign(inner, after);
        var outerStart = Make("start");
        outerStart.FinishOnEnter = true;
        Transition.CreateAndAssign(outerStart, inner);
        var outer = new Fsm<string>("agent", outerStart, autoStart: true);

        outer.Update(0);
        Assert.Same(inner, outer.CurrentState);
        // Entering the inner machine as a state also enters its initial state, within the same
        // outer update.
        Assert.Same(inner1, inner.CurrentState);
        inner1.Finish();
        Assert.Same(inner2, inner.CurrentState);

        inner2.FinishOnUpdate = false;
        outer.Update(0);
        Assert.Contains("update inner2", _journal);
        inner.Finish();
        Assert.Same(after, outer.CurrentState);
        // Leaving the inner machine does not pass an exit to its current state, so cleanup placed
        // in that state's OnExit would not run here.
        Assert.DoesNotContain("exit inner2", _journal);
    }

    [Fact]
    public void A_state_prints_its_name_in_brackets()
    {
        Assert.Equal("[Board:Match]", Make("Board:Match").ToString());
        // The constructor argument is the journal label, so Name is unset and the brackets are
        // empty.
        Assert.Equal("[]", new Step("x", _journal).ToString());
    }
}
