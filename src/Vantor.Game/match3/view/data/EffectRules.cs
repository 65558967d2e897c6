namespace Vantor.Match3.View;

/// <summary>
/// The rules an effect's data must keep, or the board waits for ever: an effect that completes by itself must
/// last at least its clear time; the flights and the effects their players hold must not complete by themselves;
/// the chain's unlock must.
/// </summary>
public static class EffectRules
{
    /// <summary>Effects whose player returns them; they must not complete on their own.</summary>
    public static readonly string[] Held =
    [
        "collect", "bucket-spawner", "jumbo", "plant-animation", "meter-move", "cannon-fire-animation", "cannon-ball",
        "reshuffle", "finger-booster-board-effect",
    ];

    /// <summary>Effects whose completion is awaited, so they must complete on their own.</summary>
    public static readonly string[] SelfCompleting = ["chain-unlock"];

    /// <summary>One line for each broken rule.</summary>
    public static List<string> Check(LayerViewData data)
    {
        List<string> problems = [];
        foreach (var effect in data.effects)
        {
            var held = Array.IndexOf(Held, effect.id) >= 0;
            if (held && effect.deactiveOnComplete)
                problems.Add($"effect {effect.id}: its player returns it, so deactiveOnComplete must be off");
            if (Array.IndexOf(SelfCompleting, effect.id) >= 0 && !effect.deactiveOnComplete)
                problems.Add($"effect {effect.id}: it is awaited to complete, so deactiveOnComplete must be on");
            if (effect.kind == EffectData.Plain && effect.deactiveOnComplete)
            {
                var duration = effect.recipe != null && data.recipes.TryGetValue(effect.recipe, out var recipe) ? recipe.duration : 0f;
                if (duration < effect.clearDuration)
                    problems.Add($"effect {effect.id}: its particles last {duration} s, less than its clear time {effect.clearDuration} s, so it would complete before it clears");
            }
            if (effect.recipe != null && !data.recipes.ContainsKey(effect.recipe))
                problems.Add($"effect {effect.id}: no particle recipe named {effect.recipe}");
        }
        return problems;
    }
}
