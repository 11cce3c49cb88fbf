using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Ray probes: the ground under the hero, the course's ground height, and the ceiling that locks the hoverbike.
public sealed partial class HeroController
{
    Vector3 ProbeOrigin => (pointCheckRay ?? GameObject).Transform.Position;

    bool ProbeUp(out RaycastHit hit) =>
        World.Physics.Raycast(ProbeOrigin, Vector3.UnitY, out hit, float.PositiveInfinity, probeMask);

    /// <summary>
    /// True when there is ground within <paramref name="heightCheck"/> below the probe, and also when there is nothing
    /// at all below: over an empty hole there is nothing to fall onto.
    /// </summary>
    public bool CheckNearGround(float heightCheck)
    {
        var origin = ProbeOrigin;
        if (!World.Physics.Raycast(origin, -Vector3.UnitY, out var hit, float.PositiveInfinity, probeMask)) return true;
        if (IsTrapGround(hit.GameObject, out bool trapOpen)) return !trapOpen;
        return MathF.Abs(hit.Point.Y - origin.Y) <= heightCheck;
    }

    /// <summary>
    /// The height of the ground under the hero's lane centre-line: rays go down through ordinary obstacles until they
    /// meet the course ground or an obstacle that is never cleared away. 0 when nothing is found within six rays.
    /// </summary>
    public float GetGroundNear()
    {
        var origin = new Vector3(0, ProbeOrigin.Y, 0);
        for (int i = 0; i < 6; i++)
        {
            if (!World.Physics.Raycast(origin, -Vector3.UnitY, out var hit, float.PositiveInfinity, probeMask)) return 0f;
            var info = hit.GameObject.GetComponent<BarrierInformation>();
            if (info == null ? hit.GameObject.Layer == Layers.Terrain : info.neverDestroy) return hit.Point.Y;
            origin = hit.Point - new Vector3(0, 0.1f, 0);
        }
        return 0f;
    }

    /// <summary>Every half second: head starts (which start the hoverbike) are locked while a roof is overhead.</summary>
    void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || InGuide || Modules.useBonus) return;
        if (!ProbeUp(out var hit)) Modules.SetAllowHoverbike(true);
        else if (hit.GameObject.Layer != Layers.Default) Modules.SetAllowHoverbike(false);
    }
}
