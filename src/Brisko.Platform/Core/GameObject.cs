using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// An object of the scene: a name, tag and layer, a transform in the hierarchy, and the components that give it
/// behaviour. Objects belong to one <see cref="World"/>.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent?.GameObject.World ?? World.Current, parent)
    {
    }

    public GameObject(string name, World world, Transform? parent = null)
    {
        Name = name;
        World = world;
        serial = Interlocked.Increment(ref createdCount);
        Transform = new Transform(this);
        world.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public World World { get; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>How many objects were ever created in this process (benchmarks check pooling with it).</summary>
    public static long CreatedCount => Interlocked.Read(ref createdCount);

    internal static long createdCount;

    /// <summary>The order of making: later objects have larger numbers.</summary>
    internal readonly long serial;

    public bool CompareTag(string tag) => Tag == tag;

    public void MarkSurvivesSceneLoad() => Transform.Root.GameObject.SurvivesSceneLoad = true;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        if (activeInHierarchy)
        {
            World.Lifecycle.Awake(component);
            if (component.Enabled) World.Lifecycle.Enable(component);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of this type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first descendant with this name (not this object itself), or null.</summary>
    public GameObject? FindDescendant(string name) => Transform.FindDescendant(name)?.GameObject;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Sets the own flag without telling components; the caller refreshes from an ancestor.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    bool ComputeActiveInHierarchy() =>
        activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy);

    void RefreshActiveInHierarchy()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++) World.Lifecycle.Awake(components[i]);
            for (int i = 0; i < components.Count; i++)
                if (components[i].Enabled && activeInHierarchy) World.Lifecycle.Enable(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) World.Lifecycle.Disable(components[i]);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Destroys the object and its descendants at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        target.World.ScheduleDestroy(target, delaySeconds);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.GameObject.World.ScheduleDestroy(component);
    }

    /// <summary>Destroys the object and its descendants now: their components are disabled and told at once.</summary>
    public static void DestroyImmediate(GameObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        target.World.DestroyNow(target);
    }

    internal void DestroyTree()
    {
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) children[i].GameObject.DestroyTree();
        if (activeInHierarchy)
            for (int i = 0; i < components.Count; i++) World.Lifecycle.Disable(components[i]);
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++) World.Lifecycle.Destroy(components[i]);
        IsDestroyed = true;
        World.Unregister(this);
    }

    /// <summary>
    /// Creates an independent copy of a template and its descendants, named with "(Clone)" appended. References
    /// between objects and components inside the template point to their copies; references outside stay as they are.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        TemplateCopier.Copy(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Vector3 eulerDegrees,
        Transform? parent = null) =>
        TemplateCopier.Copy(template, parent, position, eulerDegrees);

    public override string ToString() => Name;
}
