namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// A home-loop scenario that waits out real time-outs (most of a minute): run only when PLINTHORA_SCENARIOS is
/// set, as ./test.sh does, so that a plain test run stays quick.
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
