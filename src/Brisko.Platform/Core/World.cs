namespace Brisko.Platform;

/// <summary>
/// One running game: its objects, time, physics, input, timers, routines and scenes, advanced a frame at a time by a
/// backend (the desktop window or the headless host), and the services it runs on: its save storage, its web client,
/// its text metrics and its scene look. Each world has its own, so a headless world starts on fresh ones and a test
/// sets up what it needs on its own world. Game code reaches the running world through <see cref="Current"/>.
/// </summary>
public sealed class World
{
    static World? current;

    readonly HashSet<GameObject> objects = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(GameObject target, double due)> delayedDestroys = new();
    double fixedAccumulator;

    public World(int? randomSeed = null)
    {
        Time = new GameTime();
        Random = new RandomSource(randomSeed);
        Lifecycle = new Lifecycle(this);
        Timers = new TimerQueue(Time);
        Routines = new RoutineRunner(Time);
        Input = new InputState();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        current ??= this;
    }

    /// <summary>The world game code runs in. Set by the backend; the first world created becomes current.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("no world is running");
        set => current = value;
    }

    public static bool HasCurrent => current != null;

    public GameTime Time { get; }

    public RandomSource Random { get; }

    public Lifecycle Lifecycle { get; }

    public TimerQueue Timers { get; }

    public RoutineRunner Routines { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Services the backend provides (sound output, rendering hooks); null when headless.</summary>
    public IAudioOutput? AudioOutput { get; set; }

    /// <summary>Where the game saves: an empty in-memory store until the app opens its data folder.</summary>
    public Storage Storage { get; } = new();

    /// <summary>The web client the game's requests go through, made when the first request needs it.</summary>
    public HttpService Http
    {
        get => http ??= new HttpService();
        set => http = value;
    }

    HttpService? http;

    /// <summary>The room service two-player races meet in; null when the game has none configured.</summary>
    public IRoomService? Rooms { get; set; }

    /// <summary>Font metrics labels lay out with; headless ones until the desktop backend puts in its real fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>The ambient light, fog and bend the renderer draws this world with.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Work that outside services' callbacks post from other threads, run at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Opens outside links (http, https and file only).</summary>
    public Links Links { get; } = new();

    /// <summary>Screen views and events; kept in memory, and written where the backend's sink puts them.</summary>
    public Analytics Analytics { get; } = new();

    /// <summary>Full screen and quitting, as the backend's window does them.</summary>
    public WindowControl Window { get; set; } = new();

    public int ObjectCount => objects.Count;

    /// <summary>Every live object; do not create or destroy while enumerating.</summary>
    public IReadOnlyCollection<GameObject> Objects => objects;

    internal void Register(GameObject go) => objects.Add(go);

    internal void Unregister(GameObject go) => objects.Remove(go);

    /// <summary>Top-level objects, in no particular order.</summary>
    public void GetRoots(List<GameObject> into)
    {
        foreach (var go in objects)
            if (go.Transform.Parent == null) into.Add(go);
    }

    /// <summary>The first active object with this name anywhere, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>
    /// Advances one frame: physics steps from the accumulator, then Update, timers, routines, LateUpdate, the
    /// destroys of this frame and a pending scene load.
    /// </summary>
    public void Step(float frameSeconds)
    {
        var previous = current;
        current = this;
        try
        {
            StepFrame(frameSeconds);
        }
        finally
        {
            current = previous ?? this;
        }
    }

    void StepFrame(float frameSeconds)
    {
        frameSeconds = Math.Max(0f, frameSeconds);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = frameSeconds;
        Time.UnscaledTime += frameSeconds;
        float scaled = Math.Min(frameSeconds, Time.MaximumDeltaTime) * Time.TimeScale;

        Input.BeginFrame();
        MainThread.RunPending();
        Lifecycle.RunStarts();

        fixedAccumulator += scaled;
        float step = Time.FixedDeltaTime;
        // A small tolerance keeps 60 Hz frames from drifting one step late through float rounding.
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Time.InFixedStep = true;
            Time.DeltaTime = step;
            Lifecycle.RunFixedUpdates();
            Physics.Step(step);
            Time.FixedStepCount++;
            Time.InFixedStep = false;
            Lifecycle.RunStarts();
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;

        Time.DeltaTime = scaled;
        Time.Time += scaled;
        Lifecycle.RunUpdates();
        Timers.Run();
        Routines.Run();
        Lifecycle.RunLateUpdates();

        RunDestroys();
        Scenes.RunPendingLoad();
        Input.EndFrame();
    }

    bool quitting;

    /// <summary>
    /// The game is ending: every active, enabled component hears OnApplicationQuit, once, with this world as the
    /// current one. A second call does nothing.
    /// </summary>
    public void Quit()
    {
        if (quitting) return;
        quitting = true;
        var previous = current;
        current = this;
        try
        {
            foreach (var go in objects.ToArray())
                foreach (var component in go.components.ToArray())
                    if (component.IsActiveAndEnabled) Lifecycle.Call(component, static c => c.OnApplicationQuit(), "OnApplicationQuit");
        }
        finally
        {
            current = previous ?? this;
        }
    }

    internal void ScheduleDestroy(GameObject target, float delay)
    {
        if (delay > 0f) delayedDestroys.Add((target, Time.Time + delay));
        else destroyQueue.Add(target);
    }

    internal void ScheduleDestroy(Component component) => componentDestroyQueue.Add(component);

    internal void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.DestroyTree();
        target.Transform.DetachFromParentForDestroy();
    }

    void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > Time.Time) continue;
            destroyQueue.Add(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue)
            {
                if (c.IsDestroyed) continue;
                Lifecycle.Destroy(c);
                c.GameObject.components.Remove(c);
            }
            componentDestroyQueue.Clear();
        }
        if (destroyQueue.Count > 0)
        {
            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
    }
}
