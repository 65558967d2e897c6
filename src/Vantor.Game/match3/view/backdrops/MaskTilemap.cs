using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View.Modules;
using Vantor.Utilities;

namespace Vantor.Match3.View;

/// <summary>
/// Sprite masks over every invisible cell: the module tile layers are drawn only outside them, so a hole shows
/// none of their tiles over 0.86 of a cell around its centre. Beside them, the pieces' clip: rectangles over
/// each column from its lowest to its highest visible cell, inside which alone pieces are drawn, so a new piece
/// slides in from under the tray's edge instead of showing above the board before it drops.
/// </summary>
public sealed class MaskTilemap : BaseCustomTilemap
{
    public const int Order = 2;
    public const string MaskName = "Mask-Sprite";
    public static readonly Vector3 maskScale = new(0.86f, 0.86f, 1f);
    public const string ClipName = "Piece-Clip";
    /// <summary>How a piece's pictures meet the masks while it is not wholly on the board: drawn only inside the pieces' clip.</summary>
    public const MaskInteraction PieceClip = MaskInteraction.VisibleInsideMask;

    /// <summary>How a piece's pictures meet the masks: clipped off the board, drawn plainly on it.</summary>
    public static MaskInteraction PieceMasking(Vector3 world) => OnField(world) ? MaskInteraction.None : PieceClip;

    readonly ObjectPool<GameObject> maskPool;
    readonly List<GameObject> activeMaskObjects = [];
    readonly List<GameObject> _clips = [];
    readonly GameObject _holder;

    public MaskTilemap(GameObject parent) : base(parent, "MaskTilemap", Order)
    {
        _holder = _tileMap.GameObject;
        maskPool = new ObjectPool<GameObject>(10, NewMask, m => m.SetActive(true), m => m.SetActive(false));
    }

    // The board on show, for the pieces to ask whether they stand wholly on it; one board is shown at a time.
    static MaskTilemap? _shown;
    bool[] _field = [];
    int _fieldWidth;
    int _fieldHeight;

    /// <summary>
    /// Whether a piece centred at <paramref name="world"/> lies wholly inside the columns of the board on show:
    /// such a piece is drawn without a clip; only one entering the board, leaving it or crossing a gap needs it,
    /// and a clip costs a draw of its own.
    /// </summary>
    public static bool OnField(Vector3 world) => Corners(world) == 4;

    /// <summary>How many corners of a piece centred at <paramref name="world"/> lie inside the columns: 4 with no board shown.</summary>
    public static int Corners(Vector3 world)
    {
        if (_shown is not { } board || board._field.Length == 0) return 4;
        var local = board._tileMap.Transform.InverseTransformPoint(world);
        const float Half = PieceHalf;
        return (board.Visible(local.X - Half, local.Y - Half) ? 1 : 0) + (board.Visible(local.X + Half, local.Y - Half) ? 1 : 0)
            + (board.Visible(local.X - Half, local.Y + Half) ? 1 : 0) + (board.Visible(local.X + Half, local.Y + Half) ? 1 : 0);
    }

    /// <summary>Half a piece's drawn size, in cells.</summary>
    const float PieceHalf = 0.45f;

    bool Visible(float x, float y)
    {
        var cx = (int)MathF.Floor(x) - _boardOffset.x;
        var cy = (int)MathF.Floor(y) - _boardOffset.y;
        return cx >= 0 && cy >= 0 && cx < _fieldWidth && cy < _fieldHeight && _field[cx + cy * _fieldWidth];
    }

    public IReadOnlyList<GameObject> ActiveMasks => activeMaskObjects;
    public IReadOnlyList<GameObject> Clips => _clips;
    public int PooledCount => maskPool.CountAll;

    GameObject NewMask()
    {
        var mask = new GameObject(MaskName, _holder);
        mask.Transform.LocalScale = maskScale;
        mask.AddComponent<SpriteMask>().Size = Vector2.One;
        mask.SetActive(false);
        return mask;
    }

    public override void SetAllTiles(BoardData boardData)
    {
        _boardOffset = boardData.boardOffset;
        for (int x = 0; x < boardData.width; x++)
            for (int y = 0; y < boardData.height; y++)
            {
                if (IsVisible(boardData, x, y) || IsOffTheField(boardData, x, y)) continue;
                var mask = maskPool.Get();
                mask.Transform.Position = _tileMap.CellToWorld(new Vector2Int(x + _boardOffset.x, y + _boardOffset.y));
                activeMaskObjects.Add(mask);
            }
        foreach (var (x0, x1, y0, y1) in ClipRects(boardData)) AddClip(x0, x1, y0, y1);
        _fieldWidth = boardData.width;
        _fieldHeight = boardData.height;
        _field = new bool[boardData.width * boardData.height];
        for (int x = 0; x < boardData.width; x++)
            for (int y = 0; y < boardData.height; y++)
                _field[x + y * boardData.width] = InColumn(boardData, x, y);
        _shown = this;
    }

    /// <summary>
    /// The pieces' clip in board cells: each column from its lowest to its highest visible cell, holes between
    /// included, and neighbouring columns with the same span joined into one rectangle, so a plain board is a
    /// single clip. Inclusive bounds.
    /// </summary>
    public static List<(int X0, int X1, int Y0, int Y1)> ClipRects(BoardData boardData)
    {
        List<(int X0, int X1, int Y0, int Y1)> rects = [];
        List<(int X0, int X1, int Y0, int Y1)> open = [];
        for (int x = 0; x < boardData.width; x++)
        {
            List<(int X0, int X1, int Y0, int Y1)> next = [];
            var y = 0;
            while (y < boardData.height)
            {
                if (!InColumn(boardData, x, y))
                {
                    y++;
                    continue;
                }
                var y0 = y;
                while (y < boardData.height && InColumn(boardData, x, y)) y++;
                var joined = open.FindIndex(r => r.X1 == x - 1 && r.Y0 == y0 && r.Y1 == y - 1);
                if (joined >= 0)
                {
                    next.Add(open[joined] with { X1 = x });
                    open.RemoveAt(joined);
                }
                else next.Add((x, x, y0, y - 1));
            }
            rects.AddRange(open);
            open = next;
        }
        rects.AddRange(open);
        return rects;
    }

    /// <summary>
    /// Whether (x, y) lies between its column's lowest and highest visible cells. Pieces fall across a hole inside
    /// a column, from the cell above it to the cell below, and are seen doing so: only the column's ends clip them.
    /// </summary>
    static bool InColumn(BoardData boardData, int x, int y)
    {
        if (IsVisible(boardData, x, y)) return true;
        bool below = false, above = false;
        for (var i = 0; i < y && !below; i++) below = IsVisible(boardData, x, i);
        for (var i = y + 1; i < boardData.height && !above; i++) above = IsVisible(boardData, x, i);
        return below && above;
    }

    void AddClip(int x0, int x1, int y0, int y1)
    {
        var clip = new GameObject(ClipName, _holder);
        var mask = clip.AddComponent<SpriteMask>();
        mask.Size = new Vector2(x1 - x0 + 1, y1 - y0 + 1);
        // The pieces' order alone: buckets, candles and boosters in the cells keep to the holes' masks.
        mask.BackOrder = BlockTemplate.SortingOrder;
        mask.FrontOrder = BlockTemplate.SortingOrder;
        var low = _tileMap.CellToWorld(new Vector2Int(x0 + _boardOffset.x, y0 + _boardOffset.y));
        var high = _tileMap.CellToWorld(new Vector2Int(x1 + _boardOffset.x, y1 + _boardOffset.y));
        clip.Transform.Position = (low + high) / 2f;
        _clips.Add(clip);
    }

    /// <summary>
    /// Spawner and exit cells lie off the field, where no tile is ever drawn; they need no mask, and each mask makes
    /// the renderer draw the masked layers again around it.
    /// </summary>
    static bool IsOffTheField(BoardData boardData, int x, int y) =>
        boardData.cells?[x + y * boardData.width] is { } cell && (cell.Contains<SpawnerModule>() || cell.Contains<ExitModule>());

    public override void Clear()
    {
        foreach (var mask in activeMaskObjects) maskPool.Release(mask);
        activeMaskObjects.Clear();
        foreach (var clip in _clips) GameObject.Destroy(clip);
        _clips.Clear();
        _field = [];
        if (_shown == this) _shown = null;
    }
}
