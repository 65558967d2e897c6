/*
 * Holds the shared materials that room builders pick from when they add geometry. CourtyardPool
 * indexes a ModelNode with them, as in n[Water], and passes the result to the shape helpers. The
 * entries are created once, when the class is initialised, and none reads another, so their order
 * is free. Each first argument is a distinct string, while the third may repeat or be null.
 * CourtyardPool imports this class and Palette with using static, so a name declared in both must
 * be qualified where it is used.
 */
using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The materials the courtyard and the Yalda room add to the kit: pool water, dead leaves, pale stone, gilt, gold
/// mosaic and silk for the luxury pieces, and the night's snow, sky and fruit.
/// </summary>
public static class CourtyardPalette
{
    /// <summary>
    /// Fills the rim in every style but "Old" and also appears in three of the four fountain
    /// styles, so a change here shows in both.
    /// </summary>
    public static readonly KitMaterial Water = new("pool_water", Color.Hex("#2EC4C4"), null, 0.95f, 0.3f);
    /// <summary>
    /// Used for the puddle in the "Old" rim, which returns before the Water surface is laid.
    /// </summary>
    public static readonly KitMaterial MurkyWater = new("pool_murky", Color.Hex("#6F7A52"), null, 0.3f, 0.05f);
    public static readonly KitMaterial DeadLeaves = new("leaves_dead", Color.Hex("#B8753A"), null, 0.05f);
    /// <summary>
    /// Serves as both wall and cap in the fallback rim style, but only as the cap in "Traditional".
    /// </summary>
    public static readonly KitMaterial Stone = new("stone_pale", Color.Hex("#EFE6D4"), "plaster_cream", 0.15f);
    public static readonly KitMaterial Gilt = new("gilt", Color.Hex("#E9B947"), null, 0.95f, 0.1f);
    public static readonly KitMaterial GoldMosaic = new("mosaic_gold", Color.Hex("#FFD877"), "tile_girih", 0.75f, 0.05f);
    /// <summary>
    /// Shares "tile_girih" with GoldMosaic; the luxury pool sets this one on the basin floor and
    /// the gold on the walls.
    /// </summary>
    public static readonly KitMaterial LapisMosaic = new("mosaic_lapis", Color.Hex("#7FA6FF"), "tile_girih", 0.6f);
    public static readonly KitMaterial Silk = new("silk_saffron", Color.Hex("#FFD98A"), "cloth_paisley", 0.6f);
    public static readonly KitMaterial SilkRed = new("silk_red", Color.Hex("#FF8A8A"), "cloth_velvet", 0.55f);
    public static readonly KitMaterial Geranium = new("geranium", Color.Hex("#E8344E"), null, 0.2f);
    public static readonly KitMaterial GeraniumPink = new("geranium_pink", Color.Hex("#F07AA8"), null, 0.2f);
    public static readonly KitMaterial Bark = new("bark", Color.Hex("#8A6A52"), "wood_worn", 0.05f);
    public static readonly KitMaterial LeafCore = new("leaf_core", Color.Hex("#2E5A26"), null, 0.05f);
    public static readonly KitMaterial LeafDeep = new("leaf_deep", Color.Hex("#3E7A2E"), null, 0.3f);
    public static readonly KitMaterial LeafBright = new("leaf_bright", Color.Hex("#6AA83C"), null, 0.3f);
    public static readonly KitMaterial LeafYoung = new("leaf_young", Color.Hex("#9CCB4E"), null, 0.25f);
    public static readonly KitMaterial OliveLeaf = new("leaf_olive", Color.Hex("#8FA878"), null, 0.2f);
    public static readonly KitMaterial OliveCore = new("leaf_olive_core", Color.Hex("#55694A"), null, 0.05f);
    public static readonly KitMaterial Concrete = new("concrete", Color.Hex("#D9D4CC"), "plaster_cream", 0.1f);
    /// <summary>
    /// Names the same "plaster_cream" as Stone and Concrete; the dark colour, 74, 74, 80 in RGB,
    /// sets it apart.
    /// </summary>
    public static readonly KitMaterial Granite = new("granite", Color.Hex("#4A4A50"), "plaster_cream", 0.55f);
    public static readonly KitMaterial Pebble = new("pebble", Color.Hex("#E8E2D6"), null, 0.45f);
    public static readonly KitMaterial Steel = new("steel_brushed", Color.Hex("#B9BEC4"), null, 0.9f);

    // The town round the courtyard: its sky, mud-plastered roofs (paler with distance), buff brick and glazed domes.
    public static readonly KitMaterial TownSky = new("sky_gradient", Color.White, "courtyard_sky", 0f, 1f);
    /// <summary>
    /// Four entries name "courtyard_kahgel", so changing what that string refers to affects them
    /// all; white here, the others each give their own colour.
    /// </summary>
    public static readonly KitMaterial Kahgel = new("kahgel", Color.White, "courtyard_kahgel", 0.05f);
    public static readonly KitMaterial KahgelGrey = new("kahgel_grey", Color.Hex("#E6DDD2"), "courtyard_kahgel", 0.05f);
    public static readonly KitMaterial KahgelFar = new("kahgel_far", Color.Hex("#FFF3EA"), "courtyard_kahgel", 0f, 0.25f);
    /// <summary>
    /// Leaves out the last two arguments, so the constructor's defaults apply.
    /// </summary>
    public static readonly KitMaterial Lane = new("lane_earth", Color.Hex("#F2E7DA"), "courtyard_kahgel");
    public static readonly KitMaterial BuffBrick = new("brick_buff", Color.White, "courtyard_brick", 0.05f);
    public static readonly KitMaterial DomeTile = new("tile_dome", Color.White, "courtyard_dome", 0.6f);
    public static readonly KitMaterial Shade = new("shade_deep", Color.Hex("#3B2B22"));

    public static readonly KitMaterial Snow = new("snow", Color.Hex("#F4F8FF"), null, 0.2f, 0.45f);
    /// <summary>
    /// Passes null where TownSky names "courtyard_sky", so this sky rests on its colour alone.
    /// </summary>
    public static readonly KitMaterial NightSky = new("night_sky", Color.Hex("#1D2A5C"), null, 0f, 1f);
    public static readonly KitMaterial Moon = new("moon", Color.Hex("#FFF4CF"), null, 0f, 1f);
    /// <summary>
    /// Shares "cloth_paisley" with Silk but takes 0.15 where Silk takes 0.6.
    /// </summary>
    public static readonly KitMaterial Quilt = new("quilt_termeh", Color.Hex("#E0525F"), "cloth_paisley", 0.15f);
    public static readonly KitMaterial Rind = new("watermelon_rind", Color.Hex("#2F7D3A"), null, 0.35f);
    public static readonly KitMaterial Melon = new("watermelon_flesh", Color.Hex("#EE4A5B"), null, 0.3f);
    public static readonly KitMaterial Flame = new("candle_flame", Color.Hex("#FFC964"), null, 0f, 1f);
    public static readonly KitMaterial Wax = new("candle_wax", Color.Hex("#FFF1DA"), null, 0.2f, 0.25f);
}
