/*
 * Pins down the notation that recipes are written in: note names to frequencies, mode steps to
 * pitches, melody tokens to step, octave and beats, and whole parts to timed hits.
 */
using Vantor.Tools.Sound;

namespace Vantor.Tools.Tests.Sound;

public class ScoreTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#5", 739.989)]
    [InlineData("Bb3", 233.082)]
    [InlineData("1200", 1200.0)]
    public void NotesNameTheirPitch(string note, double hz) => Assert.Equal(hz, Pitch.Hz(note), 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A12")]
    [InlineData("-5")]
    public void NonsenseNotesAreRefused(string note) => Assert.Throws<FormatException>(() => Pitch.Hz(note));

    [Fact]
    public void ModeStepsCarryTheKoronAndWrapIntoOctaves()
    {
        // Steps count from 1. Step 2 lies 150 cents up, step 8 is the tonic an octave higher, and
        // step 7 at 1000 cents is halved by octave -1.
        var shur = Pitch.Mode("shur");
        Assert.Equal(293.66 * Math.Pow(2, 150 / 1200.0), Pitch.Step(293.66, shur, 2, 0), 2);
        Assert.Equal(293.66 * 2, Pitch.Step(293.66, shur, 8, 0), 2);
        Assert.Equal(293.66 / 2 * Math.Pow(2, 1000 / 1200.0), Pitch.Step(293.66, shur, 7, -1), 2);
    }

    /// <summary>
    /// An apostrophe raises an octave, a comma lowers one, and a colon sets the beats, which
    /// default to 1. A rest reads as step 0.
    /// </summary>
    [Theory]
    [InlineData("5", 5, 0, 1.0)]
    [InlineData("5'", 5, 1, 1.0)]
    [InlineData("2,,", 2, -2, 1.0)]
    [InlineData("3:2", 3, 0, 2.0)]
    [InlineData("r:0.5", 0, 0, 0.5)]
    public void MelodyTokensRead(string token, int step, int octave, double beats) =>
        Assert.Equal((step, octave, beats), Score.ParseNote(token));

    /// <summary>
    /// Pitch.Step accepts step 8, but a token may not say it; higher octaves are written with
    /// marks.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("5:x")]
    [InlineData("5:0")]
    [InlineData("5#")]
    public void BadMelodyTokensAreRefused(string token) => Assert.Throws<FormatException>(() => Score.ParseNote(token));

    [Fact]
    public void PartsRepeatToFillTheBarsAndNoMore()
    {
        var clip = new ClipRecipe
        {
            Name = "x",
            Music = true,
            Tempo = 120,
            Bars = 2,
            Parts = [new PartRecipe { Line = "1 2:3" }, new PartRecipe { Pattern = "D.t.", Steps = 1 }],
        };
        var hits = Score.Hits(clip);
        // Melody: 8 beats hold "1 2:3" twice; drums: one step a beat, D and t in every four.
        Assert.Equal(4, hits.Count(h => h.Voice == "pluck"));
        Assert.Equal(2, hits.Count(h => h.Voice == "dum"));
        Assert.Equal(2, hits.Count(h => h.Voice == "tak"));
        // Eight beats of 0.5 s make 4 s, and no hit may start at or after that end.
        Assert.All(hits, h => Assert.True(h.At < 4.0));
    }
}
