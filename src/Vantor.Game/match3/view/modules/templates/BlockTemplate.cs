using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The template of the block layer, "Block": the block's picture, its count label and coupon badge inside a
/// content holder, a one-cell collider for taps, and the animator whose "Bounce" state squashes the content on
/// landing. The root's scale is the animator's; the bounce moves only the content, so the two never fight.
/// </summary>
public static class BlockTemplate
{
    public const string Name = BlockModule.LayerName;
    /// <summary>Above the floor, parquet and sofas, below glass and the covers that hide a block.</summary>
    public const int SortingOrder = 4;
    const float CountFontSize = 34f;
    static readonly Vector3 CountPosition = new(0.27f, -0.27f, 0f);
    static readonly Vector3 CouponPosition = new(-0.26f, 0.26f, 0f);
    const float CouponScale = 0.5f;
    // The art stands within 0.86 of a cell, so its foot is this far below the centre.
    const float FootDepth = 0.43f;

    public static Prefab Prefab { get; } = Prefab.Of<BlockView>(Name, Build);

    static GameObject Build(GameObject? parent)
    {
        var root = new GameObject(Name, parent);
        root.SetActive(false);
        var content = new GameObject("content", root);
        var sprite = new GameObject("sprite", content).AddComponent<SpriteRenderer>();
        sprite.SortingOrder = SortingOrder;
        sprite.MaskInteraction = MaskTilemap.PieceClip;

        var coupon = new GameObject("coupon", content);
        coupon.Transform.LocalPosition = CouponPosition;
        coupon.Transform.LocalScale = new Vector3(CouponScale);
        var couponSprite = coupon.AddComponent<SpriteRenderer>();
        couponSprite.Sprite = BoardSprites.Board("coupon-badge");
        // The piece's own order, drawn after its picture, so that the pieces' clip takes the coupon along.
        couponSprite.SortingOrder = SortingOrder;
        couponSprite.MaskInteraction = MaskTilemap.PieceClip;
        coupon.SetActive(false);

        var count = new GameObject("count", content);
        count.Transform.LocalPosition = CountPosition;
        var label = count.AddComponent<WorldText>();
        label.FontSize = CountFontSize;
        label.Weight = FontWeight.Bold;
        label.OutlineColor = new Color(0x33, 0x22, 0x1B);
        label.OutlineWidth = 4f;
        label.Direction = TextDirection.LeftToRight;
        label.SortingOrder = SortingOrder + 1;
        count.SetActive(false);

        root.AddComponent<BoxCollider2D>().Size = Vector2.One;
        root.AddComponent<ClickableObject>();
        root.AddComponent<Animator>();
        AddBounce(root.GetComponent<Animator>()!, content.Transform);
        root.AddComponent<BlockAnimator>();
        var view = root.AddComponent<BlockView>();
        view.contentHolder = content;
        view.blockSprite = sprite;
        view.couponSprite = couponSprite;
        view.textComponent = label;
        return root;
    }

    /// <summary>A landing squash: wide and low, then a little tall, then at rest, with the foot kept on the floor.</summary>
    static void AddBounce(Animator animator, Transform content)
    {
        ClipKey<Vector3>[] scale =
        [
            new(0f, Vector3.One),
            new(0.07f, new Vector3(1.14f, 0.84f, 1f), Ease.OutQuad),
            new(0.17f, new Vector3(0.95f, 1.07f, 1f), Ease.InOutQuad),
            new(0.27f, Vector3.One, Ease.OutQuad),
        ];
        var clip = new AnimationClip(BlockAnimator.BounceState);
        clip.Track<Vector3>(v =>
        {
            content.LocalScale = v;
            content.LocalPosition = new Vector3(0f, (v.Y - 1f) * FootDepth, 0f);
        }, scale);
        // The rest state has no clip, so a block at rest costs the animator nothing but its state check.
        var idle = animator.AddState(BlockAnimator.IdleState);
        idle.OnEnter = () =>
        {
            content.LocalScale = Vector3.One;
            content.LocalPosition = Vector3.Zero;
        };
        animator.AddState(BlockAnimator.BounceState, clip);
        animator.AddTransitionFromAny(BlockAnimator.BounceState).When(BlockAnimator.BounceParameter);
        animator.AddTransition(BlockAnimator.BounceState, BlockAnimator.IdleState).AfterExitTime();
    }
}
