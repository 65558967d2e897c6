/*
 * Checks AudioPlayer by recording what it sends to its IAudio output. The constructor sets the
 * recorder as DefaultOutput, registers a player template with four clips, and gets the player
 * through AudioModule, as the game would. PlayClip only queues a request; a later world step
 * passes it on, so tests step the world before they read Played. Output and resources are
 * process-wide, and Dispose resets both.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Game.Tests.Core.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioPlayerTests : IDisposable
{
    /// <summary>Records what reaches the sound output.</summary>
    internal sealed class RecordingAudio : IAudio
    {
        public readonly List<string> Played = [];
        public bool HasDevice => true;
        public bool MusicOn { get; set; } = true;
        public bool EffectsOn { get; set; } = true;
        public float MasterVolume { get; set; } = 1f;
        /// <summary>
        /// Settable from outside, so a test can clear it to act as music that ran out by itself.
        /// </summary>
        public string? CurrentMusic { get; set; }
        public bool Load(string clip) => true;
        /// <summary>
        /// Only the clip name is recorded; volume, pitch and delay are not checked.
        /// </summary>
        public void PlayEffect(string clip, float volume = 1f, float pitch = 1f, float delay = 0f) => Played.Add("sfx " + clip);
        public void PlayMusic(string clip, bool loop = true, float volume = 1f)
        {
            CurrentMusic = clip;
            Played.Add((loop ? "loop " : "once ") + clip);
        }
        public void StopMusic() { CurrentMusic = null; Played.Add("stop music"); }
        public void StopEffects() => Played.Add("stop effects");
        public void Update(float realDeltaSeconds) { }
    }

    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    readonly RecordingAudio _audio = new();
    readonly AudioPlayer _player;

    public AudioPlayerTests()
    {
        // Set before the module makes a player, so that the player speaks to the recorder.
        AudioPlayer.DefaultOutput = _audio;
        Resources.Add(AudioModule.PlayerTemplate, new Prefab("AudioPlayer", _ =>
        {
            var o = new GameObject("AudioPlayer", world: _world);
            o.AddComponent<AudioPlayer>()._audioData = new AudioData
            {
                Clips =
                [
                    new() { ClipName = "Match3Music", Clip = "match3-music", type = AudioClipType.Music },
                    new() { ClipName = "Match3WinTheme", Clip = "win", type = AudioClipType.Music },
                    new() { ClipName = "CoinAddition", Clip = "audio/coin", type = AudioClipType.Sfx },
                    new() { ClipName = "Curtain", type = AudioClipType.Sfx },
                ],
            };
            return o;
        }));
        // A second Load must report again yet keep the first player, otherwise requests already
        // waiting would be lost with the old one.
        var context = new LoadableContext(new ImplicitModuleFactory(new GameObject("_ModuleContainer", world: _world), true));
        var module = context.Register<AudioModule>();
        var reports = 0;
        module.Load(_ => reports++);
        var first = module.GetAudioPlayer();
        module.Load(_ => reports++);
        Assert.Equal(2, reports);
        Assert.Same(first, module.GetAudioPlayer());
        _player = first!;
        // One frame passes before a test makes its first request.
        _world.Step();
    }

    public void Dispose()
    {
        AudioPlayer.DefaultOutput = new SilentAudio();
        Resources.Clear();
    }

    [Fact]
    public void Effects_sound_from_the_next_frame_on_and_overlap()
    {
        // "audio/coin" reaches the output as "coin", without its folder, and Curtain, which has no
        // Clip, goes by its ClipName. An unknown or empty name is ignored without an error.
        _player.PlayClip("CoinAddition", 0);
        _player.PlayClip("Curtain", 0);
        _player.PlayClip("Nowhere", 0);
        _player.PlayClip("", 0);
        Assert.Empty(_audio.Played);
        _world.Step();
        Assert.Equal(["sfx coin", "sfx Curtain"], _audio.Played);
    }

    [Fact]
    public void Delays_count_game_time()
    {
        _player.PlayClip("CoinAddition", 0.5f);
        // Half a second is 30 frames of 1/60 s, so 29 must stay silent. Two more steps follow,
        // which leaves room for rounding in the summed frame times.
        for (var i = 0; i < 29; i++) _world.Step();
        Assert.Empty(_audio.Played);
        _world.Step(); _world.Step();
        Assert.Equal(["sfx coin"], _audio.Played);
    }

    [Fact]
    public void Music_playing_is_not_restarted_but_ended_music_plays_again()
    {
        _player.PlayClip("Match3Music", 0);
        _world.Step();
        // The same clip is still CurrentMusic, so this request adds nothing.
        _player.PlayClip("Match3Music", 0);
        _world.Step();
        Assert.Equal(["loop match3-music"], _audio.Played);

        _player.PlayClip("Match3WinTheme", 0);
        _world.Step();
        // Stands for the theme reaching its end; with no current music the same request plays
        // again.
        _audio.CurrentMusic = null;
        _player.PlayClip("Match3WinTheme", 0);
        _world.Step();
        // Both clips are of type Music, but the win theme is sent without looping.
        Assert.Equal(["loop match3-music", "once win", "once win"], _audio.Played);
    }

    [Fact]
    public void A_new_music_request_replaces_the_one_still_waiting_and_the_one_playing()
    {
        _player.PlayClip("Match3Music", 0);
        _world.Step();
        _player.PlayClip("Match3WinTheme", 1f);
        // A delayed request silences the current music at once, not when its delay is over.
        Assert.Null(_audio.CurrentMusic);
        _player.PlayClip("Match3Music", 0);
        // 90 frames are 1.5 s, past the theme's delay of 1 s, so it would be in the list if it
        // were still waiting. Match3Music starts anew because it had been stopped.
        for (var i = 0; i < 90; i++) _world.Step();
        Assert.Equal(["loop match3-music", "stop music", "loop match3-music"], _audio.Played);
    }

    [Fact]
    public void Switches_mute_without_stopping()
    {
        _player.SetSoundSetting(isMusicOn: false, isSfxOn: true);
        _player.PlayClip("Match3Music", 0);
        _world.Step();
        // Music starts even while switched off, so switching it on needs no new request.
        Assert.Equal("match3-music", _audio.CurrentMusic);
        Assert.False(_audio.MusicOn);
        // The order is music, then effects.
        Assert.Equal([false, true], _player.GetSoundSetting());
        _player.SetSoundSetting(true, true);
        Assert.True(_audio.MusicOn);
        Assert.Equal(["loop match3-music"], _audio.Played);
    }

    [Fact]
    public void Stop_silences_both_and_drops_what_waits()
    {
        _player.PlayClip("CoinAddition", 1f);
        _player.Stop();
        // Runs past the 1 s delay to show that the waiting effect is gone.
        for (var i = 0; i < 90; i++) _world.Step();
        Assert.Equal(["stop music", "stop effects"], _audio.Played);
    }

    [Fact]
    public void Without_a_template_the_player_plays_the_built_in_clip_list()
    {
        // Removes the template the constructor added. A new context is needed too, since the first
        // module already holds its player.
        Resources.Clear();
        var context = new LoadableContext(new ImplicitModuleFactory(new GameObject("holder", world: _world), true));
        var module = context.Register<AudioModule>();
        module.Load(null);
        var player = module.GetAudioPlayer()!;
        _world.Step();
        player.PlayClip("Match3Music", 0);
        _world.Step();
        // The capitals tell the lists apart: the template's entry would have played
        // "match3-music".
        Assert.Equal(["loop Match3Music"], _audio.Played);
    }
}
