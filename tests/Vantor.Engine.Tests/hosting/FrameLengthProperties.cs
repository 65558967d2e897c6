/*
 * Generates random frame lengths, from zero to one and a half seconds, and checks timers and
 * tweens against a simple model that adds up the time. Each sample builds its own host, so no
 * state passes from one to the next. The lengths and durations are binary fractions, which lets
 * the expected results be compared exactly. A last test checks the bounds of the random source in
 * the same generated manner.
 */
using CsCheck;

namespace Vantor.Engine.Tests;

/// <summary>Rules that must hold whatever the frames' lengths: hosts stall, and a frame can be of any length.</summary>
public sealed class FrameLengthProperties
{
    // Frame lengths in 64ths of a second are exact in binary, so the expected counts carry no rounding.
    static readonly Gen<float[]> Frames = Gen.Int[0, 96].Select(k => k / 64f).Array[1, 40];

    [Fact]
    public void A_repeating_timer_ticks_once_for_every_interval_passed()
    {
        Frames.Sample(frames =>
        {
            var host = new HeadlessHost();
            var ticks = 0;
            host.World.Timers.Every(0.25f, () => ticks++);
            host.Step(0f); // the frame the timer was made in does not count
            double total = 0;
            foreach (var dt in frames) { host.Step(dt); total += dt; }
            // A single frame of 1.5 seconds must give 6 ticks, not one.
            Assert.Equal((int)Math.Floor(total / 0.25), ticks);
        });
    }

    [Fact]
    public void Every_tween_completes_once_in_the_first_frame_that_reaches_its_end_in_creation_order()
    {
        // Durations run from 0 to 2 seconds in 32nds, so some tweens end at once and some may
        // outlast the frames.
        Gen.Select(Frames, Gen.Int[0, 64].Select(k => k / 32f).Array[1, 8]).Sample((frames, durations) =>
        {
            var host = new HeadlessHost();
            var completions = new List<(int Tween, int Frame)>();
            var frame = 0;
            for (var i = 0; i < durations.Length; i++)
            {
                // The loop variable is shared by the lambdas made in the loop, so the index needs
                // its own copy.
                var index = i;
                float v = 0;
                // The callback reads frame when it runs, and so records the frame of completion
                // and not of creation.
                host.World.Tweens.To(() => v, x => v = x, 1f, durations[i]).OnComplete(() => completions.Add((index, frame)));
            }
            double total = 0;
            var expected = new List<(int, int)>();
            var done = new bool[durations.Length];
            foreach (var dt in frames)
            {
                // Counted before the step, so a tween of zero length is expected in frame 1, the
                // first step after it was made.
                frame++;
                total += dt;
                // Going through the tweens by index puts those that end in the same frame in
                // creation order.
                for (var i = 0; i < durations.Length; i++)
                    if (!done[i] && total >= durations[i]) { done[i] = true; expected.Add((i, frame)); }
                host.Step(dt);
            }
            Assert.Equal(expected, completions);
        });
    }

    [Fact]
    public void Random_ranges_stay_inside_their_bounds()
    {
        Gen.Select(Gen.Int, Gen.Int[-1000, 1000], Gen.Int[1, 1000]).Sample((seed, min, span) =>
        {
            var r = new RandomSource(seed);
            for (var i = 0; i < 50; i++)
            {
                // The upper bound is exclusive: with a span of 1 only min itself may come back.
                Assert.InRange(r.Range(min, min + span), min, min + span - 1);
                Assert.InRange(r.Next(span), 0, span - 1);
                var f = r.NextFloat();
                Assert.True(f is >= 0f and < 1f);
            }
        });
    }
}
