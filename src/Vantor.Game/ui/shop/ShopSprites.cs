using Vantor.Engine;
using Vantor.Meta.Shop;

namespace Vantor.UI.Shop;

/// <summary>The shop's pictures, in the atlas "shop": one per product picture name, the badges, the strike line and the offers' parts.</summary>
public static class ShopSprites
{
    public const string AtlasName = "shop";

    public static Atlas Atlas => Atlases.Load(AtlasName);
    public static Sprite BestSelling => Atlas["badge-best"];
    public static Sprite Economy => Atlas["badge-economy"];
    public static Sprite Discount => Atlas["badge-discount"];
    public static Sprite Strike => Atlas["strike"];
    public static Sprite Dot => Atlas["dot"];
    public static Sprite Glow => Atlas["glow"];

    /// <summary>A picture of the atlas by name, or none when the atlas has no such picture.</summary>
    public static Sprite? Find(string name) => Atlas.TryGet(name, out var sprite) ? sprite : null;

    /// <summary>One entry per product picture name.</summary>
    public static List<ShopButtonImagePair> ButtonPictures()
    {
        var list = new List<ShopButtonImagePair>();
        foreach (var name in Enum.GetValues<ShopBtnImageName>())
            list.Add(new ShopButtonImagePair { _imageName = name, _sprite = Find(name.ToString()) });
        return list;
    }
}
