namespace Vantor.Data;

/// <summary>The built-in list of named sound clips that the audio player plays from.</summary>
public sealed class AudioData
{
    public List<AudioFile> Clips = [];

    /// <summary>The clip of that name, or null when the list lacks it.</summary>
    public AudioFile? Find(string? clipName)
    {
        if (string.IsNullOrEmpty(clipName)) return null;
        foreach (var clip in Clips)
            if (clip.ClipName == clipName) return clip;
        return null;
    }
}
