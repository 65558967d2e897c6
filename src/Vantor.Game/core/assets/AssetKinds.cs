namespace Vantor.Core.AssetStreaming;

/// <summary>The kinds of asset a catalogue entry can name.</summary>
public static class AssetKinds
{
    public const string Json = "json";
    public const string Text = "text";
    public const string Texture = "texture";
    public const string Atlas = "atlas";
    public const string Audio = "audio";
    public const string Scene = "scene";
}
