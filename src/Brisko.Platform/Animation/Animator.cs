namespace Brisko.Platform;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one current state whose clip plays, triggers and bool and
/// float parameters that transitions test, events that call named methods of the object's components. Switching the
/// component off pauses it where it is; switching the object off resets it to the default state with all parameters
/// cleared, unless <see cref="KeepStateOnDisable"/> is set. <see cref="UseUnscaledTime"/> keeps it running while
/// game time is frozen (dialogs of the pause box, the count-down after it).
/// </summary>
public sealed class Animator : Component
{
    /// <summary>One animator's state; a template copy notices the owner differs and starts a fresh one.</summary>
    sealed class Runtime
    {
        public Runtime(Animator owner) => Owner = owner;

        public readonly Animator Owner;
        public readonly HashSet<string> Triggers = new(StringComparer.Ordinal);
        public readonly Dictionary<string, bool> Bools = new(StringComparer.Ordinal);
        public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
        public readonly Dictionary<AnimationClip, ClipBinding> Bindings = new(ReferenceEqualityComparer.Instance);
        public AnimatorState? Current;
        public float ClipTime;
        public float Elapsed;
        public bool Fresh;
        public bool Sampled;
        public float SampledTime;

        public void Clear()
        {
            Triggers.Clear();
            Bools.Clear();
            Floats.Clear();
            Current = null;
        }
    }

    const int MaxTransitionsPerUpdate = 1;

    Runtime? runtime;
    AnimatorController? controller;

    Runtime Data
    {
        get
        {
            if (runtime != null && runtime.Owner == this) return runtime;
            runtime = new Runtime(this);
            return runtime;
        }
    }

    /// <summary>The state machine; setting another one restarts in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            Data.Current = null;
        }
    }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public bool KeepStateOnDisable { get; set; }

    /// <summary>The current state (the default state before the first update), or null without a controller.</summary>
    public AnimatorState? CurrentState
    {
        get
        {
            EnsureStarted(Data);
            return Data.Current;
        }
    }

    /// <summary>Name of the current state, or the empty text without a controller.</summary>
    public string CurrentStateName => CurrentState?.Name ?? "";

    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Seconds the current state has played, in clip time.</summary>
    public float StateTime => CurrentState != null ? Data.Elapsed : 0f;

    /// <summary>How far the current state has played as a fraction of its length (1 and more once it has ended).</summary>
    public float NormalizedTime
    {
        get
        {
            var state = CurrentState;
            if (state == null) return 0f;
            return state.Length > 0f ? Data.Elapsed / state.Length : 1f;
        }
    }

    // ---- parameters ----

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Data.Triggers.Add(name);

    public void ResetTrigger(string name) => Data.Triggers.Remove(name);

    public bool IsTriggerSet(string name) => Data.Triggers.Contains(name);

    public void SetBool(string name, bool value) => Data.Bools[name] = value;

    public bool GetBool(string name) => Data.Bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value) => Data.Floats[name] = value;

    public float GetFloat(string name) => Data.Floats.TryGetValue(name, out var v) ? v : 0f;

    // ---- control ----

    /// <summary>Enters the named state at once, at a fraction of its length. An unknown name is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = controller?.GetState(stateName);
        if (state == null)
        {
            Log.Warning($"{this}: no state named {stateName}");
            return;
        }
        Enter(Data, state, normalizedTime);
    }

    /// <summary>Back to the default state with every parameter cleared.</summary>
    public void ResetToDefault()
    {
        Data.Clear();
        EnsureStarted(Data);
    }

    protected internal override void OnDisable()
    {
        // Only switching the object off resets; switching just this component off pauses it.
        if (!KeepStateOnDisable && !IsDestroyed && !GameObject.ActiveInHierarchy) Data.Clear();
    }

    protected internal override void Update()
    {
        var data = Data;
        if (!EnsureStarted(data)) return;
        for (int i = 0; i < MaxTransitionsPerUpdate; i++)
            if (!TryTransition(data)) break;

        var state = data.Current!;
        float delta = (UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * Speed * state.Speed;
        bool fresh = data.Fresh;
        data.Fresh = false;
        float time = data.ClipTime;
        int spans = Playback.Advance(ref time, delta, state.Length, state.Loop ? WrapMode.Loop : WrapMode.Once, fresh,
            out var first, out var second, out _);
        data.ClipTime = time;
        if (delta > 0f) data.Elapsed += delta;

        if (state.Clip != null && (!data.Sampled || data.SampledTime != time))
        {
            Binding(data, state.Clip).Sample(time);
            data.Sampled = true;
            data.SampledTime = time;
        }

        if (spans >= 1) FireEvents(data, state, first);
        if (spans >= 2) FireEvents(data, state, second);
    }

    void FireEvents(Runtime data, AnimatorState state, in PlaybackSpan span)
    {
        // An event may change the state (a trigger, Play, switching the object off); the rest then belong to the past.
        if (data.Current != state) return;
        if (state.Clip is { events.Count: > 0 } clip) AnimationEvent.FireBetween(clip.events, span, GameObject);
        if (data.Current != state) return;
        if (state.events.Count > 0) AnimationEvent.FireBetween(state.events, span, GameObject);
    }

    bool EnsureStarted(Runtime data)
    {
        if (data.Current != null) return true;
        if (controller?.DefaultState is not { } name || controller.GetState(name) is not { } state) return false;
        Enter(data, state, 0f);
        return true;
    }

    void Enter(Runtime data, AnimatorState state, float normalizedTime)
    {
        data.Current = state;
        data.Elapsed = Math.Max(0f, normalizedTime) * state.Length;
        data.ClipTime = state.Loop && state.Length > 0f ? Playback.Wrap(data.Elapsed, state.Length)
            : Math.Min(data.Elapsed, state.Length);
        data.Fresh = true;
        data.Sampled = false;
        if (state.Clip != null) Binding(data, state.Clip).Resolve(Transform);
    }

    ClipBinding Binding(Runtime data, AnimationClip clip)
    {
        if (!data.Bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Transform);
            data.Bindings[clip] = binding;
        }
        return binding;
    }

    /// <summary>Takes the first transition, from any state and then from the current one, whose conditions hold.</summary>
    bool TryTransition(Runtime data)
    {
        var current = data.Current!;
        return TryTransitions(data, controller!.AnyState.Transitions, fromAnyState: true) ||
               TryTransitions(data, current.Transitions, fromAnyState: false);
    }

    bool TryTransitions(Runtime data, IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (!fromAnyState && t.ExitTime is float exit && NormalizedOf(data) < exit) continue;
            if (fromAnyState && t.conditions.Count == 0) continue;
            if (!ConditionsHold(data, t)) continue;
            var target = controller!.GetState(t.To);
            if (target == null)
            {
                if (!t.reportedMissingTarget) Log.Warning($"{this}: transition to unknown state {t.To}");
                t.reportedMissingTarget = true;
                continue;
            }
            for (int c = 0; c < t.conditions.Count; c++)
                if (t.conditions[c].Mode == ConditionMode.Trigger) data.Triggers.Remove(t.conditions[c].Parameter);
            Enter(data, target, 0f);
            return true;
        }
        return false;
    }

    static float NormalizedOf(Runtime data)
    {
        var length = data.Current!.Length;
        return length > 0f ? data.Elapsed / length : float.PositiveInfinity;
    }

    static bool ConditionsHold(Runtime data, AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float value = data.Floats.TryGetValue(c.Parameter, out var f) ? f : 0f;
            bool flag = data.Bools.TryGetValue(c.Parameter, out var b) && b;
            bool holds = c.Mode switch
            {
                ConditionMode.Trigger => data.Triggers.Contains(c.Parameter),
                ConditionMode.True => flag,
                ConditionMode.False => !flag,
                ConditionMode.Greater => value > c.Threshold,
                ConditionMode.Less => value < c.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }
}
