using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The view of one block module: a pooled block object of the block layer. The model drives it (move, fall,
/// reshuffle, clear, merge, hint, count, coupon, meter climb, type, jumbo) and hears back only through the
/// callbacks it passes and the swap and press requests of the drag on the block. A clear also plays the block's
/// burst and sound and flies the block to its goal item, to lock quests of its colour, and a coupon to the coupon
/// counter.
/// </summary>
public sealed class BlockModuleView : ObjectModuleView, IBlockModuleView
{
    public const string CollectEffectId = "collect";
    public const string JumboEffectId = "jumbo";
    public const string PlantEffectId = "plant-animation";
    public const string MeterEffectId = "meter-move";
    public const float JumboSoundDelay = 0.4f;
    public const float MeterClimbDuration = 0.2f;
    static readonly Vector3 MeterClimb = new(0f, 1f, 0f);

    static Dictionary<BlockType, Sprite?>? _blockTypeToSprite;
    static Sprite? _couponSprite;

    BlockView? _blockView;
    BlockType _blockType;
    SpriteRenderer? _spriteRenderer;
    Effect? jumboEffect;
    bool hasCoupon;
    Effect? plantAnimation;
    Effect? meterEffect;
    Action? _meterTop;
    bool _mergeIntoOther;
    readonly Action<Direction> _onSwapRequest;
    readonly Action _onPressRequest;

    public event Action<Direction>? SwapRequest;
    public event Action? PressRequest;

    public bool IgnoreQuestBySquareMatch { get; set; }
    public BlockType BlockType => _blockType;
    public BlockView? BlockView => _blockView;
    public bool HasCoupon => hasCoupon;
    public bool IsMerging => _mergeIntoOther;
    public Effect? JumboEffect => jumboEffect;
    public Effect? PlantAnimation => plantAnimation;

    public BlockModuleView(BaseModule module, BlockViewDataBase blockViewData) : base(module)
    {
        var block = (BlockModule)module;
        _blockType = block.blockType;
        LayerName = block.layerName;
        _blockTypeToSprite ??= SpritesOf(blockViewData);
        _onSwapRequest = OnSwapRequest;
        _onPressRequest = OnPressRequest;
    }

    /// <summary>One picture per block kind, in list order; a kind listed twice is an error of the data and fails here.</summary>
    public static Dictionary<BlockType, Sprite?> SpritesOf(BlockViewDataBase data)
    {
        Dictionary<BlockType, Sprite?> map = [];
        foreach (var entry in data.blockViewDatas) map.Add(entry.blockType, BoardSprites.Any(entry.sprite));
        return map;
    }

    /// <summary>The picture map is kept for the process; a test or a reloaded board data starts it again.</summary>
    public static void ResetSprites()
    {
        _blockTypeToSprite = null;
        _couponSprite = null;
    }

    public override void SetSceneObject(GameObject go)
    {
        _blockView = go.GetComponent<BlockView>();
        if (_blockView == null) return;
        _blockView.SwapRequest -= _onSwapRequest;
        _blockView.PressRequest -= _onPressRequest;
        _blockView.SwapRequest += _onSwapRequest;
        _blockView.PressRequest += _onPressRequest;
        _blockView.TakesInput = true;
        _spriteRenderer = _blockView.blockSprite;
        if (_blockView.couponSprite?.Sprite is { } coupon) _couponSprite = coupon;
        if (_spriteRenderer != null) _spriteRenderer.MaskInteraction = MaskTilemap.PieceMasking(_blockView.Transform.Position);
        UpdateSprite();
    }

    public void SetBlockType(BlockType bt)
    {
        _blockType = bt;
        UpdateSprite();
    }

    void UpdateSprite()
    {
        _mergeIntoOther = false;
        IgnoreQuestBySquareMatch = false;
        ReleasePlant();
        if (_spriteRenderer == null) return;
        _spriteRenderer.GameObject.SetActive(true);
        _spriteRenderer.Enabled = true;
        Sprite? sprite = null;
        if (_blockTypeToSprite != null && _blockTypeToSprite.TryGetValue(_blockType, out sprite)) _spriteRenderer.Sprite = sprite;
        else Log.Debug("BoardView", string.Format("Could not found sprite for {0}:{1}", _blockType.id, _blockType.color));
        if (_blockType.id != BlockIDs.Plant || Layer == null || _blockView?.contentHolder is not { } holder) return;
        // The plant's picture is its animation: the sprite steps aside while the animation stands in the content
        // holder. Without the animation the still sprite stays, so a plant is never invisible.
        plantAnimation = Layer.PlayEffect(Vector3.Zero, PlantEffectId);
        if (plantAnimation == null) return;
        _spriteRenderer.GameObject.SetActive(false);
        plantAnimation.GameObject.SetParent(holder);
        plantAnimation.Transform.LocalPosition = Vector3.Zero;
        PlantSway.Ensure(plantAnimation.GameObject, sprite);
    }

    public void MoveTo(Point point, Action? onComplete, bool sweep)
    {
        if (_blockView == null || Layer == null)
        {
            ViewCallbacks.Later(Layer, onComplete);
            return;
        }
        var target = Layer.CellToWorld(point);
        if (sweep && Layer is BlockObjectLayer blocks) blocks.Sweep(_blockView.Transform.Position, target);
        _blockView.MoveTo(target, onComplete);
    }

    public void Fall(Point point, Action? onComplete)
    {
        if (_blockView == null || Layer == null) ViewCallbacks.Later(Layer, onComplete);
        else _blockView.Fall(Layer.CellToWorld(point), onComplete);
    }

    public void Reshuffle(Point point, Action? onFinished)
    {
        if (_blockView == null || Layer == null) ViewCallbacks.Later(Layer, onFinished);
        else _blockView.Reshuffle(Layer.CellToWorld(point), onFinished);
    }

    public void SuggestMove(Direction direction, bool move) => _blockView?.SuggestMove(direction, move);

    public void SetCount(int count, BlockColor color) => _blockView?.SetCount(count, color);

    public void SetCoupon(bool state)
    {
        hasCoupon = state;
        _blockView?.SetCoupon(state);
    }

    public void SetJumbo()
    {
        if (_blockView == null) return;
        _blockView.SetJumbo();
        if (Layer == null) return;
        ReleaseJumbo();
        jumboEffect = Layer.PlayEffect(_blockView.Transform.Position, JumboEffectId);
        if (jumboEffect == null) return;
        var at = jumboEffect.Transform.Position;
        jumboEffect.GameObject.SetParent(_blockView.GameObject);
        jumboEffect.Transform.Position = at;
    }

    public void SetMergeIntoOther() => _mergeIntoOther = true;

    /// <summary>
    /// The climb effect rises one cell in 0.2 s, then the callback, then it sinks back and goes to its pool. The
    /// effect rides on the block's object, so a block that leaves first takes it back to its pool with it.
    /// </summary>
    public void PlayMeterEffect(Action? onFinished)
    {
        var effect = _blockView != null && Layer != null ? Layer.PlayEffect(_blockView.Transform.Position, MeterEffectId) : null;
        if (effect == null)
        {
            ViewCallbacks.Later(Layer, onFinished);
            return;
        }
        RaiseMeterTop();
        ReleaseMeter();
        meterEffect = effect;
        _meterTop = onFinished;
        effect.GameObject.SetParent(_blockView!.GameObject);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.MoveTo(effect.Transform.Position + MeterClimb, MeterClimbDuration).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            RaiseMeterTop();
            effect.Transform.MoveLocalTo(Vector3.Zero, MeterClimbDuration).SetEase(Ease.OutQuart)
                .OnComplete(() => { if (meterEffect == effect) ReleaseMeter(); });
        });
    }

    /// <summary>The climb's callback, once: at its top, or earlier when the block goes before the climb is over.</summary>
    void RaiseMeterTop()
    {
        var top = _meterTop;
        _meterTop = null;
        top?.Invoke();
    }

    void ReleaseMeter()
    {
        if (meterEffect == null) return;
        Layer?.ReleaseEffect(meterEffect);
        Park(meterEffect);
        meterEffect = null;
    }

    public override void Clear(Action? onFinished)
    {
        var layer = Layer;
        if (_blockView == null || layer == null)
        {
            Unbind();
            layer?.Clear(this);
            ViewCallbacks.Later(layer, onFinished);
            return;
        }
        var id = _blockType.id;
        var position = _blockView.Transform.Position;
        if (id == BlockIDs.Box) BoardView.PlayAudio("PaperBox", 0f);
        else if (jumboEffect != null && !_mergeIntoOther) BoardView.PlayAudio("JumboBlockExplotion", JumboSoundDelay);
        else if (id == BlockIDs.Nalbaki) BoardView.PlayAudio("nalbaki_explosion", 0f);

        var name = _blockType.ToString().ToLowerInvariant();
        bool finished = false;
        void Finish()
        {
            if (finished) return;
            finished = true;
            Unbind();
            layer.Clear(this);
            onFinished?.Invoke();
        }

        Effect? burst = _mergeIntoOther ? null : layer.PlayEffect(position, name);
        if (burst != null) burst.OnClear += Finish;

        var picture = _spriteRenderer?.Sprite;
        if (!IgnoreQuestBySquareMatch && QuestGiver.IsInQuest(name))
            Fly(layer, position, GoalTargets.Of(name), picture, null);
        if (id == BlockIDs.Simple && !IgnoreQuestBySquareMatch)
            foreach (var cell in QuestGiver.LockQuests)
            {
                if (cell.GetModule<LockQuestModule>() is not { } quest || quest.color != _blockType.color) continue;
                Fly(layer, position, layer.CellToWorld(cell.position), picture, quest.PlayCollectEffect);
            }
        if (hasCoupon) Fly(layer, position, GoalTargets.Of(GoalTargets.Coupon), _couponSprite, null);

        SetCoupon(false);
        ReleaseJumbo();
        ReleasePlant();
        RaiseMeterTop();
        ReleaseMeter();
        if (burst != null) Unbind();
        else _blockView.Clear(Finish);
        IgnoreQuestBySquareMatch = false;
    }

    /// <summary>A "collect" flight from the block to <paramref name="target"/>; <paramref name="onLanded"/> runs on arrival, or a frame later when there is no flight.</summary>
    static void Fly(IBoardLayer layer, Vector3 from, Vector3 target, Sprite? sprite, Action? onLanded)
    {
        var flight = layer.PlayEffect(from, target, CollectEffectId);
        if (flight == null)
        {
            ViewCallbacks.Later(layer, onLanded);
            return;
        }
        flight.SetSprite(sprite);
        if (onLanded != null) flight.OnComplete += onLanded;
    }

    public override void Dispose()
    {
        Unbind();
        Layer?.Clear(this);
        ReleaseJumbo();
        ReleasePlant();
        // A board that ends calls nothing back.
        _meterTop = null;
        ReleaseMeter();
    }

    void ReleaseJumbo()
    {
        if (jumboEffect == null || Layer == null || !Layer.ReleaseEffect(jumboEffect)) return;
        Park(jumboEffect);
        jumboEffect = null;
    }

    void ReleasePlant()
    {
        if (plantAnimation == null) return;
        Layer?.ReleaseEffect(plantAnimation);
        Park(plantAnimation);
        plantAnimation = null;
    }

    /// <summary>A returned effect leaves the block object, so it does not travel back to the block pool with it.</summary>
    void Park(Effect effect)
    {
        effect.GameObject.SetActive(false);
        if (Layer?.Grid is { } grid && effect.GameObject) effect.GameObject.SetParent(grid.GameObject);
    }

    /// <summary>The block stops forwarding input and its picture and count go; the object itself is the layer's to recycle.</summary>
    void Unbind()
    {
        if (_blockView == null) return;
        _blockView.SwapRequest -= _onSwapRequest;
        _blockView.PressRequest -= _onPressRequest;
        _blockView.TakesInput = false;
        if (_spriteRenderer != null) _spriteRenderer.Enabled = false;
        _blockView.textComponent?.GameObject.SetActive(false);
    }

    void OnSwapRequest(Direction dir) => SwapRequest?.Invoke(dir);

    void OnPressRequest() => PressRequest?.Invoke();

    public override string ToString() => _blockType.ToString();
}
