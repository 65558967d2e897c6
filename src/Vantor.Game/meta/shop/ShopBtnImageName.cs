/*
 * Fixes a number from 0 to 13 for each shop button picture, so reordering the members changes no
 * value.
 */
namespace Vantor.Meta.Shop;

/// <summary>The picture on a product's shop button.</summary>
public enum ShopBtnImageName
{
    GemShopLvl01 = 0,
    GemShopLvl02 = 1,
    GemShopLvl03 = 2,
    GemShopLvl04 = 3,
    GemShopLvl05 = 4,
    GemShopLvl06 = 5,
    bundle1 = 6,
    bundle2 = 7,
    bundle3 = 8,
    bundle4 = 9,
    bundle5 = 10,
    bundle6 = 11,
    EnergizeBundle = 12,
    MovePack = 13,
}
