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
        LooksRandom = new RandomSource(randomSeed is int seed ? ~seed : null);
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

    /// <summary>
    /// The draws that shape what happens: the course, its obstacles and pickups, the hero's clips. Reseeded from the
    /// run's seed at the start of every run (<see cref="BeginRunAtNextFrame"/>), so a run can be played again from its seed.
    /// </summary>
    public RandomSource Random { get; }

    /// <summary>
    /// Draws that only change what is seen (particles, lamps, made-up names): their own stream, so a display setting
    /// that emits fewer particles leaves the run's draws as they were.
    /// </summary>
    public RandomSource LooksRandom { get; }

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

    /// <summary>Shows recorded runs: the desktop's replay window, or a list of what was asked when headless.</summary>
    public IReplayViewer Replays { get; set; } = new KeptReplays();

    /// <summary>The social network the player logs in to; none (never logged in) until the game configures one.</summary>
    public ISocialNetwork Social
    {
        get => social ??= new OfflineSocialNetwork(MainThread);
        set => social = value;
    }

    ISocialNetwork? social;

    /// <summary>Opens outside links (http, https and file only).</summary>
    public Links Links { get; } = new();

    /// <summary>Reminders the desktop shows later; headless worlds keep them in memory.</summary>
    public IReminderScheduler Reminders { get; set; } = new HeadlessReminders();

    /// <summary>Records the game's screen: ffmpeg on the desktop; headless worlds cannot record.</summary>
    public IScreenRecorder Recorder { get; set; } = new HeadlessScreenRecorder();

    /// <summary>The machine's location service; headless worlds have none.</summary>
    public IDeviceLocation Location { get; set; } = new NoDeviceLocation();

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

    /// <summary>
    /// Every object in an order that depends only on the scene as it stands: top-level objects by name (same names in
    /// the order they were made), each followed by its children depth first.
    /// </summary>
    List<GameObject> ObjectsInSceneOrder()
    {
        var roots = new List<GameObject>();
        GetRoots(roots);
        roots.Sort(static (a, b) => a.Name != b.Name ? string.CompareOrdinal(a.Name, b.Name) : a.serial.CompareTo(b.serial));
        var ordered = new List<GameObject>(objects.Count);
        var stack = new Stack<Transform>();
        foreach (var root in roots)
        {
            stack.Push(root.Transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                ordered.Add(t.GameObject);
                var children = t.Children;
                for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i]);
            }
        }
        return ordered;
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
        if (runStart is { } prepare)
        {
            runStart = null;
            BeginRun(runSeed, prepare);
        }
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

    /// <summary>
    /// Starts a run at the beginning of the next frame, before anything else of that frame: its randomness reseeded,
    /// game time back to 0 (everything waiting on game time keeps its remaining delay), the physics accumulator empty,
    /// then <paramref name="prepare"/> lays out the run's scene, and the order of the calls and colliders is made
    /// that of the scene. The run's frames then play out the same whatever happened in the session before it.
    /// </summary>
    public void BeginRunAtNextFrame(int seed, Action prepare)
    {
        runSeed = seed;
        runStart = prepare;
    }

    /// <summary>A run is to begin at the next frame.</summary>
    public bool RunStartPending => runStart != null;

    Action? runStart;
    int runSeed;

    void BeginRun(int seed, Action prepare)
    {
        Random.Reseed(seed);
        double shift = Time.Time;
        Timers.Rebase(shift);
        Routines.Rebase(shift);
        for (int i = 0; i < delayedDestroys.Count; i++)
            delayedDestroys[i] = (delayedDestroys[i].target, delayedDestroys[i].due - shift);
        Time.Time = 0;
        fixedAccumulator = 0;
        prepare();
        var sceneOrder = ObjectsInSceneOrder();
        Physics.NumberInSceneOrder(sceneOrder);
        Lifecycle.OrderInScene(sceneOrder);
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
