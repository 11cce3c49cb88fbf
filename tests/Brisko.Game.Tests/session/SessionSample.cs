using System.Collections;
using System.Reflection;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// What a world holds between two runs: the figures that must come back to the same values run after run in a long
/// session, and the managed heap and frame cost that go with them.
/// </summary>
readonly record struct SessionSample(
    int Objects, int Components, int Updates, int Timers, int Routines, int ClickHandlers,
    int StoreItems, int SavedKeys, int Segments, int ActiveSegments, int PooledPickups, long HeapBytes, double FrameMicroseconds)
{
    static readonly FieldInfo clicked = typeof(Button).GetField(nameof(Button.Clicked),
        BindingFlags.Instance | BindingFlags.NonPublic)!;

    static readonly FieldInfo[] storeLists = typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => typeof(ICollection).IsAssignableFrom(f.FieldType))
        .ToArray();

    /// <summary>The counts that depend neither on timing nor on garbage (the number of running updates follows the
    /// effects still playing, so it is only shown).</summary>
    public (int, int, int, int, int, int, int, int, int, int) Counts =>
        (Objects, Components, Timers, Routines, ClickHandlers, StoreItems, SavedKeys, Segments, ActiveSegments, PooledPickups);

    public static SessionSample Take(World world, double frameMicroseconds)
    {
        int components = 0, handlers = 0, pooled = 0;
        foreach (var go in world.Objects)
        {
            components += go.Components.Count;
            foreach (var c in go.Components)
                if (c is Button b && clicked.GetValue(b) is Delegate d) handlers += d.GetInvocationList().Length;
            if (go.Transform.Parent?.GameObject == Modules.poolOthers) pooled++;
        }
        int storeItems = storeLists.Sum(f => (f.GetValue(null) as ICollection)?.Count ?? 0);
        int saved = Storage.Store is MemoryKeyValueStore memory ? memory.Count : -1;
        var pool = Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();
        int segments = pool?.listUseTerrain.Sum(u => u.Count) ?? 0;
        int active = TerrainController.Current?.listShowTerrain.Count ?? 0;
        return new SessionSample(world.ObjectCount, components, world.Lifecycle.UpdateCount, world.Timers.Count,
            world.Routines.Count, handlers, storeItems, saved, segments, active, pooled, GC.GetTotalMemory(true), frameMicroseconds);
    }

    public override string ToString() =>
        $"objects {Objects,6} components {Components,6} updates {Updates,5} timers {Timers,3} routines {Routines,3} " +
        $"clicks {ClickHandlers,4} store {StoreItems,5} saved {SavedKeys,4} segments {Segments,4}/{ActiveSegments,2} " +
        $"pickup models {PooledPickups,4} " +
        $"heap {HeapBytes / 1024,7} KiB frame {FrameMicroseconds,7:F1} us";
}
