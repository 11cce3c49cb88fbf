namespace Brisko.Platform;

/// <summary>
/// Fades, locks or lets touches through a whole part of the interface at once (dialogs use it while they animate).
/// Groups nest: alphas multiply and any group that forbids interaction or touches forbids it for everything below.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons, sliders and fields below are not interactive.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below stops a touch: it goes to what is drawn underneath.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Stops the walk upwards: groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups on this object and above.</summary>
    public static float AlphaOf(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            a *= g.alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    public static bool AllowsTouches(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.BlocksTouches) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
