using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The object templates of the board's object layers, each named exactly as its layer, and the sweep of a swap.
/// Every template builds an inactive root, so the layer's pool wires it before its first activation.
/// </summary>
public static class ObjectTemplates
{
    public const string Booster = BoosterModule.LayerName;
    public const string Bucket = "BucketView";
    public const string Candle = "CandleView";
    public const string Cannon = CannonModule.LayerName;
    public const string Exit = "exit-tile";
    public const string LockQuest = "lock-quest";
    public const string Sweep = "VFXSweep";

    // A booster is fixed to its cell while blocks pass through it: its tile glows beneath the block, and a ring
    // round the cell, over the block's edge, keeps the charge and its reach in sight (arrows for the lines, the
    // colours for the rainbow, stars for the star, a burst for the bomb).
    const int BoosterOrder = 3;
    const int BoosterRingOrder = 6;
    public const string RingSuffix = "-ring";
    const int BucketOrder = 5;
    const int CandleOrder = 6;
    const int ExitOrder = 3;
    const int LockQuestOrder = 11;
    const int CannonOrder = 14;
    const int SweepOrder = 19;
    const float LockQuestFontSize = 32f;
    const float LockBadgeScale = 0.85f;
    static readonly Vector3 LockBadgeAt = new(0.22f, -0.22f, 0f);
    static readonly Vector3 FlameAt = new(0f, 0.3f, 0f);
    static readonly Color Twinkle = new(255, 246, 214, 235);
    static readonly Color Ink = new(0x33, 0x22, 0x1B);

    static readonly BoosterType[] BoosterKinds =
    [
        BoosterType.Horizontal, BoosterType.Vertical, BoosterType.Cross, BoosterType.Square,
        BoosterType.Rainbow, BoosterType.Explosion, BoosterType.JumboBlock,
    ];

    /// <summary>Every template the module views need, the block layer's first.</summary>
    public static IReadOnlyList<Prefab> All { get; } =
    [
        BlockTemplate.Prefab,
        Prefab.Of<BoosterView>(Booster, BuildBooster),
        Prefab.Of<BucketView>(Bucket, BuildBucket),
        Prefab.Of<CandleView>(Candle, BuildCandle),
        Prefab.Of<CannonView>(Cannon, BuildCannon),
        new Prefab(Exit, BuildExit),
        Prefab.Of<LockQuestView>(LockQuest, BuildLockQuest),
        new Prefab(Sweep, BuildSweep, typeof(ParticleSystem)),
    ];

    static readonly Dictionary<BoosterType, Prefab> BoosterVisuals = MakeBoosterVisuals();

    /// <summary>Registers each template with the board's templates unless one of its name is already there.</summary>
    public static void RegisterMissing()
    {
        foreach (var template in All)
            if (BoardTemplates.Find(template.Name) == null) BoardTemplates.Register(template);
    }

    static Dictionary<BoosterType, Prefab> MakeBoosterVisuals()
    {
        Dictionary<BoosterType, Prefab> visuals = [];
        foreach (var kind in BoosterKinds)
        {
            var name = kind.ToString().ToLowerInvariant();
            visuals[kind] = new Prefab("booster-" + name, parent => BuildBoosterVisual(parent, name));
        }
        return visuals;
    }

    static GameObject Root(string name, GameObject? parent)
    {
        var root = new GameObject(name, parent);
        root.SetActive(false);
        return root;
    }

    static SpriteRenderer Picture(GameObject on, string sprite, int order)
    {
        var renderer = on.AddComponent<SpriteRenderer>();
        renderer.Sprite = BoardSprites.Board(sprite);
        renderer.SortingOrder = order;
        renderer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        return renderer;
    }

    static GameObject BuildBooster(GameObject? parent)
    {
        var root = Root(Booster, parent);
        var view = root.AddComponent<BoosterView>();
        foreach (var kind in BoosterKinds)
        {
            view.types.Add(kind);
            view.boosterTemplates.Add(BoosterVisuals[kind]);
        }
        return root;
    }

    /// <summary>A booster's look: its tile under the block, its ring round the cell over the block, and a twinkle of light.</summary>
    static GameObject BuildBoosterVisual(GameObject? parent, string sprite)
    {
        var root = new GameObject("booster-" + sprite, parent);
        Picture(root, sprite, BoosterOrder);
        var ring = new GameObject("ring", root);
        Picture(ring, sprite + RingSuffix, BoosterRingOrder);
        var sparkle = new GameObject("twinkle", root);
        ParticleLooks.Twinkle(sparkle, Twinkle, BoosterRingOrder + 1);
        return root;
    }

    static GameObject BuildBucket(GameObject? parent)
    {
        var root = Root(Bucket, parent);
        var view = root.AddComponent<BucketView>();
        foreach (var color in BlockCatalogue.Colours)
            for (var health = 1; health <= LevelTileSet.MaxHealth; health++)
            {
                var sprite = "bucket-" + LevelTileSet.Lower(color) + health;
                view.allBuckets.Add(new BucketBehaviour(color, health, new Prefab(sprite, p =>
                {
                    var picture = new GameObject(sprite, p);
                    Picture(picture, sprite, BucketOrder);
                    return picture;
                })));
            }
        return root;
    }

    static GameObject BuildCandle(GameObject? parent)
    {
        var root = Root(Candle, parent);
        var unlit = Picture(root, "candle_off", CandleOrder);
        var lit = new GameObject("on", root);
        Picture(lit, CandleModule.LitId, CandleOrder);
        var flame = new GameObject("flame", lit);
        flame.Transform.LocalPosition = FlameAt;
        ParticleLooks.Flame(flame, CandleOrder + 1);
        lit.SetActive(false);
        var view = root.AddComponent<CandleView>();
        view.spriteRenderer = unlit;
        view.candleOn = lit;
        return root;
    }

    /// <summary>The cannon's art points left; its view turns it toward its firing direction.</summary>
    static GameObject BuildCannon(GameObject? parent)
    {
        var root = Root(Cannon, parent);
        Picture(root, "cannon-left", CannonOrder);
        root.AddComponent<CannonView>();
        return root;
    }

    static GameObject BuildExit(GameObject? parent)
    {
        var root = Root(Exit, parent);
        Picture(root, Exit, ExitOrder);
        return root;
    }

    static GameObject BuildLockQuest(GameObject? parent)
    {
        var root = Root(LockQuest, parent);
        var picture = Picture(root, "lock-tile-red", LockQuestOrder);
        // The count sits on a round badge at the lock's corner, so it reads as what is still owed.
        var badge = new GameObject("badge", root);
        badge.Transform.LocalPosition = LockBadgeAt;
        badge.Transform.LocalScale = new Vector3(LockBadgeScale);
        var disc = badge.AddComponent<SpriteRenderer>();
        disc.Sprite = BoardSprites.Any("kit/badge");
        disc.SortingOrder = LockQuestOrder + 1;
        var count = new GameObject("count", root);
        count.Transform.LocalPosition = LockBadgeAt;
        var label = count.AddComponent<WorldText>();
        label.FontSize = LockQuestFontSize;
        label.Weight = FontWeight.Black;
        label.Direction = TextDirection.LeftToRight;
        label.OutlineColor = Ink;
        label.OutlineWidth = 3f;
        label.SortingOrder = LockQuestOrder + 2;
        var view = root.AddComponent<LockQuestView>();
        view.spriteRenderer = picture;
        view.textMeshComponent = label;
        view.redLock = BoardSprites.Board("lock-tile-red");
        view.greenLock = BoardSprites.Board("lock-tile-green");
        view.cyanLock = BoardSprites.Board("lock-tile-cyan");
        view.purpleLock = BoardSprites.Board("lock-tile-purple");
        view.yellowLock = BoardSprites.Board("lock-tile-yellow");
        view.orangeLock = BoardSprites.Board("lock-tile-orange");
        return root;
    }

    static GameObject BuildSweep(GameObject? parent)
    {
        var root = Root(Sweep, parent);
        ParticleLooks.Sweep(root, SweepOrder);
        return root;
    }
}
