namespace Brisko.Platform;

public enum ConditionMode
{
    /// <summary>The trigger is set; taking the transition uses it up.</summary>
    Trigger,
    True,
    False,
    Greater,
    Less,
}

/// <summary>One test on an animator parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct AnimatorCondition(ConditionMode Mode, string Parameter, float Threshold = 0f);

/// <summary>A way from one state to another: on conditions, at an exit time, or both.</summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string to) => To = to;

    /// <summary>Name of the state this transition enters.</summary>
    public string To { get; }

    /// <summary>
    /// Fraction of the state's length after which the transition may be taken (1 = at the end), or null to take it
    /// whenever its conditions hold. Ignored on transitions from any state.
    /// </summary>
    public float? ExitTime { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal bool reportedMissingTarget;

    public AnimatorTransition WhenTrigger(string trigger) => Add(new(ConditionMode.Trigger, trigger));

    public AnimatorTransition WhenTrue(string parameter) => Add(new(ConditionMode.True, parameter));

    public AnimatorTransition WhenFalse(string parameter) => Add(new(ConditionMode.False, parameter));

    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        Add(new(ConditionMode.Greater, parameter, threshold));

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(new(ConditionMode.Less, parameter, threshold));

    /// <summary>Taken once the state has played this fraction of its length (1 = its end).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    AnimatorTransition Add(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }
}
