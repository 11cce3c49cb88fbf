namespace Brisko.Platform;

/// <summary>
/// Scenes by name: a scene is code that builds its objects. Loading one (at the end of the frame) destroys every
/// top-level object not marked to survive, then builds the new scene.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<World>> builders = new();
    readonly World world;
    string? pending;

    internal SceneManager(World world) => this.world = world;

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised before a scene is built, with its name: the place to wait for what that scene needs.</summary>
    public event Action<string>? Building;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame. An unknown name is logged and changes nothing.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        pending = name;
    }

    /// <summary>Loads a scene now (used at start-up, outside a frame).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        var roots = new List<GameObject>();
        world.GetRoots(roots);
        foreach (var root in roots)
            if (!root.SurvivesSceneLoad) world.DestroyNow(root);
        ActiveScene = name;
        Building?.Invoke(name);
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try { build(world); }
        catch (Exception e) { Log.Exception(e, $"building scene {name}"); }
        finally { if (previous != null) World.Current = previous; }
        Loaded?.Invoke(name);
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }
}
