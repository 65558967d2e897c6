/*
 * Declares the materials that the kitchen's shell, wall tilings and furniture share; the builders
 * use them as keys to choose which mesh of a node a shape is added to. Surfaces with a pattern are
 * white and carry a second name equal to their first, while plain ones have null there and take
 * their look from a colour. The fields are created once and only read afterwards.
 */
using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>The tea-house kitchen's own materials: its tiles, brick, kilim, sacks, tea and the alley at dusk.</summary>
public static class TeahousePalette
{
    public static readonly KitMaterial OldTiles = new("teahouse_tiles_old", Color.White, "teahouse_tiles_old", 0.15f);
    public static readonly KitMaterial HaftRang = new("teahouse_tiles_haft", Color.White, "teahouse_tiles_haft", 0.5f);
    public static readonly KitMaterial Glazed = new("teahouse_tiles_glazed", Color.White, "teahouse_tiles_glazed", 0.6f);
    public static readonly KitMaterial HexTiles = new("teahouse_tiles_hex", Color.White, "teahouse_tiles_hex", 0.45f);
    public static readonly KitMaterial Brick = new("teahouse_brick", Color.White, "teahouse_brick", 0.1f);
    public static readonly KitMaterial Lime = new("teahouse_lime", Color.White, "teahouse_lime");
    public static readonly KitMaterial Kilim = new("teahouse_kilim", Color.White, "teahouse_kilim");
    public static readonly KitMaterial Burlap = new("teahouse_burlap", Color.White, "teahouse_burlap");
    public static readonly KitMaterial Alley = new("teahouse_alley", Color.White, "teahouse_alley", 0f, 0.85f);
    /// <summary>
    /// Also passed to Props.Sacks for the sacks in the stores, so a change of colour here reaches
    /// beyond the glasses and the teapot.
    /// </summary>
    public static readonly KitMaterial Tea = new("teahouse_tea", Color.Hex("#A8401C"), null, 0.7f, 0.15f);
    public static readonly KitMaterial TeaGlass = new("teahouse_glass", Color.Hex("#E8F4F0"), null, 0.95f, 0.5f);
    public static readonly KitMaterial Steel = new("teahouse_steel", Color.Hex("#B9C0C6"), null, 0.85f);
    public static readonly KitMaterial Ember = new("teahouse_ember", Color.Hex("#FF7A2A"), null, 0f, 1f);
    public static readonly KitMaterial Sugar = new("teahouse_sugar", Color.Hex("#FFF8EC"), null, 0.2f);
    public static readonly KitMaterial Marble = new("teahouse_marble", Color.Hex("#E9E4DA"), null, 0.55f);
}
