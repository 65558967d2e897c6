using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>
/// The home screen's pictures, all in its own atlas "home". The few pieces it has in common with the level screens
/// (the play buttons, the prize bar, the stars, the pointing hand) are copies in this atlas, so that the home never
/// reads the level screens' atlas, five times as large.
/// </summary>
public static class HomeSprites
{
    public const string AtlasName = "home";
    static readonly Dictionary<string, Sprite> Loaded = [];

    public static Atlas Atlas => Atlases.Load(AtlasName);

    public static Sprite Get(string name) => Atlas[name];

    public static Sprite PrizeBarTrack => Atlas["prize-bar-track"];
    public static Sprite PrizeBarFill => Atlas["prize-bar-fill"];
    public static Sprite PrizeMarker => Atlas["prize-marker"];
    public static Sprite PlayYellow => Atlas["play-button-yellow"];
    public static Sprite PlayYellowPressed => Atlas["play-button-yellow-pressed"];
    public static Sprite PlayPurple => Atlas["play-button-purple"];
    public static Sprite PlayPurplePressed => Atlas["play-button-purple-pressed"];
    public static Sprite Hand => Atlas["hand"];
    public static Sprite StarOn => Atlas["star-filled"];
    public static Sprite StarOff => Atlas["star-empty"];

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
