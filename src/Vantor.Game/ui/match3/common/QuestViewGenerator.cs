using System.Globalization;
using Vantor.Engine;
using Vantor.Match3;

namespace Vantor.UI.Match3;

/// <summary>Builds the goal items of the match-3 windows from a level's goals, one item per goal name.</summary>
public sealed class QuestViewGenerator
{
    /// <summary>One item per goal definition, its counter started at the goal's count.</summary>
    public Dictionary<string, GameObject> InitQuestView(GoalItemTemplate template, GameObject parent, IReadOnlyList<QuestViewData> quests)
    {
        var items = new Dictionary<string, GameObject>();
        foreach (var quest in quests)
        {
            var item = template.Instantiate(parent);
            item.Name = quest.QuestName;
            if (item.GetComponent<GoalItem>() is { } goal)
            {
                Match3Sprites.Show(goal.Picture, Match3Sprites.Goal(quest.QuestName));
                goal.Element.Init(quest.count);
            }
            items[quest.QuestName] = item;
        }
        template.Arrange(parent);
        return items;
    }

    /// <summary>One item per goal still open, showing what remains, with the picture of its definition.</summary>
    public Dictionary<string, GameObject> InitQuestView(GoalItemTemplate template, GameObject parent, IReadOnlyList<QuestData> open, IReadOnlyList<QuestViewData> quests)
    {
        var items = new Dictionary<string, GameObject>();
        foreach (var quest in open)
        {
            var item = template.Instantiate(parent);
            item.Name = quest.QuestName;
            if (item.GetComponent<GoalItem>() is { } goal)
            {
                goal.Count.Value = quest.count.ToString(CultureInfo.InvariantCulture);
                foreach (var definition in quests)
                    if (definition.QuestName == quest.QuestName) Match3Sprites.Show(goal.Picture, Match3Sprites.Goal(definition.QuestName));
            }
            items[quest.QuestName] = item;
        }
        template.Arrange(parent);
        return items;
    }

    /// <summary>Destroys every item of <paramref name="items"/> but the one named <paramref name="keep"/>, which alone stays in the map.</summary>
    public static void Clear(Dictionary<string, GameObject> items, string? keep = null)
    {
        GameObject? kept = null;
        foreach (var (name, item) in items)
            if (name != keep) GameObject.Destroy(item);
            else kept = item;
        items.Clear();
        if (keep is not null && kept is not null) items[keep] = kept;
    }
}
