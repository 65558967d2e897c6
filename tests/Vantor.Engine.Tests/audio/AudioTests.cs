/*
 * Checks the parts of audio that need no sound device: the queue of delayed effects, the rule for
 * clip names, and the silent player that only keeps state and counts. Time moves only when a test
 * calls Advance or Update, so the due times follow from the steps passed in.
 */
using Vantor.Engine;

namespace Vantor.Engine.Tests.Audio;

public sealed class AudioTests
{
    [Fact]
    public void Delayed_effects_fall_due_in_order_and_stop_clears_those_waiting()
    {
        var delayed = new DelayedEffects();
        var played = new List<string>();
        // Added first but due last, so playing in order of adding would fail; the two at 0.2 must
        // keep theirs.
        delayed.Add("late", 1, 1, 0.5f);
        delayed.Add("early", 1, 1, 0.2f);
        delayed.Add("also-early", 1, 1, 0.2f);
        delayed.Advance(0.1f, (c, _, _) => played.Add(c));
        Assert.Empty(played);
        // 0.25 seconds have passed in total: beyond 0.2 but short of 0.5.
        delayed.Advance(0.15f, (c, _, _) => played.Add(c));
        Assert.Equal(["early", "also-early"], played);
        delayed.Clear();
        // Long enough for the late effect to fall due, had Clear not removed it.
        delayed.Advance(1f, (c, _, _) => played.Add(c));
        Assert.Equal(2, played.Count);
    }

    [Theory]
    [InlineData("match-3", true)]
    [InlineData("../secret", false)]
    [InlineData("a/b", false)]
    [InlineData(".hidden", false)]
    [InlineData("", false)]
    public void Clip_names_are_plain_file_names(string clip, bool usable) =>
        Assert.Equal(usable, AudioClips.PathOf("/content", clip) is not null);

    [Fact]
    public void Silent_audio_keeps_state_and_counts_only_clips_that_exist_while_effects_are_on()
    {
        var root = Path.Combine(Path.GetTempPath(), "plinthora-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        // One byte is no valid clip; the silent player only needs the file to exist.
        File.WriteAllBytes(Path.Combine(root, "audio", "pop.ogg"), [0]);
        try
        {
            var audio = new SilentAudio(root);
            audio.PlayEffect("pop");
            audio.PlayEffect("missing");
            audio.PlayEffect("pop", delay: 0.3f);
            // The effect delayed by 0.3 is still waiting at 0.2 and counts only after the second
            // update, at 0.4.
            audio.Update(0.2f);
            Assert.Equal(1, audio.EffectsPlayed);
            audio.Update(0.2f);
            Assert.Equal(2, audio.EffectsPlayed);
            audio.EffectsOn = false;
            audio.PlayEffect("pop");
            Assert.Equal(2, audio.EffectsPlayed);

            audio.PlayMusic("theme");
            audio.MusicOn = false;
            // Turning music off does not forget the track; only StopMusic clears it.
            Assert.Equal("theme", audio.CurrentMusic);
            audio.StopMusic();
            Assert.Null(audio.CurrentMusic);
        }
        finally { Directory.Delete(root, true); }
    }
}
