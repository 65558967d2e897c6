using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The view of a booster: it shows its kind and, when fired, plays the blast over the cells it hits, leaves the
/// board at once and reports when the clear time of the blast's last effect has passed.
/// </summary>
public sealed class BoosterModuleView : ObjectModuleView, IBoosterModuleView
{
    public const string StarStart = "star-start";
    public const string StarEnd = "star-end";
    public const string RainbowPrefix = "rainbow-";
    public const string JumboSuffix = "-jumbo";

    BoosterType _boosterType;
    BoosterView? _boosterView;
    List<Effect> _effects = [];
    Action? _onFinish;
    BlockType _blockType = BlockType.None;
    int _effectCounter;
    Effect? starAppearEffect;
    Effect? starTrailEffect;
    readonly Action _onEffectClear;

    public BoosterModuleView(BaseModule module) : base(module)
    {
        _onEffectClear = OnEffectClear;
        // A booster placed in the level is drawn from the first reveal, before the model names its kind again.
        if (module is BoosterModule booster) _boosterType = booster.BoosterType;
    }

    public BoosterType BoosterType => _boosterType;
    public BoosterView? BoosterView => _boosterView;

    public override void SetSceneObject(GameObject sceneObject)
    {
        _boosterView = sceneObject.GetComponent<BoosterView>();
        // A pooled object may still carry the visual of the booster it showed before.
        _boosterView?.ReturnVisual();
        if (_boosterType != BoosterType.None) _boosterView?.SetType(_boosterType);
    }

    public void SetType(BoosterType type)
    {
        _boosterType = type;
        _boosterView?.SetType(type);
    }

    public void SetBlockType(BlockType bt) => _blockType = bt;

    public void Hit(string trailId, Point currentPos, List<Point> targetPositions, Action onFinish)
    {
        _onFinish = onFinish;
        _effectCounter = 0;
        _effects = [];
        var layer = Layer;
        if (layer != null)
        {
            var at = _boosterView != null ? _boosterView.Transform.Position : layer.CellToWorld(currentPos);
            switch (_boosterType)
            {
                case BoosterType.Horizontal:
                case BoosterType.Vertical:
                case BoosterType.Cross:
                    Collect(layer.PlayEffect(at, _boosterType.ToString().ToLowerInvariant()));
                    break;
                case BoosterType.Explosion:
                    Collect(layer.PlayEffect(at, _blockType.ToString().ToLowerInvariant() + JumboSuffix));
                    break;
                case BoosterType.Square:
                    StarSequence(layer, trailId, currentPos, targetPositions);
                    break;
                case BoosterType.Rainbow:
                    Trails(layer, trailId, currentPos, targetPositions);
                    break;
            }
        }
        if (_effectCounter == 0)
        {
            _onFinish = null;
            ViewCallbacks.Later(layer, onFinish);
        }
        _boosterView?.ReturnVisual();
        layer?.Clear(this);
    }

    void Collect(Effect? effect)
    {
        if (effect == null) return;
        _effectCounter++;
        effect.OnClear += _onEffectClear;
        _effects.Add(effect);
    }

    void OnEffectClear()
    {
        _effectCounter--;
        if (_effectCounter > 0) return;
        foreach (var effect in _effects) effect.OnClear -= _onEffectClear;
        var callback = _onFinish;
        _onFinish = null;
        callback?.Invoke();
    }

    /// <summary>The square booster: a star rises, and at its clear a trail flies to each target and bursts there.</summary>
    void StarSequence(IBoardLayer layer, string trailId, Point currentPos, List<Point> targets)
    {
        var from = layer.CellToWorld(currentPos);
        starAppearEffect = layer.PlayEffect(from, StarStart);
        if (starAppearEffect == null)
        {
            StartStarTrails(layer, trailId, from, targets);
            return;
        }
        // Subscribed before the count's own handler, so the trails are counted before the star's clear is.
        starAppearEffect.OnClear += () => StartStarTrails(layer, trailId, from, targets);
        Collect(starAppearEffect);
    }

    void StartStarTrails(IBoardLayer layer, string trailId, Vector3 from, List<Point> targets)
    {
        if (string.IsNullOrEmpty(trailId) || targets.Count == 0) return;
        foreach (var target in targets)
        {
            var to = layer.CellToWorld(target);
            var trail = layer.PlayEffect(from, to, trailId);
            if (trail == null)
            {
                Collect(layer.PlayEffect(to, StarEnd));
                continue;
            }
            starTrailEffect = trail;
            trail.OnClear += () => Collect(layer.PlayEffect(to, StarEnd));
            Collect(trail);
        }
    }

    /// <summary>The rainbow: a trail to every block of its type, and the colour's burst at the booster.</summary>
    void Trails(IBoardLayer layer, string trailId, Point currentPos, List<Point>? targets)
    {
        if (string.IsNullOrEmpty(trailId) || targets == null || targets.Count == 0) return;
        var from = layer.CellToWorld(currentPos);
        foreach (var target in targets) Collect(layer.PlayEffect(from, layer.CellToWorld(target), trailId));
        if (_blockType != BlockType.None) Collect(layer.PlayEffect(from, RainbowPrefix + _blockType.ToString().ToLowerInvariant()));
    }

    public override void Clear(Action? onFinished)
    {
        _boosterView?.Clear();
        ViewCallbacks.Later(Layer, onFinished);
    }

    /// <summary>Leaves the board with its visual; a booster the model drops unfired (a hand-placed jumbo block) leaves no ghost.</summary>
    public override void Dispose()
    {
        _boosterView?.ReturnVisual();
        Layer?.Clear(this);
    }

    public override string ToString() => _boosterType.ToString().ToLowerInvariant();
}
