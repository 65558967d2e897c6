using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The home screen's pictures: its own atlas "home", and the level screens' pieces it shares.</summary>
public static class HomeSprites
{
    public const string AtlasName = "home";
    const string SharedAtlas = "match3ui";

    public static Atlas Atlas => Atlases.Load(AtlasName);
    static Atlas Shared => Atlases.Load(SharedAtlas);

    public static Sprite Get(string name) => Atlas[name];

    public static Sprite PrizeBarTrack => Shared["prize-bar-track"];
    public static Sprite PrizeBarFill => Shared["prize-bar-fill"];
    public static Sprite PrizeMarker => Shared["prize-marker"];
    public static Sprite PlayYellow => Shared["play-button-yellow"];
    public static Sprite PlayYellowPressed => Shared["play-button-yellow-pressed"];
    public static Sprite PlayPurple => Shared["play-button-purple"];
    public static Sprite PlayPurplePressed => Shared["play-button-purple-pressed"];
    public static Sprite Hand => Shared["hand"];
    public static Sprite StarOn => Shared["star-filled"];
    public static Sprite StarOff => Shared["star-empty"];

    /// <summary>
    /// A prize's picture from its address: "atlas/sprite", or a sprite of the home atlas; with neither, the plain
    /// prize mark, so a prize is never invisible.
    /// </summary>
    public static Sprite? Prize(string? address)
    {
        if (string.IsNullOrEmpty(address)) return PrizeMarker;
        try
        {
            var slash = address.IndexOf('/');
            if (slash > 0 && Atlases.Load(address[..slash]).TryGet(address[(slash + 1)..], out var found)) return found;
            if (Atlas.TryGet(address, out var own)) return own;
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidDataException or ContentException) { }
        return PrizeMarker;
    }
}
