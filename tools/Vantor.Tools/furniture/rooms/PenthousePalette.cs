/*
 * Holds the penthouse's shared materials, which PenthouseRoom uses as keys when it asks a node for
 * the mesh to build into. They come in two kinds: textured ones are white and carry a picture
 * name, and plain ones carry a hex colour and null in its place. Each picture name equals a key
 * that PenthouseTextures.Build fills, so a name has to change in both places together.
 */
using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>The penthouse's own materials: night city, concrete, gloss, neon, and the gold, marble and velvet of its luxury pieces.</summary>
public static class PenthousePalette
{
    public static readonly KitMaterial City = new("penthouse_city", Color.White, "penthouse_city", 0f, 0.95f);
    public static readonly KitMaterial Concrete = new("penthouse_concrete", Color.White, "penthouse_concrete", 0.1f);
    public static readonly KitMaterial Scuffed = new("penthouse_scuffed", Color.White, "penthouse_scuffed", 0.05f);
    public static readonly KitMaterial WhiteMarble = new("penthouse_marble_white", Color.White, "penthouse_marble_white", 0.7f);
    public static readonly KitMaterial BlackMarble = new("penthouse_marble_black", Color.White, "penthouse_marble_black", 0.85f);
    public static readonly KitMaterial Gold = new("penthouse_gold", Color.White, "penthouse_gold", 0.95f, 0.12f);
    /// <summary>
    /// The string is what ties a material to its picture, not the field name: this one is keyed
    /// "penthouse_velvet", and ShagRug "penthouse_rug".
    /// </summary>
    public static readonly KitMaterial PurpleVelvet = new("penthouse_velvet", Color.White, "penthouse_velvet", 0.2f);
    public static readonly KitMaterial Terrazzo = new("penthouse_terrazzo", Color.White, "penthouse_terrazzo", 0.6f);
    public static readonly KitMaterial ShagRug = new("penthouse_rug", Color.White, "penthouse_rug", 0.05f);
    public static readonly KitMaterial Leather = new("penthouse_leather", Color.White, "penthouse_leather", 0.45f);
    public static readonly KitMaterial Gloss = new("penthouse_gloss", Color.Hex("#17161C"), null, 0.95f);
    public static readonly KitMaterial Chrome = new("penthouse_chrome", Color.Hex("#C9CED6"), null, 0.95f);
    public static readonly KitMaterial Vinyl = new("penthouse_vinyl", Color.Hex("#121014"), null, 0.8f);
    public static readonly KitMaterial Crystal = new("penthouse_crystal", Color.Hex("#E8F2FF"), null, 0.95f, 0.6f);
    /// <summary>
    /// The four neons share the same last two numbers, 0 and 1, and differ only in name and colour,
    /// so a new neon should keep that pair.
    /// </summary>
    public static readonly KitMaterial NeonPink = new("penthouse_neon_pink", Color.Hex("#FF4FB8"), null, 0f, 1f);
    public static readonly KitMaterial NeonCyan = new("penthouse_neon_cyan", Color.Hex("#44F0FF"), null, 0f, 1f);
    public static readonly KitMaterial NeonViolet = new("penthouse_neon_violet", Color.Hex("#A070FF"), null, 0f, 1f);
    public static readonly KitMaterial NeonGold = new("penthouse_neon_gold", Color.Hex("#FFD46A"), null, 0f, 1f);
    public static readonly KitMaterial Pizza = new("penthouse_pizza", Color.Hex("#E8A94A"), null, 0.1f);
}
