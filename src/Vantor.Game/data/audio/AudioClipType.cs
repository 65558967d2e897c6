namespace Vantor.Data;

/// <summary>Whether a named clip plays as music or as a sound effect.</summary>
public enum AudioClipType
{
    Music = 0,
    Sfx = 1,
}
