namespace Brisko.Platform;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states with clips, transitions between them and from any
/// state. Shared by every animator that uses it; defined in code:
/// <code>
/// var c = new AnimatorController("Dialog");
/// c.AddState("Closed", closedClip).OnTrigger("TriOpen", "Open");
/// c.AddState("Open", openClip).OnTrigger("TriClose", "Closing");
/// c.AddState("Closing", closingClip).AtEnd("Closed");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    string? defaultState;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        AnyState = new AnimatorState("Any State", null, 1f);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions here are checked first, whatever the current state (exit times do not apply).</summary>
    public AnimatorState AnyState { get; }

    /// <summary>The state an animator starts in: the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    /// <summary>Adds a state; a state of the same name is replaced.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        int i = IndexOf(name);
        if (i >= 0) states[i] = state;
        else states.Add(state);
        return state;
    }

    public AnimatorState? GetState(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? states[i] : null;
    }

    public AnimatorState? this[string name] => GetState(name);

    int IndexOf(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return i;
        return -1;
    }
}
