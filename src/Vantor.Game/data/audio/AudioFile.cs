namespace Vantor.Data;

/// <summary>One named sound clip of the built-in clip list.</summary>
public sealed class AudioFile
{
    /// <summary>The name by which the audio player plays the clip.</summary>
    public string? ClipName;

    /// <summary>The sound asset's address in the content catalogue.</summary>
    public string? Clip;

    public AudioClipType type;
}
