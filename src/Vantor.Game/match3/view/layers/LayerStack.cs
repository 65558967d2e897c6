using System.Globalization;
using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// The board's named layers, made on demand by the first view of each layer name, over the three backdrops; the
/// process-wide registry of pooled effects; the cell-to-world conversion; and the board's reveal: tile layers fade
/// in, then object layers scale in, then the caller hears of it once.
/// </summary>
public sealed class LayerStack
{
    public const string Channel = "Match3";
    public const string BoardStartClip = "BoardStart";
    public const float BoardStartDelay = 0.2f;
    const float EffectDepth = -1f;

    /// <summary>The effect registry: one pool per effect id, shared by every board of the process.</summary>
    public static readonly Dictionary<string, EffectPool> Effects = [];

    readonly BoardViewData _viewData;
    TilemapSettings _tilemapSettings;
    readonly Dictionary<string, IBoardLayer> _layers = [];
    readonly List<IBoardLayer> _layerOrder = [];
    readonly ICustomTilemap _checker;
    readonly ICustomTilemap _mask;
    readonly ICustomTilemap _strock;
    int tilemapLayerCounter;
    int objectLayerCounter;
    Action? _showComplete;
    int _showRound;
    int _generation;

    public LayerStack(TilemapSettings tilemapSettings, BoardViewData viewData)
    {
        _tilemapSettings = tilemapSettings;
        _viewData = viewData;
        var grid = GridObject;
        var layerData = viewData.layerViewData;
        foreach (var effect in layerData.effects)
        {
            // The first template of an id wins, unless its pool was made for a board that no longer exists.
            if (Effects.TryGetValue(effect.id, out var pool) && pool.IsUsableIn(grid.World)) continue;
            Effects[effect.id] = new EffectPool(EffectTemplates.Of(effect, layerData.recipes), grid, effect.poolWarmUpCount);
        }
        _checker = new CheckerTilemap(grid, viewData);
        _mask = new MaskTilemap(grid);
        _strock = new StrockTilemap(grid, viewData);
    }

    public TilemapSettings Settings => _tilemapSettings;
    public BoardViewData ViewData => _viewData;
    public GameObject GridObject => _tilemapSettings.grid!.GameObject;
    public IReadOnlyList<IBoardLayer> Layers => _layerOrder;
    public ICustomTilemap Checker => _checker;
    public ICustomTilemap Mask => _mask;
    public ICustomTilemap Strock => _strock;
    /// <summary>Counts the levels this stack has ended; a completion made for an earlier one is dropped.</summary>
    public int Generation => _generation;

    public void UpdateTilemapSetting(TilemapSettings settings)
    {
        _tilemapSettings = settings;
        foreach (var layer in _layerOrder) layer.Setup(settings);
    }

    public void UpdateCheckerAndMask(BoardData boardData)
    {
        _checker.SetAllTiles(boardData);
        _mask.SetAllTiles(boardData);
        _strock.SetAllTiles(boardData);
    }

    public void SetTile(ModuleView moduleView, int x, int y)
    {
        if (!_layers.TryGetValue(moduleView.LayerName, out var layer))
        {
            layer = LayerFactory.Create(moduleView, _tilemapSettings, _viewData, this);
            _layers.Add(moduleView.LayerName, layer);
            _layerOrder.Add(layer);
        }
        layer.SetTile(x, y, moduleView);
    }

    public IBoardLayer GetLayer(string layerName)
    {
        if (_layers.TryGetValue(layerName, out var layer)) return layer;
        EngineLog.Error(layerName);
        throw new KeyNotFoundException("No board layer named " + layerName);
    }

    public bool TryGetLayer(string layerName, out IBoardLayer layer) => _layers.TryGetValue(layerName, out layer!);

    /// <summary>The world centre of a board cell, a step in front of the tiles.</summary>
    public Vector3 CellToWorld(Point point) =>
        _tilemapSettings.grid!.CellCenterWorld(point.x + _tilemapSettings.boardOffset.x, point.y + _tilemapSettings.boardOffset.y, EffectDepth);

    public Effect? PlayEffect(Vector3 pos, string id)
    {
        var effect = Take(pos, id);
        if (effect == null) return null;
        effect.Play();
        Return(effect);
        return effect;
    }

    /// <summary>An effect that travels from <paramref name="pos"/> to <paramref name="targetPos"/> over its clear time.</summary>
    public Effect? PlayEffect(Vector3 pos, Vector3 targetPos, string id)
    {
        var effect = Take(pos, id);
        if (effect == null) return null;
        effect.Play(targetPos);
        Return(effect);
        return effect;
    }

    Effect? Take(Vector3 pos, string id)
    {
        if (!Effects.TryGetValue(id, out var pool) || !pool.IsUsableIn(GridObject.World))
        {
            Log.Error(Channel, string.Format(CultureInfo.InvariantCulture, "Could not find {0} effect at {1} cell", id, pos));
            return null;
        }
        var effect = pool.Get();
        effect.Transform.Position = pos;
        return effect;
    }

    static void Return(Effect effect)
    {
        var id = effect.id;
        effect.OnComplete += () =>
        {
            if (Effects.TryGetValue(id, out var pool)) pool.Release(effect);
        };
    }

    /// <summary>Returns an effect to its pool; false when it has no pool or is not out of it (a second return does nothing).</summary>
    public bool ReleaseEffect(Effect? effect)
    {
        if (effect == null || !Effects.TryGetValue(effect.id, out var pool)) return false;
        return pool.Release(effect);
    }

    public void Hide()
    {
        _showRound++;
        _showComplete = null;
        foreach (var layer in _layerOrder) layer.Hide();
        _mask.Hide();
        _strock.Hide();
        _checker.Hide();
    }

    /// <summary>Fades the tile layers in, then scales the object layers in, then calls <paramref name="onComplete"/> once.</summary>
    public void Show(Action? onComplete)
    {
        var round = ++_showRound;
        _showComplete = onComplete;
        tilemapLayerCounter = 0;
        foreach (var layer in _layerOrder)
            if (layer is TilemapLayer) tilemapLayerCounter++;
        _mask.Show(null);
        _strock.Show(null);
        _checker.Show(null);
        if (tilemapLayerCounter == 0)
        {
            ShowObjects(round);
            return;
        }
        // Counted before any starts, so a layer that completes at once cannot end the stage early.
        foreach (var layer in _layerOrder.ToArray())
            if (layer is TilemapLayer)
                layer.Show(() =>
                {
                    if (round != _showRound) return;
                    if (--tilemapLayerCounter == 0) ShowObjects(round);
                });
    }

    void ShowObjects(int round)
    {
        BoardView.PlayAudio(BoardStartClip, BoardStartDelay);
        objectLayerCounter = 0;
        foreach (var layer in _layerOrder)
            if (layer is ObjectLayer) objectLayerCounter++;
        if (objectLayerCounter == 0)
        {
            FinishShow(round);
            return;
        }
        foreach (var layer in _layerOrder.ToArray())
            if (layer is ObjectLayer)
                layer.Show(() =>
                {
                    if (round != _showRound) return;
                    if (--objectLayerCounter == 0) FinishShow(round);
                });
    }

    void FinishShow(int round)
    {
        if (round != _showRound) return;
        var done = _showComplete;
        _showComplete = null;
        done?.Invoke();
    }

    /// <summary>
    /// Empties the backdrops and the layers and takes every effect back, live ones too, without their callbacks.
    /// </summary>
    public void Clear()
    {
        _generation++;
        _showRound++;
        _showComplete = null;
        _checker.Clear();
        _mask.Clear();
        _strock.Clear();
        foreach (var pool in Effects.Values)
        {
            pool.ReleaseLive();
            pool.ReleaseAll();
        }
        // A block cleared by the last move waits for its burst to end before it leaves its layer, and the burst
        // was just taken back without its callback: left alone, the block would stay, unseen, into the next level
        // and take the drags meant for whatever cell it lay over.
        foreach (var layer in _layerOrder) layer.Dispose();
    }

    /// <summary>Forgets the process-wide registries, for a fresh world (tests, tools).</summary>
    public static void ResetRegistries()
    {
        Effects.Clear();
        TilemapLayer.IdToTiles.Clear();
    }
}
