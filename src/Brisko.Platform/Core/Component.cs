using System.Collections;

namespace Brisko.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The world calls the overridden lifecycle methods: Awake when the
/// object first becomes active, OnEnable/OnDisable as it or a parent is switched, Start before the first step or
/// frame, FixedUpdate per physics step, Update and LateUpdate per frame, OnDestroy once. Physics contacts arrive
/// through OnCollisionEnter/Exit and OnTriggerEnter/Exit; OnApplicationQuit comes once as the game ends.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;

    internal bool awakeDone;
    internal bool startDone;
    internal bool enabledInWorld;
    internal bool startPending;

    // Methods called by name (timers, button listeners), bound once per component: a timer set again every few
    // seconds would otherwise make a new delegate each time.
    Dictionary<string, Action>? boundMethods;
    Dictionary<string, Action?>? optionalMethods;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Switching a component off stops its per-frame calls; the object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject == null || IsDestroyed || !gameObject.ActiveInHierarchy) return;
            if (value) World.Lifecycle.Enable(this);
            else World.Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledInWorld;

    internal void Bind(GameObject owner) => gameObject = owner;

    internal void BindCopy(GameObject owner, bool enabledValue)
    {
        gameObject = owner;
        enabled = enabledValue;
        awakeDone = startDone = enabledInWorld = startPending = false;
        IsDestroyed = false;
        // The copy's named methods are its own: the source's delegates call the source.
        boundMethods = null;
        optionalMethods = null;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Once, when the game is about to end (the window closed, a stop signal, a quit button), to every component that
    /// is active and enabled then: the last chance to save what only the running game holds.
    /// </summary>
    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- named timers ----

    /// <summary>Calls the named parameterless method of this component after a delay in game time.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        World.Timers.Schedule(this, methodName, BoundMethod(methodName), delaySeconds, -1f, false);

    /// <summary>Calls the named method after a delay and then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        World.Timers.Schedule(this, methodName, BoundMethod(methodName), delaySeconds,
            Math.Max(repeatSeconds, 0.0001f), false);

    /// <summary>A named timer running an action; <paramref name="unscaled"/> keeps it going while time is frozen.</summary>
    public void Invoke(string name, Action action, float delaySeconds, float repeatSeconds = -1f, bool unscaled = false) =>
        World.Timers.Schedule(this, name, action, delaySeconds, repeatSeconds, unscaled);

    /// <summary>The named parameterless method of this component as a delegate, made on its first use.</summary>
    internal Action BoundMethod(string methodName)
    {
        boundMethods ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!boundMethods.TryGetValue(methodName, out var action))
            boundMethods[methodName] = action = MethodBinder.Bind(this, methodName);
        return action;
    }

    /// <summary>
    /// The named parameterless method as a delegate, or null when this component has none; made once, so an animation
    /// event that fires every step calls it without making a delegate each time.
    /// </summary>
    internal Action? OptionalMethod(string methodName)
    {
        optionalMethods ??= new Dictionary<string, Action?>(StringComparer.Ordinal);
        if (!optionalMethods.TryGetValue(methodName, out var action))
            optionalMethods[methodName] = action = MethodBinder.TryBind(this, methodName);
        return action;
    }

    public void CancelInvoke(string name) => World.Timers.Cancel(this, name);

    public void CancelInvoke() => World.Timers.CancelAll(this);

    public bool IsInvoking(string name) => World.Timers.IsScheduled(this, name);

    // ---- routines ----

    /// <summary>
    /// Starts a routine that resumes every frame, or after what it yields: <see cref="Wait"/> instructions or another
    /// routine to run to its end first. Routines stop when the object is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name ?? "(detached)"}";
}
