using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Home;
using Vantor.UI.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Earnings;

/// <summary>
/// What an earnings panel looks like: the gem counter on top (the gem beside its number), the tiles beneath in a
/// grid of up to three columns, each tile a currency picture over its count.
/// </summary>
public static class EarningPanel
{
    public static readonly Vector2 TileSize = new(170, 190);
    public const float GemTweenSeconds = 0.8f;
    public const float TileTweenSeconds = 0.4f;

    /// <summary>A panel of <paramref name="size"/> under <paramref name="parent"/>, with the kit's pictures and these tween times.</summary>
    public static EarningUI Build(GameObject parent, Vector2 size, float gemSeconds = GemTweenSeconds, float tileSeconds = TileTweenSeconds)
    {
        using var scope = Kit.For(parent.World);
        var root = Ui.Object("earnings", parent);
        root.Place(new(0.5f, 0.5f), size);
        var panel = root.AddComponent<EarningUI>();
        panel._spriteList = CurrencyPictures.All();

        var gemRow = Ui.Object("gems", root.GameObject);
        gemRow.Place(new(0.5f, 1f), new(size.X, GemRowHeight), new(0, GemRowY));
        var gem = gemRow.AddComponent<GemEarningUI>();
        gem._tweenTime = gemSeconds;
        var icon = Kit.Icon(CurrencyName.Gem, 92, "gem");
        icon.GameObject.SetParent(gemRow.GameObject);
        icon.RectTransform.Place(new(0.5f, 0.5f), new(92, 92), new(70, 0));
        var count = Ui.Text("count", gemRow.GameObject, "", 54, Color.Hex("#E9F8FF"));
        count.Weight = FontWeight.Black;
        count.OutlineColor = KitColors.LapisDeep;
        count.OutlineWidth = 4f;
        count.Wrap = false;
        count.Direction = TextDirection.LeftToRight;
        count.Align = TextAlign.Right;
        count.RectTransform.Place(new(0.5f, 0.5f), new(260, 80), new(-110, 0));
        gem._gemImage = icon;
        gem._gemCountText = count;
        panel._gemEarningUi = gem;

        var tiles = Ui.Object("tiles", root.GameObject);
        tiles.Place(new(0.5f, 0f), new(size.X, size.Y - GemRowSpace), new(0, (size.Y - GemRowSpace) / 2));
        var grid = tiles.AddComponent<GridLayout>();
        grid.CellSize = TileSize;
        grid.CellSpacing = TileSpacing;
        grid.Columns = 3;
        panel._powerupEarningUITransform = grid;
        panel._tileTemplate = container => Tile(container, tileSeconds);
        return panel;
    }

    /// <summary>
    /// The tiles stand below the gem counter when there is one; without it they take the panel's whole height and
    /// their rows sit in its middle, so a single tile does not stand low under an empty band.
    /// </summary>
    public static void PlaceTiles(GridLayout tiles, Vector2 size, bool belowGems, int count)
    {
        var height = belowGems ? size.Y - GemRowSpace : size.Y;
        tiles.RectTransform.Place(new(0.5f, 0f), new(size.X, height), new(0, height / 2));
        var columns = Math.Max(1, tiles.Columns);
        var rows = (count + columns - 1) / columns;
        var used = rows * TileSize.Y + Math.Max(0, rows - 1) * tiles.CellSpacing.Y;
        tiles.Padding = belowGems ? default : new Padding(Top: Math.Max(0f, (height - used) / 2));
    }

    /// <summary>
    /// The top and foot of what a panel of <paramref name="size"/> shows, up from its middle and before its scale:
    /// the gem counter over the tile rows, the rows alone in the middle, or the counter alone in the middle.
    /// </summary>
    public static (float Top, float Bottom) Extent(Vector2 size, bool gems, int tiles, int columns)
    {
        var rows = (tiles + columns - 1) / Math.Max(1, columns);
        var used = rows * TileSize.Y + Math.Max(0, rows - 1) * TileSpacing.Y;
        if (gems && tiles > 0) return (size.Y / 2, size.Y / 2 - GemRowSpace - used);
        if (gems) return (GemRowHeight / 2, -GemRowHeight / 2);
        return (used / 2, -used / 2);
    }

    static readonly Vector2 TileSpacing = new(24, 16);
    const float GemRowHeight = 96f;
    const float GemRowSpace = 110f;
    /// <summary>The gem counter's middle, below the panel's top.</summary>
    public const float GemRowY = -48f;

    static PowerupEarningUIElement Tile(GameObject container, float seconds)
    {
        using var scope = Kit.For(container.World);
        var rt = Ui.Object("tile", container);
        rt.SizeDelta = TileSize;
        var tile = rt.AddComponent<PowerupEarningUIElement>();
        tile._tweenTime = seconds;
        var well = Ui.Image("well", rt.GameObject, KitSprites.Inset);
        well.Type = ImageType.Sliced;
        well.RaycastTarget = false;
        well.RectTransform.Stretch();
        var picture = Ui.Image("picture", rt.GameObject);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new(0.5f, 1f), new(120, 120), new(0, -66));
        var count = Ui.Text("count", rt.GameObject, "", 34, Color.White);
        count.Weight = FontWeight.Black;
        count.OutlineColor = KitColors.Ink;
        count.OutlineWidth = 3f;
        count.Wrap = false;
        count.RectTransform.Place(new(0.5f, 0f), new(TileSize.X - 10, 50), new(0, 40));
        tile._powerupImage = picture;
        tile._powerupCountText = count;
        return tile;
    }
}
