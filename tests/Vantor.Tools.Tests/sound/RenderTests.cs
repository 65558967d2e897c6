/*
 * Renders small recipes to samples and checks the signal itself: finite, repeatable, at the
 * requested peak, silent at both ends, and seamless when looped.
 */
using Vantor.Tools.Sound;

namespace Vantor.Tools.Tests.Sound;

public class RenderTests
{
    /// <summary>
    /// The second hit starts at 0.1 s while the first still sounds, so mixing is exercised along
    /// with the glide from Note to To.
    /// </summary>
    static ClipRecipe Effect(string voice, double reverb = 0) => new()
    {
        Name = "test-" + voice,
        Reverb = reverb,
        Hits = [new HitRecipe { Voice = voice, Note = "A4", To = "A5", Length = 0.3 }, new HitRecipe { Voice = voice, Note = "E5", At = 0.1, Length = 0.3, Gain = -3 }],
    };

    public static TheoryData<string> AllVoices()
    {
        var data = new TheoryData<string>();
        // The list comes from the synthesiser, so a voice added there is tested without a change
        // here.
        foreach (var v in Synth.Voices) data.Add(v);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllVoices))]
    public void EveryVoiceEndsSilentAtItsPeakAndRepeatsExactly(string voice)
    {
        var clip = Effect(voice, reverb: 0.2);
        var a = Render.Clip(clip);
        var b = Render.Clip(clip);
        Assert.Equal(a, b);
        Assert.All(a, s => Assert.True(double.IsFinite(s)));
        Assert.Equal(clip.PeakDb, Render.Measure(a).PeakDb, 2);
        Assert.Equal(0, a[0], 6);
        Assert.Equal(0, a[^1], 6);
    }

    [Fact]
    public void ALoopIsExactlyItsBarsAndItsTailWrapsToTheStart()
    {
        var clip = new ClipRecipe
        {
            Name = "loop",
            Music = true,
            Loop = true,
            Tempo = 120,
            Bars = 1,
            Reverb = 0.3,
            // A note struck on the last beat rings two beats more: the ring must come out at the start.
            Parts = [new PartRecipe { Line = "r:3 1:1", Ring = 2 }],
        };
        var samples = Render.Clip(clip);
        // One bar of four beats at 120 a minute lasts 2 s; the ring must not lengthen the clip.
        Assert.Equal(2 * Synth.Rate, samples.Length);
        var head = 0.0;
        // The line rests for three beats, so sound in this first quarter second can only be the
        // wrapped tail.
        for (var i = 0; i < Synth.Rate / 4; i++) head = Math.Max(head, Math.Abs(samples[i]));
        Assert.True(head > 0.01, $"start of loop is silent ({head})");

        // The largest step between neighbouring samples serves as the yardstick for the jump from
        // the last sample back to the first.
        var largestStep = 0.0;
        for (var i = 1; i < samples.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the seam jumps further than any step inside the loop");
    }

    [Fact]
    public void AnUnknownVoiceIsNamedInTheError()
    {
        var e = Assert.Throws<FormatException>(() => Render.Clip(Effect("kazoo")));
        Assert.Contains("kazoo", e.Message);
    }
}
