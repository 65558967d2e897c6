using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>A goal item as built by a <see cref="GoalItemTemplate"/>: its picture, count and counter.</summary>
public sealed class GoalItem : Component
{
    public Image Picture = null!;
    public Text Count = null!;
    public UiQuestElement Element = null!;
}
