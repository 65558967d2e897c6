/*
 * Holds the shared, immutable materials that kit parts hand to a ModelNode to choose which mesh
 * their triangles go into. KitMaterial is a record and so compares by value, and a node keeps one
 * MeshBuilder per distinct material: parts on one node that use the same entry merge into one
 * mesh, while a second entry starts another. Each entry gives name, colour, texture, shine and
 * emission in that order, with the last three falling back to none, 0 and 0. The name is part of
 * the equality, so keep it distinct when adding an entry.
 */
using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>The kit's materials, in the game's colours: wood, cloth, tile, plaster, glass, metal and greenery.</summary>
public static class Palette
{
    /// <summary>
    /// Textured entries mostly leave the colour white and let the picture supply it. The texture
    /// key is separate from the material's name, here "wood_walnut" against "walnut", so renaming
    /// one does not rename the other.
    /// </summary>
    public static readonly KitMaterial Walnut = new("walnut", Color.White, "wood_walnut", 0.35f);
    public static readonly KitMaterial Oak = new("oak", Color.White, "wood_oak", 0.25f);
    public static readonly KitMaterial PaintedWood = new("painted_wood", Color.White, "wood_painted", 0.2f);
    /// <summary>
    /// With shine left out it falls to 0, against 0.2 to 0.35 for the three woods above.
    /// </summary>
    public static readonly KitMaterial WornWood = new("worn_wood", Color.White, "wood_worn");
    /// <summary>
    /// The null fills the texture's place so that the next positional argument lands on shine;
    /// without it the number would not compile as a texture name.
    /// </summary>
    public static readonly KitMaterial Lacquer = new("lacquer_ink", Color.Hex("#33221B"), null, 0.6f);
    public static readonly KitMaterial LacquerWhite = new("lacquer_white", Color.Hex("#F4EEE2"), null, 0.5f);
    public static readonly KitMaterial Saffron = new("saffron", Color.Hex("#F6B025"), null, 0.3f);
    /// <summary>
    /// LeadedGlass has its own turquoise, named "glass_turquoise"; the differing names keep panes
    /// and painted parts in separate meshes even on one node.
    /// </summary>
    public static readonly KitMaterial Turquoise = new("turquoise", Color.Hex("#1FB5AC"), null, 0.4f);
    public static readonly KitMaterial Pomegranate = new("pomegranate", Color.Hex("#C9304A"), null, 0.3f);
    public static readonly KitMaterial Pistachio = new("pistachio", Color.Hex("#7DB843"), null, 0.2f);
    public static readonly KitMaterial Lapis = new("lapis", Color.Hex("#24468F"), null, 0.3f);
    public static readonly KitMaterial Cream = new("cream", Color.Hex("#FBF1DC"), null, 0.1f);

    public static readonly KitMaterial Paisley = new("cloth_paisley", Color.White, "cloth_paisley");
    public static readonly KitMaterial Velvet = new("cloth_velvet", Color.White, "cloth_velvet", 0.15f);
    public static readonly KitMaterial Weave = new("cloth_weave", Color.White, "cloth_weave");
    public static readonly KitMaterial Dots = new("cloth_dots", Color.White, "cloth_dots");
    public static readonly KitMaterial WornCloth = new("cloth_worn", Color.White, "cloth_worn");
    public static readonly KitMaterial Linen = new("linen", Color.Hex("#EFE3CC"), null, 0.05f);

    public static readonly KitMaterial ShabbyPlaster = new("plaster_shabby", Color.White, "plaster_shabby");
    public static readonly KitMaterial CreamPlaster = new("plaster_cream", Color.White, "plaster_cream");
    public static readonly KitMaterial SagePlaster = new("plaster_sage", Color.White, "plaster_sage");
    public static readonly KitMaterial RosePlaster = new("plaster_rose", Color.White, "plaster_rose");
    public static readonly KitMaterial Girih = new("tile_girih", Color.White, "tile_girih", 0.45f);
    public static readonly KitMaterial FloorTile = new("tile_floor", Color.White, "tile_floor", 0.35f);
    public static readonly KitMaterial Checker = new("tile_checker", Color.White, "tile_checker", 0.4f);
    public static readonly KitMaterial WornBoards = new("boards_worn", Color.White, "floor_boards_worn");
    public static readonly KitMaterial Parquet = new("parquet", Color.White, "floor_parquet", 0.3f);

    public static readonly KitMaterial CarpetMedallion = new("carpet_medallion", Color.White, "carpet_medallion");
    public static readonly KitMaterial CarpetStripes = new("carpet_stripes", Color.White, "carpet_stripes");
    public static readonly KitMaterial CarpetCircles = new("carpet_circles", Color.White, "carpet_circles");

    /// <summary>
    /// From here to the lamp glow the fifth argument sets emission, which the palette's other
    /// entries leave at 0.
    /// </summary>
    public static readonly KitMaterial StainedGlass = new("glass_stained", Color.White, "glass_stained", 0.6f, 0.75f);
    public static readonly KitMaterial ClearGlass = new("glass_clear", Color.Hex("#CFE8F0"), null, 0.9f, 0.55f);
    public static readonly KitMaterial DirtyGlass = new("glass_dirty", Color.Hex("#9A9A86"), null, 0.2f, 0.35f);
    /// <summary>
    /// Shine must be written out as 0 to reach emission, here at 1, the highest value in the
    /// palette.
    /// </summary>
    public static readonly KitMaterial Sky = new("sky", Color.Hex("#BFE0F2"), null, 0f, 1f);
    /// <summary>
    /// Pairs a texture with a colour other than white, the same green as Pistachio; Leaves uses
    /// this picture too, but white and without emission.
    /// </summary>
    public static readonly KitMaterial Garden = new("garden", Color.Hex("#7DB843"), "leaves", 0f, 0.8f);
    public static readonly KitMaterial Glow = new("lamp_glow", Color.Hex("#FFE6A8"), null, 0f, 1f);

    public static readonly KitMaterial Copper = new("copper", Color.White, "metal_copper", 0.85f);
    public static readonly KitMaterial Brass = new("brass", Color.Hex("#D9A441"), null, 0.8f);
    public static readonly KitMaterial BlackMetal = new("black_metal", Color.Hex("#2A2624"), null, 0.6f);
    public static readonly KitMaterial Rust = new("rust", Color.Hex("#7E5A44"), null, 0.1f);
    public static readonly KitMaterial BareBrick = new("brick_bare", Color.White, "brick_bare");
    public static readonly KitMaterial Terracotta = new("terracotta", Color.Hex("#B5653E"), null, 0.1f);
    public static readonly KitMaterial Leaves = new("leaves", Color.White, "leaves", 0.2f);
    /// <summary>
    /// Name and colour alone: no texture, shine 0, emission 0.
    /// </summary>
    public static readonly KitMaterial Soil = new("soil", Color.Hex("#4A3426"));
    public static readonly KitMaterial Cardboard = new("cardboard", Color.White, "cardboard");
    public static readonly KitMaterial Newspaper = new("newspaper", Color.White, "paper_news");
    public static readonly KitMaterial Plastic = new("plastic_blue", Color.Hex("#3E78B8"), null, 0.5f);
    /// <summary>
    /// A shelf using all three book colours on one node gets three meshes, one for each material.
    /// </summary>
    public static readonly KitMaterial Book = new("book_covers", Color.Hex("#8C3B3B"), null, 0.2f);
    public static readonly KitMaterial BookTeal = new("book_teal", Color.Hex("#2F7F7A"), null, 0.2f);
    public static readonly KitMaterial BookSaffron = new("book_saffron", Color.Hex("#D9962A"), null, 0.2f);
}
