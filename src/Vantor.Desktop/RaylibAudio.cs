/*
 * Plays one-shot effects and a single music stream on the audio device that TryOpen opens and
 * Dispose closes. A clip name is resolved to a file and loaded into a set of voices on first use,
 * and the result is cached in _sounds. Delayed effects wait in _delayed until Update hands them to
 * PlayNow. Update must run regularly, because it also refills the music stream and notices when
 * unlooped music has ended.
 */
using Raylib_cs;
using Vantor.Engine;

namespace Vantor.Desktop;

/// <summary>
/// Sound through raylib. Each clip is loaded once; a one-shot that is still sounding gets an alias, so the same
/// effect can overlap itself. <see cref="TryOpen"/> gives null when there is no device: the game runs silent.
/// </summary>
sealed class RaylibAudio : IAudio, IDisposable
{
    const int VoicesPerClip = 4;

    readonly string _contentRoot;
    /// <summary>
    /// A null value records a clip that could not be loaded, so it is neither tried nor reported
    /// again.
    /// </summary>
    readonly Dictionary<string, Sound[]?> _sounds = new(StringComparer.Ordinal);
    readonly DelayedEffects _delayed = new();
    /// <summary>
    /// Kept in a field so that Update does not create a new delegate on each call.
    /// </summary>
    readonly Action<string, float, float> _playDue;
    Music _music;
    bool _hasMusic;
    float _musicVolume = 1f;
    bool _musicOn = true;
    float _master = 1f;

    RaylibAudio(string contentRoot)
    {
        _contentRoot = contentRoot;
        _playDue = PlayNow;
    }

    public static RaylibAudio? TryOpen(string contentRoot)
    {
        // Asking a machine with no sound at all fills stderr with the sound library's complaints: skip it.
        if (OperatingSystem.IsLinux() && !LinuxMayHaveSound()) return null;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(contentRoot);
        Raylib.CloseAudioDevice();
        return null;
    }

    /// <summary>
    /// One sign of sound is enough: a named Pulse server, a Pulse or PipeWire socket, or a card
    /// listed by ALSA. A card list that cannot be read counts as no sound.
    /// </summary>
    static bool LinuxMayHaveSound()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } run
            && (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0"))))
            return true;
        try { return !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public bool HasDevice => true;
    public bool EffectsOn { get; set; } = true;
    public string? CurrentMusic { get; private set; }

    public bool MusicOn
    {
        get => _musicOn;
        // Switching music off only sets its volume to zero; the stream keeps advancing and is
        // heard again further on.
        set { _musicOn = value; ApplyMusicVolume(); }
    }

    public float MasterVolume
    {
        get => _master;
        set { _master = Math.Clamp(value, 0f, 1f); Raylib.SetMasterVolume(_master); }
    }

    public bool Load(string clip) => Voices(clip) is not null;

    public void PlayEffect(string clip, float volume = 1f, float pitch = 1f, float delay = 0f)
    {
        // EffectsOn is checked when the effect falls due, not here, so one queued while effects
        // are on stays silent if they are off by then.
        if (delay > 0) _delayed.Add(clip, volume, pitch, delay);
        else PlayNow(clip, volume, pitch);
    }

    public void PlayMusic(string clip, bool loop = true, float volume = 1f)
    {
        // The old music stops before the new path is checked, so asking for a missing clip leaves
        // silence.
        StopMusic();
        if (AudioClips.PathOf(_contentRoot, clip) is not { } path || !File.Exists(path))
        {
            Console.Error.WriteLine($"[audio] no music named '{clip}'");
            return;
        }
        _music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(_music)) { Console.Error.WriteLine($"[audio] cannot play {path}"); return; }
        _music.Looping = loop;
        _musicVolume = volume;
        _hasMusic = true;
        CurrentMusic = clip;
        // This must follow _hasMusic = true, without which ApplyMusicVolume does nothing.
        ApplyMusicVolume();
        Raylib.PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        if (!_hasMusic) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _hasMusic = false;
        CurrentMusic = null;
    }

    public void StopEffects()
    {
        // Waiting effects are dropped too, or they would still sound after the stop.
        _delayed.Clear();
        foreach (var voices in _sounds.Values)
            if (voices is not null) foreach (var s in voices) Raylib.StopSound(s);
    }

    public void Update(float realDeltaSeconds)
    {
        // Delayed effects advance before the music check, so they fall due even when no music is
        // set.
        _delayed.Advance(realDeltaSeconds, _playDue);
        if (!_hasMusic) return;
        Raylib.UpdateMusicStream(_music);
        // Music that plays once has ended: nothing is set any more, so asking for the same clip plays it again.
        if (!_music.Looping && !Raylib.IsMusicStreamPlaying(_music)) StopMusic();
    }

    void PlayNow(string clip, float volume, float pitch)
    {
        if (!EffectsOn || Voices(clip) is not { } voices) return;
        // With all four voices busy the first is taken, so a fifth overlapping play restarts the
        // earliest voice in the array.
        var voice = voices[0];
        foreach (var v in voices)
            if (!Raylib.IsSoundPlaying(v)) { voice = v; break; }
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Clamp(pitch, 0.25f, 4f));
        Raylib.PlaySound(voice);
    }

    Sound[]? Voices(string clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        Sound[]? voices = null;
        if (AudioClips.PathOf(_contentRoot, clip) is { } path && File.Exists(path))
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound))
            {
                voices = new Sound[VoicesPerClip];
                voices[0] = sound;
                // Aliases share the sample data of voices[0], which is why Dispose unloads them
                // before the sound itself.
                for (var i = 1; i < VoicesPerClip; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            }
        }
        if (voices is null) Console.Error.WriteLine($"[audio] no clip named '{clip}'");
        _sounds[clip] = voices;
        return voices;
    }

    void ApplyMusicVolume()
    {
        if (_hasMusic) Raylib.SetMusicVolume(_music, _musicOn ? _musicVolume : 0f);
    }

    public void Dispose()
    {
        // Streams and sounds are released first and the device is closed last, since they belong
        // to it.
        StopMusic();
        foreach (var voices in _sounds.Values)
        {
            if (voices is null) continue;
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
