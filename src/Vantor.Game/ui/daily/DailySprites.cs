using Vantor.Engine;

namespace Vantor.UI.Daily;

/// <summary>The daily reward's pictures, in the atlas "daily".</summary>
public static class DailySprites
{
    public const string AtlasName = "daily";
    public const string SmallCrate = "crate-small", SmallCrateOpened = "crate-small-open";
    public const string BigCrate = "crate-big", BigCrateOpened = "crate-big-open";

    public static Atlas Atlas => Atlases.Load(AtlasName);
    public static Sprite Cell => Atlas["cell"];
    public static Sprite CellSelected => Atlas["cell-selected"];
    public static Sprite Check => Atlas["check"];
    public static Sprite Marker => Atlas["marker"];
    public static Sprite Star => Atlas["star-on"];
    public static Sprite StarOff => Atlas["star-off"];

    /// <summary>Whether the atlas has a picture of that name.</summary>
    public static bool Has(string? name) => name is not null && Atlas.Contains(name);

    /// <summary>A crate picture by name; a name the atlas lacks shows the small crate.</summary>
    public static Sprite Crate(string? name) =>
        name is not null && Atlas.Contains(name) ? Atlas[name] : Atlas[SmallCrate];
}
