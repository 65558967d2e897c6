using Vantor.Driver;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>A turn that keeps changing state is waited out past the driver's cap; one that stays in a state is not.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class TurnWaitTests
{
    const int Stall = 60;
    const int Cap = 2_000;

    // done at frame, frames each state lasts (0: the turn never leaves its first state), whether the wait succeeds
    [Theory]
    [InlineData(900, 50, true)]     // a long cascade: 18 states, past the stall window many times over
    [InlineData(50, 0, true)]       // a short turn needs no progress at all
    [InlineData(900, 0, false)]     // stuck in one state: fails after the stall window, not at the end
    [InlineData(900, 200, false)]   // one state outlasts the window mid-turn
    [InlineData(5_000, 10, false)]  // moves for ever: the outer cap still ends it
    public void The_wait_fails_only_on_a_stall_or_the_outer_cap(int doneAt, int stateFrames, bool succeeds)
    {
        var host = HeadlessDriverHost.Create(LevelScene.Start);
        var driver = new Vantor.Driver.Driver(host);
        var start = host.World.Time.FrameCount;
        var states = new object[Cap / Math.Max(1, stateFrames) + 2];
        for (var i = 0; i < states.Length; i++) states[i] = new object();
        long Frame() => host.World.Time.FrameCount - start;
        object Step() => stateFrames == 0 ? states[0] : states[Frame() / stateFrames];

        void Wait() => TurnWait.Until(driver, () => Frame() >= doneAt, Step, "the test turn", Stall, Cap);

        if (succeeds)
        {
            Wait();
            Assert.Equal(doneAt, Frame());
            return;
        }
        Assert.Throws<DriverException>(Wait);
        var expectedEnd = stateFrames == 0 ? Stall : stateFrames > Stall ? Stall : Cap + 1;
        Assert.Equal(expectedEnd, Frame());
    }
}
