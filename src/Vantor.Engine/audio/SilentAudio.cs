namespace Vantor.Engine;

/// <summary>
/// Audio with no device: it keeps the same state as a real one (switches, current music, clips that exist)
/// so the game behaves alike, and plays nothing. The headless host and a machine without sound use it.
/// </summary>
public sealed class SilentAudio(string? contentRoot = null) : IAudio
{
    readonly DelayedEffects _delayed = new();
    Action<string, float, float>? _playDue;

    public bool HasDevice => false;
    public bool MusicOn { get; set; } = true;
    public bool EffectsOn { get; set; } = true;
    public float MasterVolume { get; set; } = 1f;
    public string? CurrentMusic { get; private set; }
    /// <summary>Effects that would have been heard, for tests.</summary>
    public int EffectsPlayed { get; private set; }

    public bool Load(string clip) =>
        AudioClips.PathOf(contentRoot ?? "", clip) is { } path && (contentRoot is null || File.Exists(path));

    public void PlayEffect(string clip, float volume = 1f, float pitch = 1f, float delay = 0f)
    {
        if (delay > 0) { _delayed.Add(clip, volume, pitch, delay); return; }
        Count(clip);
    }

    public void PlayMusic(string clip, bool loop = true, float volume = 1f) => CurrentMusic = clip;
    public void StopMusic() => CurrentMusic = null;
    public void StopEffects() => _delayed.Clear();
    public void Update(float realDeltaSeconds) => _delayed.Advance(realDeltaSeconds, _playDue ??= PlayDue);

    void PlayDue(string clip, float volume, float pitch) => Count(clip);

    void Count(string clip)
    {
        if (EffectsOn && Load(clip)) EffectsPlayed++;
    }
}
