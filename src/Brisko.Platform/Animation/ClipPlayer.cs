namespace Brisko.Platform;

/// <summary>
/// Plays one named clip at a time on its object and the objects below it. Playing a clip stops the one that was
/// playing; each clip keeps its own speed, time and wrap mode in its <see cref="ClipState"/>. A clip name that the
/// player does not hold is logged and ignored. Runs on game time unless <see cref="UseUnscaledTime"/> is set.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>
    /// Per-player state. Template copies share a component's reference fields, so the copy notices that this belongs
    /// to another player (the owner does not match) and takes its own copy before first use.
    /// </summary>
    sealed class Runtime
    {
        public Runtime(ClipPlayer owner) => Owner = owner;

        public readonly ClipPlayer Owner;
        public readonly List<ClipState> States = new();
        public ClipState? Current;

        public Runtime CopyFor(ClipPlayer player)
        {
            var copy = new Runtime(player);
            foreach (var s in States)
            {
                var state = s.CopyForAnotherPlayer();
                copy.States.Add(state);
                if (s == Current) copy.Current = state;
            }
            return copy;
        }
    }

    Runtime? runtime;
    AnimationClip? clip;

    Runtime Data
    {
        get
        {
            if (runtime != null && runtime.Owner == this) return runtime;
            runtime = runtime?.CopyFor(this) ?? new Runtime(this);
            return runtime;
        }
    }

    /// <summary>The clip <see cref="Play()"/> plays; it is added to the player when set.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value != null && GetState(value.Name) == null) AddClip(value);
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the object is switched on.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Keeps playing while game time is frozen.</summary>
    public bool UseUnscaledTime { get; set; }

    public int ClipCount => Data.States.Count;

    public IReadOnlyList<ClipState> States => Data.States;

    /// <summary>The state of the named clip, or null when the player has no clip of that name.</summary>
    public ClipState? this[string name] => GetState(name);

    public ClipState? GetState(string name)
    {
        var states = Data.States;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    public bool HasClip(string name) => GetState(name) != null;

    /// <summary>Adds a clip under its own name or <paramref name="name"/>, replacing a clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        RemoveClip(name);
        var state = new ClipState(name, clip);
        Data.States.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        var data = Data;
        for (int i = data.States.Count - 1; i >= 0; i--)
        {
            if (data.States[i].Name != name) continue;
            if (data.Current == data.States[i]) data.Current = null;
            data.States.RemoveAt(i);
        }
    }

    /// <summary>The clip's length in seconds, or 0 when the player has no clip of that name.</summary>
    public float GetClipLength(string name) => GetState(name)?.Length ?? 0f;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => Data.Current is { IsPlaying: true };

    public bool IsPlayingClip(string name) => Data.Current is { IsPlaying: true } c && c.Name == name;

    /// <summary>The clip playing now, or null.</summary>
    public ClipState? CurrentState => Data.Current is { IsPlaying: true } c ? c : null;

    public string? CurrentClipName => CurrentState?.Name;

    /// <summary>Plays <see cref="Clip"/>; false when there is none.</summary>
    public bool Play() => clip != null && Play(clip.Name);

    /// <summary>
    /// Stops the clip that is playing and plays this one from its state's time (0 unless set, since stopping rewinds).
    /// Asking for the clip that is already playing lets it go on. False, with a log line, for an unknown name.
    /// </summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state == null)
        {
            Log.Warning($"{this}: no clip named {name}");
            return false;
        }
        var data = Data;
        if (data.Current == state && state.IsPlaying) return true;
        StopAllBut(state);
        data.Current = state;
        state.IsPlaying = true;
        state.fresh = true;
        if (IsAttached)
        {
            state.binding ??= new ClipBinding(state.Clip, Transform);
            state.binding.Resolve(Transform);
            state.binding.Sample(state.Time);
        }
        return true;
    }

    /// <summary>Stops every clip and rewinds them; the pose stays where it is.</summary>
    public void Stop() => StopAllBut(null);

    public void Stop(string name)
    {
        var state = GetState(name);
        if (state == null || !state.IsPlaying) return;
        state.IsPlaying = false;
        state.time = 0f;
    }

    /// <summary>Applies the current clip's pose at its current time now, without waiting for the next frame.</summary>
    public void Sample()
    {
        if (Data.Current is not { } state || !IsAttached) return;
        state.binding ??= new ClipBinding(state.Clip, Transform);
        state.binding.Sample(state.Time);
    }

    void StopAllBut(ClipState? keep)
    {
        foreach (var s in Data.States)
        {
            if (s == keep || !s.IsPlaying) continue;
            s.IsPlaying = false;
            s.time = 0f;
        }
    }

    bool IsAttached => !IsDestroyed;

    protected internal override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void Update()
    {
        var data = Data;
        var state = data.Current;
        if (state == null || !state.IsPlaying) return;
        float delta = (UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * state.Speed;
        float time = state.time;
        bool fresh = state.fresh;
        state.fresh = false;
        int spans = Playback.Advance(ref time, delta, state.Length, state.WrapMode, fresh,
            out var first, out var second, out bool reachedEnd);
        state.time = time;
        state.binding ??= new ClipBinding(state.Clip, Transform);
        state.binding.Sample(time);

        var events = state.Clip.events;
        if (events.Count > 0)
        {
            if (spans >= 1) AnimationEvent.FireBetween(events, first, GameObject);
            if (spans >= 2 && data.Current == state && state.IsPlaying) AnimationEvent.FireBetween(events, second, GameObject);
        }

        // An event may have started another clip; only end the one that ran out.
        if (reachedEnd && state.WrapMode == WrapMode.Once && data.Current == state && state.IsPlaying)
        {
            state.IsPlaying = false;
            state.time = 0f;
        }
    }
}
