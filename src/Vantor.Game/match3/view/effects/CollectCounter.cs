using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "collect-counter" label: a plus sign and the number of goal pieces just collected, rising in their colour.</summary>
public class CollectCounter : Effect
{
    public const float scaleUpFactor = 1.5f;
    public Vector3 scaleUpValue = new(scaleUpFactor, scaleUpFactor, scaleUpFactor);
    public WorldText? textComponent;

    protected override void Awake() => textComponent ??= GameObject.GetComponentInChildren<WorldText>(includeInactive: true);

    public override void Play()
    {
        ResetClocks();
        var target = Transform.Position + Vector3.UnitY;
        Transform.MoveTo(target, clearDuration).SetEase(Ease.InQuart).OnComplete(() =>
        {
            Complete();
            Transform.LocalScale = Vector3.One;
        });
        Transform.ScaleTo(scaleUpValue, clearDuration / 3f).SetEase(Ease.OutQuart);
    }

    public override void Play(Vector3 destination) => Play();

    public override void SetCountAndColor(int count, BlockColor color)
    {
        if (textComponent == null) return;
        // A signed number reads left to right, also on a right-to-left screen: "+3", never "3+".
        textComponent.Direction = TextDirection.LeftToRight;
        textComponent.Value = "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        textComponent.Color = ColorOf(color);
    }

    public static Color ColorOf(BlockColor color) => color switch
    {
        BlockColor.Red => new Color(255, 0, 0),
        BlockColor.Green => new Color(0, 255, 0),
        BlockColor.Cyan => new Color(0, 255, 255),
        BlockColor.Purple => new Color(255, 0, 255),
        BlockColor.Yellow => new Color(255, 235, 4),
        BlockColor.Orange => new Color(255, 128, 38),
        _ => new Color(128, 128, 128),
    };

    // The counter ends with its rise and owes no clear of its own.
    protected override void Update(float deltaTime) { }
}
