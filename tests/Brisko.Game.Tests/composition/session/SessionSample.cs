using System.Collections;
using System.Reflection;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// What a world holds between two runs: the figures that must come back to the same values run after run in a long
/// session, and the managed heap and frame cost that go with them.
/// </summary>
readonly record struct SessionSample(
    int Objects, int Components, int Updates, int Timers, int Routines, int Handlers,
    int Colliders, int ContactPairs, int StoreItems, int SavedKeys, int Segments, int ActiveSegments, int PooledPickups, long HeapBytes, double FrameMicroseconds, long FrameBytes)
{
    static readonly FieldInfo namedListeners = typeof(Selectable).GetField("listenerTargets",
        BindingFlags.Instance | BindingFlags.NonPublic)!;

    static readonly Dictionary<Type, FieldInfo[]> delegateFields = new();

    static readonly FieldInfo physicsColliders = typeof(PhysicsWorld).GetField("colliders",
        BindingFlags.Instance | BindingFlags.NonPublic)!;

    static readonly FieldInfo physicsContacts = typeof(PhysicsWorld).GetField("contacts",
        BindingFlags.Instance | BindingFlags.NonPublic)!;

    static int ContactPairsOf(PhysicsWorld physics)
    {
        var tracker = physicsContacts.GetValue(physics)!;
        return (int)tracker.GetType().GetProperty("PairCount")!.GetValue(tracker)!;
    }

    /// <summary>Handlers on a component's events and, for widgets, the listeners bound by name.</summary>
    static int Subscriptions(Component c)
    {
        var type = c.GetType();
        if (!delegateFields.TryGetValue(type, out var fields))
        {
            var found = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                found.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public |
                    BindingFlags.DeclaredOnly).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)));
            delegateFields[type] = fields = found.ToArray();
        }
        int n = c is Selectable ? ((ICollection)namedListeners.GetValue(c)!).Count : 0;
        foreach (var f in fields)
            if (f.GetValue(c) is Delegate d) n += d.GetInvocationList().Length;
        return n;
    }

    static readonly FieldInfo[] storeLists = typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => typeof(ICollection).IsAssignableFrom(f.FieldType))
        .ToArray();

    /// <summary>The counts that depend neither on timing nor on garbage. Running updates follow the effects still
    /// playing and enabled colliders the segments laid at the moment, so those two are only shown; so are the pickup
    /// models idle in the pool, which are the ones the segments laid from the last resume point do not hold (a model
    /// made late would show in the objects). The saved keys are checked apart: a run may save a value for the first
    /// time (the first board or head start it takes).</summary>
    public (int, int, int, int, int, int, int, int) Counts =>
        (Objects, Components, Timers, Routines, Handlers, StoreItems, Segments, ActiveSegments);

    public static SessionSample Take(World world, double frameMicroseconds, long frameBytes)
    {
        int components = 0, handlers = 0, pooled = 0;
        foreach (var go in world.Objects)
        {
            components += go.Components.Count;
            foreach (var c in go.Components) handlers += Subscriptions(c);
            if (go.Transform.Parent?.GameObject == Modules.poolOthers) pooled++;
        }
        int storeItems = storeLists.Sum(f => (f.GetValue(null) as ICollection)?.Count ?? 0);
        int saved = world.Storage.Store is MemoryKeyValueStore memory ? memory.Count : -1;
        var pool = Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();
        int segments = pool?.listUseTerrain.Sum(u => u.Count) ?? 0;
        int active = TerrainController.Current?.listShowTerrain.Count ?? 0;
        return new SessionSample(world.ObjectCount, components, world.Lifecycle.UpdateCount, world.Timers.Count,
            world.Routines.Count, handlers, ((ICollection)physicsColliders.GetValue(world.Physics)!).Count,
            ContactPairsOf(world.Physics), storeItems, saved, segments, active, pooled, GC.GetTotalMemory(true), frameMicroseconds, frameBytes);
    }

    public override string ToString() =>
        $"objects {Objects,6} components {Components,6} updates {Updates,5} timers {Timers,3} routines {Routines,3} " +
        $"handlers {Handlers,5} colliders {Colliders,5} contacts {ContactPairs,3} store {StoreItems,5} saved {SavedKeys,4} segments {Segments,4}/{ActiveSegments,2} " +
        $"pickup models {PooledPickups,4} " +
        $"heap {HeapBytes / 1024,7} KiB frame {FrameMicroseconds,7:F1} us {FrameBytes,6} B";
}
