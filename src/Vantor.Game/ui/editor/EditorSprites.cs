using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.UI.Editor;

/// <summary>Pictures of the home editor: atlas "editor" (tool icons, selector, drop circle, boxes, chooser pieces).</summary>
public static class EditorSprites
{
    public const string Atlas = "editor";

    /// <summary>A picture of the editor atlas, or none while the atlas lacks it.</summary>
    public static Sprite? Get(string name) => Match3Sprites.Find(Atlas, name);

    public static Sprite? Selector => Get("selector");
    public static Sprite? Circle => Get("circle");
    public static Sprite? InfoBox => Get("info-box");
    public static Sprite? IconWell => Get("icon-well");
    public static Sprite? ChooserPanel => Get("chooser");
    public static Sprite? ThumbPlate => Get("thumb-plate");
    public static Sprite? Highlight => Get("highlight");
    public static Sprite? PriceTag => Get("price-tag");
    /// <summary>The pointing hand of the home's tutorial, from the home's atlas.</summary>
    public static Sprite? Hand => Match3Sprites.Find(Vantor.UI.Home.HomeSprites.AtlasName, "hand");
}
