using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Utilities;

namespace Vantor.Match3.View;

/// <summary>
/// Sprite masks over every invisible cell: the module tile layers are drawn only outside them, so a hole shows
/// none of their tiles over 0.86 of a cell around its centre.
/// </summary>
public sealed class MaskTilemap : BaseCustomTilemap
{
    public const int Order = 2;
    public const string MaskName = "Mask-Sprite";
    public static readonly Vector3 maskScale = new(0.86f, 0.86f, 1f);

    readonly ObjectPool<GameObject> maskPool;
    readonly List<GameObject> activeMaskObjects = [];
    readonly GameObject _holder;

    public MaskTilemap(GameObject parent) : base(parent, "MaskTilemap", Order)
    {
        _holder = _tileMap.GameObject;
        maskPool = new ObjectPool<GameObject>(10, NewMask, m => m.SetActive(true), m => m.SetActive(false));
    }

    public IReadOnlyList<GameObject> ActiveMasks => activeMaskObjects;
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
    }
}
