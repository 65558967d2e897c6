using System.Numerics;
using Vantor.UI.Match3;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// Where a goal piece flies: the goal item of the in-game panel that shows it ("coupon" for the coupon counter).
/// The panel answers, through <see cref="Resolver"/> when it set one; a goal it does not show, or no panel, sends
/// the piece off the board's left edge at (-4, 0).
/// </summary>
public static class GoalTargets
{
    public const string Coupon = "coupon";

    public static Func<string, Vector2>? Resolver;

    public static Vector3 Of(string questName)
    {
        var p = Resolver?.Invoke(questName) ?? Match3GameUi.QuestItemPosition(questName);
        return new Vector3(p.X, p.Y, 0f);
    }
}
