using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Clears the course around the hero after a revive or a hoverboard crash: obstacles and pickups within the radius
/// are disarmed and hidden, except pieces marked to survive (ramps, roofs) and the gate and tunnel triggers.
/// </summary>
public static class CourseClearing
{
    static readonly List<Collider> found = new();

    /// <summary>The radius the revive uses: <see cref="Modules.rangeReborn"/> × the run speed.</summary>
    public static float ReviveRadius => Modules.rangeReborn * Modules.speedGame;

    public static void ClearAround(Vector3 center, float radius)
    {
        found.Clear();
        Engine.Physics.OverlapSphere(center, radius, found);
        for (int i = 0; i < found.Count; i++)
        {
            var o = found[i].GameObject;
            var info = o.GetComponent<BarrierInformation>();
            if (info != null)
            {
                var parent = info.parentBarrier;
                if (parent != null && !parent.IsDestroyed && !info.neverDestroy)
                {
                    parent.GetComponent<BarrierController>()?.ResetBarrier();
                    parent.SetActive(false);
                }
            }
            var item = o.GetComponent<ItemInformation>();
            if (item != null && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                o.SetActive(false);
            }
        }
        found.Clear();
    }
}
