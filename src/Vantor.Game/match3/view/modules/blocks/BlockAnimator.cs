using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardStates;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The poses of a pooled block: idle size, the grow on press, the squash while travelling, jumbo growth, the clear
/// growth, the landing bounce after a fall and the move hint. It changes only the block object's local scale and
/// world position; the bounce is a state of the template's animator, which it raises for one frame.
/// </summary>
public sealed class BlockAnimator : Component
{
    public const string BounceParameter = "Bounce";
    public const string BounceState = "Bounce";
    public const string IdleState = "Idle";
    public const int BounceWaitFrames = 1;
    public const float SelectDuration = 0.1f;
    public const float JumboDuration = 0.7f;
    public const float ClearDuration = 0.2f;
    public const float SuggestSingleLoopDuration = 0.1f;
    public const float MoveSuggestDistance = 0.23f;
    const int SuggestLoops = 4;
    const float SelectFactor = 1.1f;

    public static readonly Vector3 JumboScale = new(1.4f);
    public static readonly Vector3 HorizontalScale = new(1f, 0.9f, 1f);
    public static readonly Vector3 VerticalScale = new(0.9f, 1f, 1f);
    public static readonly Vector3 SuggestScale = new(0.1f, 0.1f, 0.1f);
    public static readonly Vector3 ClearScaleUp = new(1.2f);

    Animator? _animator;
    Vector3 _initScale = Vector3.One;
    bool _initScaleRead;
    bool isJumbo;
    Vector3 beforeSuggestPosition;
    Vector3 beforeSuggestScale;
    Tween? _moveSuggestTween;
    Tween? _scaleSuggestTween;
    Tween? _selectTween;
    bool bounceStart;
    int bounceFrameCounter;
    bool _bounceRaised;
    readonly Action _onDiscard;

    public BlockAnimator() => _onDiscard = DiscardSuggest;

    public bool IsJumbo => isJumbo;
    public bool IsSuggesting => _moveSuggestTween is { IsActive: true } || _scaleSuggestTween is { IsActive: true };

    /// <summary>The idle scale: 1.4 for a jumbo block, else the template's.</summary>
    public Vector3 NormalScale => isJumbo ? JumboScale : _initScale;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        ReadInitScale();
    }

    void ReadInitScale()
    {
        if (_initScaleRead) return;
        _initScaleRead = true;
        _initScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        ReadInitScale();
        Transform.LocalScale = _initScale;
        SwapState.DiscardSuggest -= _onDiscard;
        SwapState.DiscardSuggest += _onDiscard;
        _moveSuggestTween = null;
        _scaleSuggestTween = null;
        _selectTween = null;
        isJumbo = false;
        bounceStart = false;
        bounceFrameCounter = 0;
        // A block taken from the pool mid-bounce starts at rest.
        if (_animator?.FindState(IdleState) != null) _animator.Play(IdleState);
    }

    protected override void OnDisable() => SwapState.DiscardSuggest -= _onDiscard;

    public void PlayIdle() => Transform.LocalScale = NormalScale;

    /// <summary>The normal size at once; a grow still running from the press is stopped, or it would end enlarged.</summary>
    public void PlayRelease()
    {
        _selectTween?.Kill();
        _selectTween = null;
        PlayIdle();
    }

    public void PlaySelect()
    {
        _selectTween?.Kill();
        var normal = NormalScale;
        _selectTween = Transform.ScaleTo(new Vector3(normal.X * SelectFactor, normal.Y * SelectFactor, normal.Z), SelectDuration);
    }

    public void PlayMove(Direction direction)
    {
        PlayIdle();
        if (direction is Direction.Top or Direction.Bottom) Transform.LocalScale = NormalScale * VerticalScale;
        else if (direction is Direction.Left or Direction.Right) Transform.LocalScale = NormalScale * HorizontalScale;
    }

    public void PlayJumbo()
    {
        isJumbo = true;
        Transform.ScaleTo(JumboScale, JumboDuration).SetEase(Ease.OutElastic);
    }

    /// <summary>Grows to 1.2 (absolute, so a jumbo block shrinks to it) and then calls back.</summary>
    internal void PlayClear(Action? onClearFinished)
    {
        var tween = Transform.ScaleTo(ClearScaleUp, ClearDuration);
        if (onClearFinished != null) tween.OnComplete(onClearFinished);
    }

    public void ResetBounce()
    {
        bounceStart = false;
        bounceFrameCounter = 0;
    }

    internal void ReadyToBounce()
    {
        bounceStart = true;
        bounceFrameCounter = 0;
    }

    /// <summary>Where a hint puts the block back to; a fall moves it to the fall's target.</summary>
    internal void SetRestPosition(Vector3 position) => beforeSuggestPosition = position;

    protected override void Update(float deltaTime)
    {
        if (_bounceRaised)
        {
            _bounceRaised = false;
            _animator?.SetBool(BounceParameter, false);
        }
        if (!bounceStart) return;
        if (bounceFrameCounter < BounceWaitFrames)
        {
            bounceFrameCounter++;
            return;
        }
        bounceStart = false;
        bounceFrameCounter = 0;
        if (_animator is null) return;
        _animator.SetBool(BounceParameter, true);
        _bounceRaised = true;
    }

    /// <summary>
    /// The hint: a nudge toward <paramref name="direction"/> for the block to move, and a pulse on every block
    /// of the match, there and back twice.
    /// </summary>
    internal void SuggestMove(Direction direction, bool move)
    {
        beforeSuggestPosition = Transform.Position;
        beforeSuggestScale = Transform.LocalScale;
        if (move)
        {
            PlayMove(direction);
            var target = beforeSuggestPosition + Nudge(direction);
            _moveSuggestTween = Transform.MoveTo(target, SuggestSingleLoopDuration)
                .SetEase(Ease.OutQuart).SetLoops(SuggestLoops, LoopType.Yoyo)
                .OnComplete(() =>
                {
                    PlayIdle();
                    Transform.Position = beforeSuggestPosition;
                });
        }
        var pulse = Transform.LocalScale + SuggestScale;
        _scaleSuggestTween = Transform.ScaleTo(pulse, SuggestSingleLoopDuration)
            .SetEase(Ease.OutQuart).SetLoops(SuggestLoops, LoopType.Yoyo)
            .OnComplete(() =>
            {
                PlayIdle();
                Transform.LocalScale = beforeSuggestScale;
            });
    }

    /// <summary>
    /// Ends a running hint at once, before anything moves. The tween is stopped and its end applied here rather
    /// than completed: a completion would land a frame later, in the middle of the swap that follows.
    /// </summary>
    public void DiscardSuggest()
    {
        if (_moveSuggestTween is { } move)
        {
            if (move.IsActive)
            {
                move.Kill();
                PlayIdle();
                Transform.Position = beforeSuggestPosition;
            }
            _moveSuggestTween = null;
        }
        if (_scaleSuggestTween is { } scale)
        {
            if (scale.IsActive)
            {
                scale.Kill();
                Transform.LocalScale = beforeSuggestScale;
            }
            _scaleSuggestTween = null;
        }
    }

    static Vector3 Nudge(Direction direction) => direction switch
    {
        Direction.Top => new(0f, MoveSuggestDistance, 0f),
        Direction.Bottom => new(0f, -MoveSuggestDistance, 0f),
        Direction.Left => new(-MoveSuggestDistance, 0f, 0f),
        Direction.Right => new(MoveSuggestDistance, 0f, 0f),
        _ => Vector3.Zero,
    };
}
