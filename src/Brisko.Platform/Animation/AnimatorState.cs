namespace Brisko.Platform;

/// <summary>
/// A state of an animator's state machine: an optional clip played at a speed, its ways out, and events at times
/// (in clip seconds) that call named methods on the animated object's components.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();
    internal readonly List<AnimationEvent> events = new();
    float? length;

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = clip?.WrapMode == WrapMode.Loop;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; set; }

    /// <summary>Starts over at the end instead of holding the last pose; taken from the clip's wrap mode.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds: the clip's length, or for a state without a clip the length set here (0 unless set).</summary>
    public float Length
    {
        get => length ?? Clip?.Length ?? 0f;
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>A transition to <paramref name="to"/>; give it conditions or an exit time.</summary>
    public AnimatorTransition AddTransition(string to)
    {
        var transition = new AnimatorTransition(to);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Goes to <paramref name="to"/> when the trigger is set.</summary>
    public AnimatorState OnTrigger(string trigger, string to)
    {
        AddTransition(to).WhenTrigger(trigger);
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> when the state has played to its end (or the given fraction of it).</summary>
    public AnimatorState AtEnd(string to, float normalizedExitTime = 1f)
    {
        AddTransition(to).AtExitTime(normalizedExitTime);
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> while the bool parameter has the given value.</summary>
    public AnimatorState When(string parameter, bool value, string to)
    {
        var t = AddTransition(to);
        if (value) t.WhenTrue(parameter);
        else t.WhenFalse(parameter);
        return this;
    }

    /// <summary>At <paramref name="time"/> seconds into the state, calls the named method on the object's components.</summary>
    public AnimatorState AddEvent(float time, string methodName)
    {
        AnimationClip.InsertSorted(events, new AnimationEvent(time, methodName));
        return this;
    }

    public AnimatorState AddEvent(float time, Action<GameObject> action)
    {
        AnimationClip.InsertSorted(events, new AnimationEvent(time, action));
        return this;
    }

    /// <summary>Calls the named method when the state has played to its end.</summary>
    public AnimatorState AtEndCall(string methodName) => AddEvent(Length, methodName);

    public override string ToString() => $"state {Name}";
}
