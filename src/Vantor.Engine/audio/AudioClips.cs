namespace Vantor.Engine;

/// <summary>Where clips live: content/audio/NAME.ogg. A name is a plain file name, never a path.</summary>
public static class AudioClips
{
    public const string Folder = "audio";
    public const string Extension = ".ogg";

    /// <summary>The file of a clip, or null when the name is not a plain clip name.</summary>
    public static string? PathOf(string contentRoot, string clip)
    {
        if (clip.Length == 0 || clip.Length > 100) return null;
        foreach (var c in clip)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')) return null;
        if (clip.StartsWith('.')) return null;
        return Path.Combine(contentRoot, Folder, clip + Extension);
    }
}
