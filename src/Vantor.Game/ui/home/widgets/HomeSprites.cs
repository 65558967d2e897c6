using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The home screen's pictures: its own atlas "home", and the level screens' pieces it shares.</summary>
public static class HomeSprites
{
    public const string AtlasName = "home";
    const string SharedAtlas = "match3ui";
    static readonly Dictionary<string, Sprite> Loaded = [];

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
    /// A picture named by its address: a PNG under content/ ("rooms/Vemi_room/photo.png") or a sprite of an atlas
    /// ("atlas/sprite"); none when it cannot be found.
    /// </summary>
    public static Sprite? Picture(string? address)
    {
        if (string.IsNullOrEmpty(address)) return null;
        try
        {
            if (address.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                if (Loaded.TryGetValue(address, out var kept)) return kept;
                var path = Path.Combine(ContentPaths.Root, address);
                if (!File.Exists(path)) return null;
                var texture = Pictures.LoadPng(path, address);
                // Each room photo is read once: the pop-up and the cards ask for it again and again.
                return Loaded[address] = new Sprite(address, texture, new Rect(0, 0, texture.Width, texture.Height));
            }
            var slash = address.IndexOf('/');
            if (slash <= 0) return null;
            return Atlases.Load(address[..slash]).TryGet(address[(slash + 1)..], out var found) ? found : null;
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidDataException) { return null; }
    }

    /// <summary>
    /// A prize's picture from its address: a currency's name ("Gem"), "atlas/sprite" or a PNG; with none of them,
    /// the plain prize mark, so a prize is never invisible.
    /// </summary>
    public static Sprite? Prize(string? address)
    {
        if (string.IsNullOrEmpty(address)) return PrizeMarker;
        try
        {
            if (Atlases.Load("currency").TryGet(address, out var currency)) return currency;
            if (Picture(address) is { } found) return found;
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidDataException or ContentException) { }
        return PrizeMarker;
    }
}
