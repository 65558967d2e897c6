/*
 * Ties each shown view to one pooled object: SetTile takes an object out and hands it to the view,
 * while Clear and Dispose give it back. Spawn and Recycle work on the pool alone, so an object
 * spawned directly is not counted, hidden or returned by Dispose. Hide and Show share a round
 * number, which lets steps of an earlier reveal notice that they are stale and stop. Effects and
 * cell positions come from the layer stack.
 */
using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.Cells;
using Vantor.Utilities;

namespace Vantor.Match3.View;

/// <summary>
/// A layer of object views (blocks, boosters, buckets, candles, cannons, exits, lock quests): pooled copies of the
/// layer's template, placed at cell centres. It counts the objects it really holds, and clearing a view it does
/// not hold does nothing.
/// </summary>
public class ObjectLayer : IBoardLayer
{
    public const int PoolCapacity = 50;
    public const float ScaleInSeconds = 0.7f;
    public const float ScaleInOvershoot = 0.3f;
    /// <summary>
    /// Far shorter than one scale-in, so the objects' growth overlaps instead of running one by
    /// one.
    /// </summary>
    const float RevealPause = 0.005f;

    protected readonly ObjectPool<GameObject> _objectPool;
    protected readonly LayerStack _layerStack;
    protected readonly Prefab? _template;
    protected readonly BoardGrid _grid;
    protected Point _boardOffset;
    protected readonly GameObject _parent;
    readonly Dictionary<ObjectModuleView, GameObject> _activeObjects = [];
    Action? onLayerShowComplete;
    /// <summary>
    /// Objects of the current round that have not finished scaling in; the callback runs when it
    /// reaches zero.
    /// </summary>
    int scaleUpCounter;
    int _showRound;

    public ObjectLayer(int order, string name, TilemapSettings settings, BoardViewData data, LayerStack layerStack)
    {
        Name = name;
        _layerStack = layerStack;
        _grid = settings.grid!;
        _boardOffset = settings.boardOffset;
        _template = data.layerViewData.FindTemplate(name);
        if (_template == null) EngineLog.Error("Could not find game object with name " + name);
        _parent = new GameObject(name + "-layer", _grid.GameObject);
        _objectPool = new ObjectPool<GameObject>(PoolCapacity, CreateObject, o => o.SetActive(true),
            o => { if (o.ActiveInHierarchy || o.ActiveSelf) o.SetActive(false); }, name + " Pool");
        // Without a template CreateObject throws, so warming up is skipped and the error comes
        // only when an object is first needed.
        if (_template != null) _objectPool.WarmUp(1);
    }

    public string Name { get; }
    public LayerStack Stack => _layerStack;
    public GameObject Holder => _parent;
    public int ActiveCells => _activeObjects.Count;
    public Transform Grid => _grid.Transform;

    GameObject CreateObject()
    {
        if (_template == null) throw new InvalidOperationException("Could not find game object with name " + Name);
        var o = _template.Instantiate(_parent);
        if (o.Parent != _parent) o.SetParent(_parent);
        o.SetActive(false);
        return o;
    }

    public void Setup(TilemapSettings tilemapSettings) => _boardOffset = tilemapSettings.boardOffset;

    /// <summary>
    /// An invisible view returns before anything else, so it also keeps an object it already has. A
    /// view drawn again gives its old object back first and thus never holds two.
    /// </summary>
    public void SetTile(int x, int y, ModuleView module)
    {
        if (!module.Visible) return;
        if (module is not ObjectModuleView view)
            throw new InvalidCastException(module.GetType().Name + " is drawn on object layer " + Name + " but is no object view.");
        if (_activeObjects.Remove(view, out var old)) Recycle(old);
        var o = Spawn(x, y);
        o.Name = view + "(" + x + "," + y + ")";
        _activeObjects[view] = o;
        // Comes last because a view may read the object's position while binding, as a block view
        // does for its masking.
        view.SetSceneObject(o);
    }

    public GameObject Spawn(int x, int y)
    {
        var o = _objectPool.Get();
        o.Transform.Position = _layerStack.CellToWorld(new Point(x, y));
        return o;
    }

    public void Recycle(GameObject o) => _objectPool.Release(o);

    /// <summary>The object that shows a view, or null.</summary>
    public GameObject? ObjectOf(ObjectModuleView view) => _activeObjects.TryGetValue(view, out var o) ? o : null;

    public void Clear(ModuleView view)
    {
        // Removal from the map decides who recycles: a second Clear of the same view finds
        // nothing, so its object is not released twice.
        if (view is not ObjectModuleView objectView || !_activeObjects.Remove(objectView, out var o)) return;
        Recycle(o);
    }

    /// <summary>An object layer holds no tiles, so there is never one to give (asking is not an error).</summary>
    public TileBase? GetTile(int x, int y) => null;

    /// <summary>Gives every object still showing a view back to the pool and forgets the views.</summary>
    public void Dispose()
    {
        foreach (var o in _activeObjects.Values) Recycle(o);
        _activeObjects.Clear();
    }

    public Effect? PlayEffect(Vector3 pos, Vector3 targetPos, string id) => _layerStack.PlayEffect(pos, targetPos, id);

    public Effect? PlayEffect(Vector3 pos, string id) => _layerStack.PlayEffect(pos, id);

    public bool ReleaseEffect(Effect? effect) => _layerStack.ReleaseEffect(effect);

    public Vector3 CellToWorld(Point pos) => _layerStack.CellToWorld(pos);

    public void Hide()
    {
        // A running reveal stops at its next step and late scale-ins are ignored; the pending
        // callback is dropped, not called.
        _showRound++;
        onLayerShowComplete = null;
        foreach (var o in _activeObjects.Values) o.SetActive(false);
    }

    /// <summary>
    /// An empty layer calls back at once, inside this call; otherwise the last finished scale-in
    /// does.
    /// </summary>
    public void Show(Action onComplete)
    {
        if (ActiveCells == 0)
        {
            onComplete();
            return;
        }
        onLayerShowComplete = onComplete;
        // A copy, so views may come and go while the routine runs over several frames.
        List<GameObject> objects = [.. _activeObjects.Values];
        objects.Shuffle();
        scaleUpCounter = objects.Count;
        var round = ++_showRound;
        _layerStack.GridObject.GetComponent<BoardGrid>()!.StartRoutine(Reveal(objects, round));
    }

    /// <summary>
    /// An object destroyed before its turn counts as finished, or the counter would never reach
    /// zero.
    /// </summary>
    IEnumerator<object?> Reveal(List<GameObject> objects, int round)
    {
        foreach (var o in objects)
        {
            if (round != _showRound) yield break;
            if (o)
            {
                o.SetActive(true);
                o.Transform.LocalScale = Vector3.Zero;
                o.Transform.ScaleTo(Vector3.One, ScaleInSeconds).SetEase(Ease.OutElastic).OnComplete(() => ScaledIn(round));
            }
            else ScaledIn(round);
            yield return Wait.Seconds(RevealPause);
        }
    }

    void ScaledIn(int round)
    {
        // The round is tested first, so a stale scale-in does not lower the new round's counter.
        // With three objects the counter goes 3, 2, 1, 0 and only the third call passes.
        if (round != _showRound || --scaleUpCounter > 0) return;
        var done = onLayerShowComplete;
        // Emptied before the call, so a callback that starts another Show does not lose the new
        // one.
        onLayerShowComplete = null;
        done?.Invoke();
    }
}
