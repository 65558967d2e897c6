using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Vantor.Engine;
using Vantor.Utilities;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The component of a pooled block object that the board talks to: its picture, count label and coupon badge,
/// its moves as tweens with the animator's poses, and a press and drag on it turned into a press request and a
/// swap request in one of four directions.
/// </summary>
public sealed class BlockView : Component
{
    /// <summary>The block's timings, in seconds.</summary>
    public static class Setting
    {
        public const float MoveDuration = 0.13333334f;
        public const float FallDuration = 0.08f;
        public const float ReshuffleDuration = 1.6666666f;
        public const float CountShakeDuration = 0.5f;
        public const float CountShakeStrength = 0.5f;
        public const int CountShakeVibrato = 10;
        public static readonly Vector3 ClearScaleUp = BlockAnimator.ClearScaleUp;
        public const int BounceWaitFrames = BlockAnimator.BounceWaitFrames;
    }

    public event Action<Direction>? SwapRequest;
    public event Action? PressRequest;

    public WorldText? textComponent;
    public GameObject? contentHolder;
    public SpriteRenderer? blockSprite;
    public SpriteRenderer? couponSprite;

    Vector2 _startPress;
    ClickableObject? _clickable;
    BlockAnimator? _blockAnimator;
    int _count;
    readonly Action _onPressed;
    readonly Action _onReleased;

    public BlockView()
    {
        _onPressed = OnPressed;
        _onReleased = OnReleased;
    }

    public int Count => _count;

    /// <summary>
    /// Whether a press on the block reaches it. A cleared block lingers while its burst plays, and is invisible
    /// then: it must not take the drag meant for the block that falls into its cell.
    /// </summary>
    public bool TakesInput
    {
        get => GetComponent<BoxCollider2D>() is not { Enabled: false };
        set
        {
            if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = value;
        }
    }
    public BlockAnimator? Animator => _blockAnimator ??= GetComponent<BlockAnimator>();

    protected override void Awake()
    {
        _clickable = GetComponent<ClickableObject>();
        _blockAnimator = GetComponent<BlockAnimator>();
    }

    protected override void OnEnable()
    {
        _hiddenOffBoard = false;
        if (_clickable != null)
        {
            _clickable.Pressed -= _onPressed;
            _clickable.Released -= _onReleased;
            _clickable.Pressed += _onPressed;
            _clickable.Released += _onReleased;
        }
        Transform.LocalScale = Vector3.One;
        Animator?.PlayIdle();
    }

    // A piece that is not wholly on the board (coming in from above, leaving through an exit, crossing a gap) is
    // clipped to the board's visible cells; one on it is drawn plainly, which costs no draw of its own.
    // A piece wholly off the board is not drawn at all, as a clip would cost a draw for nothing to show.
    protected override void LateUpdate(float deltaTime)
    {
        if (blockSprite == null) return;
        var corners = MaskTilemap.Corners(Transform.Position);
        var off = corners == 0;
        if (off != _hiddenOffBoard && (blockSprite.Enabled || _hiddenOffBoard))
        {
            blockSprite.Enabled = !off;
            _hiddenOffBoard = off;
        }
        var masking = corners == 4 ? MaskInteraction.None : MaskTilemap.PieceClip;
        if (blockSprite.MaskInteraction == masking) return;
        blockSprite.MaskInteraction = masking;
        if (couponSprite != null) couponSprite.MaskInteraction = masking;
    }

    bool _hiddenOffBoard;

    protected override void OnDisable()
    {
        if (_clickable != null)
        {
            _clickable.Pressed -= _onPressed;
            _clickable.Released -= _onReleased;
        }
        // A pooled block keeps no motion: nothing started for the last block may finish on the next one.
        GameObject.KillTweens();
        if (textComponent != null) textComponent.GameObject.KillTweens();
    }

    void OnPressed()
    {
        PressRequest?.Invoke();
        _startPress = PointerAt(InputKind.PointerDown);
        Animator?.PlaySelect();
    }

    void OnReleased()
    {
        Animator?.PlayRelease();
        var drag = PointerAt(InputKind.PointerUp) - _startPress;
        var dir = Utils.GetDirection(drag);
        if (dir is not (Direction.None or Direction.Center)) SwapRequest?.Invoke(dir);
    }

    /// <summary>
    /// Where the primary pointer went down or up in this frame. A press and a release can arrive in one frame,
    /// and the pointer's last position is then the release's, so the event itself is read.
    /// </summary>
    Vector2 PointerAt(InputKind kind)
    {
        var events = World.Input.Events;
        for (var i = events.Count - 1; i >= 0; i--)
            if (events[i].Kind == kind && events[i].Pointer == 0) return events[i].Position;
        return World.Input.PointerPosition;
    }

    /// <summary>Tests and tools play a drag without a pointer: the same road as a press and a release.</summary>
    internal void Drag(Vector2 from, Vector2 to)
    {
        PressRequest?.Invoke();
        _startPress = from;
        Animator?.PlaySelect();
        Animator?.PlayRelease();
        var dir = Utils.GetDirection(to - from);
        if (dir is not (Direction.None or Direction.Center)) SwapRequest?.Invoke(dir);
    }

    public void MoveTo(Vector3 position, Action? onMoveFinished)
    {
        var dir = Utils.GetDirection(ToVector2(position - Transform.Position));
        Animator?.PlayMove(dir);
        Transform.MoveTo(position, Setting.MoveDuration).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            Animator?.PlayIdle();
            onMoveFinished?.Invoke();
        });
    }

    public void Fall(Vector3 position, Action? onFallFinished)
    {
        var animator = Animator;
        animator?.ResetBounce();
        animator?.SetRestPosition(position);
        animator?.PlayMove(Utils.GetDirection(ToVector2(position - Transform.Position)));
        Transform.MoveTo(position, Setting.FallDuration).SetEase(Ease.Linear).OnComplete(() =>
        {
            animator?.ReadyToBounce();
            animator?.PlayIdle();
            onFallFinished?.Invoke();
        });
    }

    public void Reshuffle(Vector3 position, Action? onMoveFinished)
    {
        Transform.MoveTo(position, Setting.ReshuffleDuration)
            .SetEase(Ease.InOutElastic)
            .OnComplete(() =>
            {
                Animator?.PlayIdle();
                onMoveFinished?.Invoke();
            });
    }

    /// <summary>The clear pose (a grow to 1.2 over 0.2 s), then the callback; hiding and recycling are the caller's.</summary>
    public void Clear(Action? onClearFinished)
    {
        if (Animator is { } animator) animator.PlayClear(onClearFinished);
        else Transform.ScaleTo(Setting.ClearScaleUp, BlockAnimator.ClearDuration).OnComplete(() => onClearFinished?.Invoke());
    }

    public void SuggestMove(Direction direction, bool move) => Animator?.SuggestMove(direction, move);

    public void SetJumbo() => Animator?.PlayJumbo();

    public void SetCoupon(bool state)
    {
        if (couponSprite != null) couponSprite.GameObject.SetActive(state);
    }

    /// <summary>Shows a count of 2 or more in the colour's bright shade, shaking the label each time.</summary>
    public void SetCount(int count, BlockColor color)
    {
        _count = count;
        if (textComponent == null) return;
        var label = textComponent.GameObject;
        if (count < 2)
        {
            label.SetActive(false);
            textComponent.Color = Color.White;
            return;
        }
        label.SetActive(true);
        textComponent.Color = BlockColors.Bright(color);
        label.Transform.ShakeScale(Setting.CountShakeStrength, Setting.CountShakeDuration, Setting.CountShakeVibrato)
            .OnComplete(() => label.Transform.LocalScale = Vector3.One);
        textComponent.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    public override string ToString() => GameObject.Name;
}
