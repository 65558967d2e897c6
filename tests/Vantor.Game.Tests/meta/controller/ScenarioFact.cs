namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// A whole-game scenario of the home loop: run only when PLINTHORA_SCENARIOS is set, since it plays the game
/// from launch through pieces that are still being built.
/// </summary>
public sealed class ScenarioFactAttribute : FactAttribute
{
    public const string Variable = "PLINTHORA_SCENARIOS";

    public ScenarioFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 }) Skip = "set " + Variable + " to play the home-loop scenarios";
    }
}

/// <summary>The table form of <see cref="ScenarioFactAttribute"/>.</summary>
public sealed class ScenarioTheoryAttribute : TheoryAttribute
{
    public ScenarioTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable(ScenarioFactAttribute.Variable) is not { Length: > 0 })
            Skip = "set " + ScenarioFactAttribute.Variable + " to play the home-loop scenarios";
    }
}
