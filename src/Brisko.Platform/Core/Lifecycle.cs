using System.Reflection;

namespace Brisko.Platform;

/// <summary>
/// Keeps the lists of enabled components that take per-step and per-frame calls, and makes those calls. Only types that
/// override a callback are listed for it. An exception in one callback is logged and the loop goes on.
/// </summary>
public sealed class Lifecycle
{
    [Flags]
    enum Calls { None = 0, Fixed = 1, Update = 2, Late = 4 }

    /// <summary>A list with O(1) removal that can be walked while it changes (walks a snapshot).</summary>
    sealed class CallList
    {
        readonly List<Component> items = new();
        readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        Component[] snapshot = new Component[64];

        public int Count => items.Count;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out int i)) return;
            int last = items.Count - 1;
            if (i != last)
            {
                var moved = items[last];
                items[i] = moved;
                index[moved] = i;
            }
            items.RemoveAt(last);
        }

        /// <summary>Puts the calls in the order of the components' ranks.</summary>
        public void Order(Dictionary<Component, int> rank)
        {
            items.Sort((a, b) => rank.GetValueOrDefault(a).CompareTo(rank.GetValueOrDefault(b)));
            for (int i = 0; i < items.Count; i++) index[items[i]] = i;
        }

        public ReadOnlySpan<Component> Snapshot()
        {
            if (snapshot.Length < items.Count) snapshot = new Component[items.Count * 2];
            items.CopyTo(snapshot);
            return snapshot.AsSpan(0, items.Count);
        }
    }

    static readonly Dictionary<Type, Calls> callsByType = new();

    readonly CallList fixedUpdates = new(), updates = new(), lateUpdates = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();
    readonly World world;

    internal Lifecycle(World world) => this.world = world;

    public int UpdateCount => updates.Count;

    /// <summary>
    /// Orders the per-step and per-frame calls (and the starts still waiting) by the scene order of their objects,
    /// then by their place on the object: the order no longer depends on what was switched on and off before.
    /// </summary>
    internal void OrderInScene(List<GameObject> sceneOrder)
    {
        var rank = new Dictionary<Component, int>(ReferenceEqualityComparer.Instance);
        foreach (var go in sceneOrder)
            foreach (var c in go.components)
                rank[c] = rank.Count;
        fixedUpdates.Order(rank);
        updates.Order(rank);
        lateUpdates.Order(rank);
        startQueue.Sort((a, b) => rank.GetValueOrDefault(a).CompareTo(rank.GetValueOrDefault(b)));
    }

    internal void Awake(Component c)
    {
        if (c.awakeDone || c.IsDestroyed) return;
        c.awakeDone = true;
        Call(c, static x => x.Awake(), "Awake");
    }

    internal void Enable(Component c)
    {
        if (c.enabledInWorld || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
        Awake(c);
        c.enabledInWorld = true;
        var calls = CallsOf(c.GetType());
        if ((calls & Calls.Fixed) != 0) fixedUpdates.Add(c);
        if ((calls & Calls.Update) != 0) updates.Add(c);
        if ((calls & Calls.Late) != 0) lateUpdates.Add(c);
        if (!c.startDone && !c.startPending)
        {
            c.startPending = true;
            startQueue.Add(c);
        }
        Call(c, static x => x.OnEnable(), "OnEnable");
    }

    internal void Disable(Component c)
    {
        if (!c.enabledInWorld) return;
        c.enabledInWorld = false;
        fixedUpdates.Remove(c);
        updates.Remove(c);
        lateUpdates.Remove(c);
        // Routines belong to the active object: switching it off ends them.
        if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed) world.Routines.StopAll(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        c.IsDestroyed = true;
        world.Timers.CancelAll(c);
        world.Routines.StopAll(c);
        if (c.awakeDone) Call(c, static x => x.OnDestroy(), "OnDestroy");
    }

    /// <summary>Runs Start for every component enabled since the last call, before its first step or frame.</summary>
    internal void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startBatch)
            {
                c.startPending = false;
                if (c.startDone || c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) continue; // starts when it is next enabled
                c.startDone = true;
                Call(c, static x => x.Start(), "Start");
            }
        }
    }

    internal void RunFixedUpdates()
    {
        foreach (var c in fixedUpdates.Snapshot())
            if (c.enabledInWorld && c.startDone) Call(c, static x => x.FixedUpdate(), "FixedUpdate");
    }

    internal void RunUpdates()
    {
        foreach (var c in updates.Snapshot())
            if (c.enabledInWorld && c.startDone) Call(c, static x => x.Update(), "Update");
    }

    internal void RunLateUpdates()
    {
        foreach (var c in lateUpdates.Snapshot())
            if (c.enabledInWorld && c.startDone) Call(c, static x => x.LateUpdate(), "LateUpdate");
    }

    internal static void Call(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception(e, $"{what} of {c}"); }
    }

    static Calls CallsOf(Type type)
    {
        lock (callsByType)
        {
            if (callsByType.TryGetValue(type, out var calls)) return calls;
            calls = Calls.None;
            if (Overrides(type, nameof(Component.FixedUpdate))) calls |= Calls.Fixed;
            if (Overrides(type, nameof(Component.Update))) calls |= Calls.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) calls |= Calls.Late;
            callsByType[type] = calls;
            return calls;
        }
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
