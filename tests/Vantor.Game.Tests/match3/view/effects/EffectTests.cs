/*
 * Plays effects from the layer stack and follows each through its life: the clear, the completion
 * and the return to its pool. Handlers are attached after PlayEffect returns, which works because
 * nothing fires until the host runs frames. Some effects complete and go back by themselves,
 * others stay out until ReleaseEffect, whose result tells whether the effect was still out. The
 * flight and beam tests look at movement, scale and particles part of the way through.
 */
using System.Numerics;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class EffectTests
{
    sealed record Timing(string Id, float ClearAt, float? CompleteAt);

    // Each effect clears once and completes once, the clear never after the completion.
    public static TheoryData<string, float, float?> Timings => new()
    {
        { "burst", 0.25f, 0.5f },
        { "short", 0.1f, 0.1f },
        { "held", 0.25f, null },
    };

    /// <summary>
    /// A null completion time marks an effect that never completes by itself and must be released
    /// by its user.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timings))]
    public void Clears_then_completes_once_and_goes_back_to_its_pool(string id, float clearAt, float? completeAt)
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        var stack = stage.View.LayerStack!;
        var effect = stack.PlayEffect(Vector3.Zero, id)!;
        // Keeps the order as well as the time. No frame has run before the effect is played, so
        // Frame / 60 is the number of seconds since its start; the 0.05 s allowed below is three
        // frames.
        List<(string What, long Frame)> heard = [];
        effect.OnClear += () => heard.Add(("clear", stage.Host.Frame));
        effect.OnComplete += () => heard.Add(("complete", stage.Host.Frame));
        stage.Host.RunSeconds(2f);

        Assert.Equal(completeAt == null ? 1 : 2, heard.Count);
        Assert.Equal("clear", heard[0].What);
        Assert.InRange(heard[0].Frame / 60f, clearAt, clearAt + 0.05f);
        if (completeAt is { } done)
        {
            Assert.Equal("complete", heard[1].What);
            Assert.InRange(heard[1].Frame / 60f, done, done + 0.05f);
            Assert.False(effect.GameObject.ActiveSelf);
            // Completion has already returned the effect, so a late release finds nothing to do
            // and answers false.
            Assert.False(stack.ReleaseEffect(effect));
        }
        else
        {
            Assert.True(effect.GameObject.ActiveSelf);
            // The first release takes the effect back and the second is refused, which keeps one
            // object from entering the pool twice.
            Assert.True(stack.ReleaseEffect(effect));
            Assert.False(stack.ReleaseEffect(effect));
        }
    }

    [Fact]
    public void A_released_effect_stops_moving_and_forgets_its_handlers()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        var stack = stage.View.LayerStack!;
        var flight = stack.PlayEffect(Vector3.Zero, new Vector3(4, 0, 0), "collect")!;
        bool called = false;
        flight.OnComplete += () => called = true;
        // Stops the flight part of the way. The 1.5 s after the release would carry it past its
        // arrival at about one second, so a handler still attached would be heard.
        stage.Host.RunSeconds(0.3f);
        var where = flight.Transform.Position;
        Assert.True(stack.ReleaseEffect(flight));
        stage.Host.RunSeconds(1.5f);
        Assert.Equal(where, flight.Transform.Position);
        Assert.False(called);
    }

    [Fact]
    public void The_collect_flight_swells_on_the_way_and_completes_on_arrival()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        var flight = stage.View.LayerStack!.PlayEffect(Vector3.Zero, new Vector3(3, 1, -1), "collect")!;
        bool done = false;
        flight.OnComplete += () => done = true;
        stage.Host.RunSeconds(0.5f);
        // Halfway through, the scale is close to its peak of 2; the extra 0.01 leaves room for
        // rounding.
        Assert.InRange(flight.Transform.LocalScale.X, 1.8f, 2.01f);
        stage.Host.RunSeconds(0.55f);
        Assert.True(done);
        Assert.False(flight.GameObject.ActiveSelf);
    }

    // A line booster's beam runs both ways along its line: one particle system a direction, the burst shared,
    // each played with the effect.
    [Fact]
    public void A_beam_with_two_directions_shoots_both_ways_and_shares_its_burst()
    {
        var data = BoardStage.Sample();
        // The burst of 12 is split over two directions, giving each system 6 particles. With no
        // spread and equal speed limits the velocities are exact: heading 0 gives X = 5 and
        // heading 180 gives X = -5, both with Y at 0 apart from rounding.
        data.layerViewData.recipes["row"] = new ParticleRecipe { duration = 0.5f, burst = 12, spread = 0f, speedMin = 5f, speedMax = 5f, directions = [0f, 180f] };
        data.layerViewData.effects.Add(new EffectData { id = "row-beam", recipe = "row", clearDuration = 0.25f });
        using var stage = new BoardStage(data);
        stage.View.SetBoardData(BoardStage.Level("#"));
        var effect = stage.View.LayerStack!.PlayEffect(Vector3.Zero, "row-beam")!;
        // Six frames are 0.1 s, well inside the recipe's 0.5 s, so the particles are still there
        // to count.
        stage.Host.RunFrames(6);

        var systems = effect.GameObject.GetComponentsInChildren<Vantor.Engine.ParticleSystem>();
        Assert.Equal(2, systems.Count);
        Assert.All(systems, s => Assert.Equal(6, s.ParticleCount));
        // Sorted, so the test does not depend on which system was made first.
        var headings = systems.Select(s => MathF.Sign(s.Particles[0].Velocity.X)).Order().ToArray();
        int[] bothWays = [-1, 1];
        Assert.Equal(bothWays, headings);
        Assert.All(systems, s => Assert.Equal(0f, s.Particles[0].Velocity.Y, 3));
    }
}
