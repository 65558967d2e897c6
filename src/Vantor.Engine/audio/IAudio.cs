namespace Vantor.Engine;

/// <summary>
/// Sound, by clip name: "match-3" plays content/audio/match-3.ogg. Effects are one-shots that may overlap;
/// music is one loop at a time, and a new one replaces the old. The switches mute without forgetting what
/// plays, so music turned back on resumes. Without a sound device the game gets a silent one.
/// </summary>
public interface IAudio
{
    /// <summary>False when no device could be opened: everything is accepted and nothing is heard.</summary>
    bool HasDevice { get; }
    bool MusicOn { get; set; }
    bool EffectsOn { get; set; }
    /// <summary>0 to 1, over everything.</summary>
    float MasterVolume { get; set; }
    /// <summary>The music now set, playing or muted; null when none.</summary>
    string? CurrentMusic { get; }

    /// <summary>Loads a clip ahead of its first play; false when there is no such clip.</summary>
    bool Load(string clip);
    /// <summary>Plays a one-shot after <paramref name="delay"/> seconds of real time.</summary>
    void PlayEffect(string clip, float volume = 1f, float pitch = 1f, float delay = 0f);
    void PlayMusic(string clip, bool loop = true, float volume = 1f);
    void StopMusic();
    /// <summary>Stops every effect, including those still waiting for their delay.</summary>
    void StopEffects();
    /// <summary>The host calls this once a frame: delayed effects start, music streams.</summary>
    void Update(float realDeltaSeconds);
}
