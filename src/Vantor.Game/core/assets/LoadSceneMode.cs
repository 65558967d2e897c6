namespace Vantor.Core.AssetStreaming;

/// <summary>Whether a loaded scene replaces the current one or joins it.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
