namespace Vantor.Engine;

/// <summary>A state of an <see cref="Animator"/>: a clip to play, and callbacks on entering and leaving it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; } = 1f;
    public Action? OnEnter { get; set; }
    public Action? OnExit { get; set; }

    /// <summary>Seconds the clip takes at this state's speed; zero with no clip.</summary>
    public float Duration => Clip is null || Speed <= 0f ? 0f : Clip.Duration / Speed;

    public override string ToString() => Name;
}

/// <summary>
/// A way from one state to another, taken when all its conditions hold and, with an exit time, once the state's
/// clip has played that far. Triggers it uses are consumed.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<(string Parameter, ConditionKind Kind)> Conditions = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    /// <summary>When set, the fraction of the clip (1: all of it) that must have played first.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition When(string boolean) { Conditions.Add((boolean, ConditionKind.True)); return this; }
    public AnimatorTransition WhenNot(string boolean) { Conditions.Add((boolean, ConditionKind.False)); return this; }
    public AnimatorTransition OnTrigger(string trigger) { Conditions.Add((trigger, ConditionKind.Trigger)); return this; }

    public AnimatorTransition AfterExitTime(float fraction = 1f)
    {
        ExitTime = fraction;
        return this;
    }

    internal enum ConditionKind { True, False, Trigger }
}
