using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brisko.Platform;

/// <summary>
/// The interface of one world: its canvases in drawing order, the touch routing (<see cref="Input"/>), the 2D bodies
/// and colliders of the interface plane, and the walk that gives the draw order and the hit tests. Created on first
/// use; backends draw from <see cref="CollectDrawItems"/>.
/// </summary>
public sealed class UiSystem
{
    static readonly ConditionalWeakTable<World, UiSystem> systems = new();

    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sortedCanvases = new();
    readonly List<UiDrawItem> hitScratch = new();
    internal readonly List<UiCollider2D> colliders = new();

    UiSystem(World world)
    {
        World = world;
        Input = new UiInput(this);
    }

    public static UiSystem Of(World world) => systems.GetValue(world, static w => new UiSystem(w));

    public World World { get; }

    public UiInput Input { get; }

    /// <summary>Root canvases that are switched on, in drawing order (sort order, then the order they came on).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            sortedCanvases.Clear();
            foreach (var c in canvases)
                if (c.IsActiveAndEnabled && c.IsRootCanvas) sortedCanvases.Add(c);
            // Insertion sort keeps equal sort orders in the order they came on.
            for (int i = 1; i < sortedCanvases.Count; i++)
            {
                var c = sortedCanvases[i];
                int j = i - 1;
                while (j >= 0 && sortedCanvases[j].SortOrder > c.SortOrder)
                {
                    sortedCanvases[j + 1] = sortedCanvases[j];
                    j--;
                }
                sortedCanvases[j + 1] = c;
            }
            return sortedCanvases;
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The root canvas above (or on) an object, or null.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    /// <summary>
    /// Every enabled element on active objects, back to front: canvases by sort order, then the hierarchy depth first,
    /// a parent before its children and later siblings over earlier ones.
    /// </summary>
    public void CollectDrawItems(List<UiDrawItem> into)
    {
        var screen = new Rect(0, 0, World.Input.ScreenWidth, World.Input.ScreenHeight);
        // Indexed: the sorted list is handed out as an interface, whose enumerator would be created every frame.
        var sorted = Canvases;
        for (int i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            Visit(canvas.Transform, canvas.RootPlacement, true, screen, 1f, true, true, canvas.SortOrder, into);
        }
    }

    void Visit(Transform t, UiPlacement placement, bool isRoot, Rect clip, float alpha, bool interactable,
        bool touches, int sortOrder, List<UiDrawItem> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot) placement = UiPlacement.Child(placement, t);

        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                interactable = group.Interactable;
                touches = group.BlocksTouches;
            }
            else
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                touches &= group.BlocksTouches;
            }
        }

        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement e && e.IsActiveAndEnabled)
                into.Add(new UiDrawItem(e, placement, clip, alpha, touches, interactable, sortOrder));

        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled) clip = clip.Intersect(placement.ScreenRect);

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], placement, false, clip, alpha, interactable, touches, sortOrder, into);
    }

    /// <summary>
    /// The topmost object whose element stops touches at a screen point (pixels, y up), or null when the point is
    /// over no interface.
    /// </summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        hitScratch.Clear();
        CollectDrawItems(hitScratch);
        for (int i = hitScratch.Count - 1; i >= 0; i--)
        {
            var item = hitScratch[i];
            if (!item.TouchesAllowed || !item.Element.BlocksTouches) continue;
            if (!item.Clip.Contains(screenPoint) || !item.Placement.ScreenRect.Contains(screenPoint)) continue;
            return item.Element.GameObject;
        }
        return null;
    }

    /// <summary>True when a touch at this screen point would land on interface.</summary>
    public bool IsOverUi(Vector2 screenPoint) => HitTest(screenPoint) != null;

    /// <summary>The first enabled component of type <typeparamref name="T"/> on the object or its parents.</summary>
    public static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }
}
