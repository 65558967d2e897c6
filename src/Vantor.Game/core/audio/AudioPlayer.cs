using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Core.Modules.Audio;

/// <summary>
/// Plays every sound of the game by clip name: a music clip replaces the music, an effect plays over it.
/// The two switches mute without stopping, so what plays is heard again when switched back on.
/// </summary>
public class AudioPlayer : Component
{
    public const string HomeEditorMusic = "HomeEditorMusic";
    public const string Match3Music = "Match3Music";

    public AudioData _audioData = new();
    bool _isMusicOn = true;
    bool _isSfxOn = true;
    IAudio? _audio;
    string? _music;
    readonly List<Pending> _pending = [];
    readonly List<Pending> _due = [];

    /// <summary>The host's sound output, set at start-up; with none the game is silent.</summary>
    public static IAudio DefaultOutput { get; set; } = new SilentAudio();

    /// <summary>Where this player's sound goes; unset, <see cref="DefaultOutput"/>.</summary>
    public IAudio Output
    {
        get => _audio ?? DefaultOutput;
        set => _audio = value;
    }

    public void PlayClip(string? clipName, float delay = 0f)
    {
        if (string.IsNullOrEmpty(clipName)) return;
        if (_audioData.Find(clipName) is not { } file) return;
        if (file.type == AudioClipType.Sfx) { PlaySfx(file, delay); return; }
        var clip = ClipOf(file);
        if (_music == clip && Output.CurrentMusic == clip) return;
        // The music source holds one clip: the new one replaces both what plays and what waits to play,
        // so an earlier delayed request can no longer start over it.
        DropPendingMusic();
        if (delay > 0 && Output.CurrentMusic is not null) Output.StopMusic();
        _music = clip;
        _pending.Add(new(file, clip, delay, World.Time.FrameCount, Music: true, Loop: clipName is HomeEditorMusic or Match3Music));
    }

    /// <summary>Plays the effect once after <paramref name="delay"/> seconds of game time, never within the asking frame.</summary>
    public void PlaySfx(AudioFile clip, float delay) =>
        _pending.Add(new(clip, ClipOf(clip), delay, World.Time.FrameCount, Music: false, Loop: false));

    public void SetSoundSetting(bool isMusicOn, bool isSfxOn)
    {
        _isMusicOn = isMusicOn;
        _isSfxOn = isSfxOn;
        Output.MusicOn = isMusicOn;
        Output.EffectsOn = isSfxOn;
    }

    public bool[] GetSoundSetting() => [_isMusicOn, _isSfxOn];

    public void Stop()
    {
        _pending.Clear();
        _music = null;
        Output.StopMusic();
        Output.StopEffects();
    }

    protected override void Update(float deltaTime)
    {
        if (_pending.Count == 0) return;
        var frame = World.Time.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Frame >= frame) continue;
            p.Remaining -= deltaTime;
            _pending[i] = p;
        }
        // Collected first, so what a played clip asks for waits for the next frame.
        _due.Clear();
        for (var i = 0; i < _pending.Count;)
        {
            if (_pending[i].Frame < frame && _pending[i].Remaining <= 0) { _due.Add(_pending[i]); _pending.RemoveAt(i); }
            else i++;
        }
        foreach (var p in _due)
        {
            if (p.Music) Output.PlayMusic(p.Clip, p.Loop);
            else Output.PlayEffect(p.Clip);
        }
    }

    void DropPendingMusic()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Music) _pending.RemoveAt(i);
    }

    // Delayed effects are routines of the player: they end with it.
    protected override void OnDisable() => _pending.Clear();

    // The list names each clip by its content address ("audio/Swap"); the output plays clips by file name.
    static string ClipOf(AudioFile file) => string.IsNullOrEmpty(file.Clip) ? file.ClipName ?? "" : Path.GetFileName(file.Clip);

    record struct Pending(AudioFile File, string Clip, float Remaining, long Frame, bool Music, bool Loop);
}
