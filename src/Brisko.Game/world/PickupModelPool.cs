using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Copies of the models that pickups put on at arming time (mission items, challenge letters, the balloon the hero
/// carries). They are made while the game loads, so arming a pickup during play only borrows one and never creates
/// an object; should a run need more copies than were prepared, one more is made and kept for next time.
/// </summary>
public static class PickupModelPool
{
    sealed class Shelf
    {
        public readonly List<GameObject> idle = new();
    }

    static readonly Dictionary<GameObject, Shelf> shelves = new(ReferenceEqualityComparer.Instance);

    /// <summary>Objects the pool had to make after loading (benchmarks report it).</summary>
    public static int LateCopies { get; private set; }

    /// <summary>Makes <paramref name="copies"/> idle copies of the model under <paramref name="holder"/>.</summary>
    public static void Prewarm(GameObject model, int copies, GameObject holder)
    {
        var shelf = ShelfOf(model);
        for (int i = 0; i < copies; i++) shelf.idle.Add(MakeCopy(model, holder));
    }

    /// <summary>An idle copy of the model, parented under <paramref name="parent"/> at its origin and shown.</summary>
    public static GameObject Borrow(GameObject model, Transform parent)
    {
        var shelf = ShelfOf(model);
        GameObject copy;
        if (shelf.idle.Count > 0)
        {
            copy = shelf.idle[^1];
            shelf.idle.RemoveAt(shelf.idle.Count - 1);
        }
        else
        {
            LateCopies++;
            copy = MakeCopy(model, null);
        }
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = default;
        copy.SetActive(true);
        Lent[copy] = model;
        return copy;
    }

    /// <summary>True for a copy the pool has lent out and not had back.</summary>
    public static bool IsLent(GameObject? copy) => copy != null && Lent.ContainsKey(copy);

    /// <summary>Puts a borrowed copy back on its shelf, hidden. Copies not lent by the pool are left alone.</summary>
    public static void Return(GameObject? copy)
    {
        if (copy == null || copy.IsDestroyed || !Lent.Remove(copy, out var model)) return;
        copy.SetActive(false);
        var holder = Modules.poolOthers;
        copy.Transform.SetParent(holder?.Transform, keepWorld: false);
        ShelfOf(model).idle.Add(copy);
    }

    static readonly List<GameObject> returning = new();

    /// <summary>
    /// Takes back every lent copy inside <paramref name="root"/> (an object about to be destroyed), so the copies are
    /// not lost with it.
    /// </summary>
    public static void ReturnAllUnder(Transform root)
    {
        returning.Clear();
        foreach (var copy in Lent.Keys)
            if (!copy.IsDestroyed && copy.Transform.IsChildOf(root)) returning.Add(copy);
        foreach (var copy in returning) Return(copy);
        returning.Clear();
    }

    /// <summary>Forgets every copy (tests start each world afresh).</summary>
    public static void Clear()
    {
        shelves.Clear();
        Lent.Clear();
        LateCopies = 0;
    }

    static readonly Dictionary<GameObject, GameObject> Lent = new(ReferenceEqualityComparer.Instance);

    static Shelf ShelfOf(GameObject model)
    {
        if (!shelves.TryGetValue(model, out var shelf)) shelves[model] = shelf = new Shelf();
        return shelf;
    }

    static GameObject MakeCopy(GameObject model, GameObject? holder)
    {
        var copy = GameObject.Instantiate(model, holder?.Transform ?? Modules.poolOthers?.Transform);
        copy.SetActive(false);
        return copy;
    }
}
