using Brisko.Platform;

namespace Brisko.Game.Core;

// Small helpers shared by every subsystem.
public static partial class Modules
{
    /// <summary>
    /// The number of fixed physics steps in <paramref name="seconds"/>, rounded up. The step is a float such as
    /// 0.02, which is not exact in binary; without the small tolerance 5 s would come out as 251 steps.
    /// </summary>
    public static int SecondsToTimePerFrame(int seconds)
    {
        double step = Engine.Time.FixedDeltaTime;
        return (int)Math.Ceiling(seconds / step - 1e-4);
    }

    /// <summary>
    /// Decimal digits to an integer, without sign or validation. Only the game's own digit strings reach it
    /// (saved counters, downloaded numbers); anything else yields a meaningless number, never an exception.
    /// </summary>
    public static int IntParseFast(string value)
    {
        int result = 0;
        unchecked
        {
            foreach (char c in value) result = result * 10 + (c - '0');
        }
        return result;
    }

    /// <summary>The first descendant named <paramref name="name"/>, depth first in child order; null when none.</summary>
    public static GameObject? GetChildGameObject(GameObject obj, string name)
    {
        foreach (Transform child in obj.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (child.ChildCount > 0)
            {
                GameObject? found = GetChildGameObject(child.GameObject, name);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Moves an object, and optionally all its descendants, to the named layer.</summary>
    public static void SetLayer(GameObject parent, string layerName, bool includeChildren)
    {
        int layer = Layers.NameToLayer(layerName);
        if (layer < 0) return;
        SetLayerOf(parent, layer, includeChildren);
    }

    private static void SetLayerOf(GameObject target, int layer, bool includeChildren)
    {
        target.Layer = layer;
        if (!includeChildren) return;
        foreach (Transform child in target.Transform.Children) SetLayerOf(child.GameObject, layer, true);
    }
}
