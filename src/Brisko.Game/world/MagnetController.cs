using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Pulls coins towards its object: the real magnet pulls every coin group near it; the sneakers' and the
/// hoverboard's weaker magnets only pick up coins the hero has just passed over in its own lane.
/// </summary>
public sealed class MagnetController : Component
{
    public float radiusMagnet = 10;
    /// <summary>Pull speed in world units per physics step.</summary>
    public float speedMove = 0.1f;
    /// <summary>A pulled coin this close counts as taken.</summary>
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    public float timeLastScan = -1;

    /// <summary>The scan runs at most this often.</summary>
    const float scanInterval = 0.1f;

    protected override void FixedUpdate()
    {
        float now = (float)World.Time.Time;
        if (timeLastScan >= 0 && now - timeLastScan < scanInterval - 1e-4f) return;
        timeLastScan = now;
        if (typeMagnet == TypeMagnet.sneaker && Modules.useMagnet) return;
        if (typeMagnet == TypeMagnet.hoverboard && (Modules.useMagnet || Modules.usePower)) return;

        var course = TerrainController.Current;
        if (course != null)
        {
            var shown = course.listShowTerrain;
            for (int s = 0; s < shown.Count; s++)
            {
                var info = course.InformationOf(shown[s]);
                if (info == null) continue;
                var displays = info.listDisplays;
                for (int i = 0; i < displays.Count; i++) Consider(displays[i]);
            }
        }
        var trail = HighItemsController.Current;
        if (trail != null)
            for (int i = 0; i < trail.listCoins.Count; i++) Consider(trail.listCoins[i]);
    }

    void Consider(GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var item = o.GetComponent<ItemInformation>();
        if (item == null || item.typeItem != TypeItems.coin || item.pulled || !item.startNow || !item.IsRevealed) return;
        var magnetPoint = Transform.Position;
        var collider = o.GetComponent<Collider>();
        var near = collider != null ? collider.Bounds.ClosestPoint(magnetPoint) : o.Transform.Position;
        if (Vector3.DistanceSquared(near, magnetPoint) > radiusMagnet * radiusMagnet) return;

        GameObject target = GameObject;
        if (typeMagnet != TypeMagnet.magnet)
        {
            // Only what the hero has run over: in its lane, under it and already behind it.
            var hero = Modules.mainCharacter;
            if (hero == null) return;
            var h = hero.Transform.Position;
            var c = o.Transform.Position;
            if (MathF.Abs(c.X - h.X) > 0.5f || c.Y >= h.Y || c.Z >= h.Z) return;
            target = hero;
        }
        Pull(item, target);
    }

    void Pull(ItemInformation item, GameObject target)
    {
        var move = item.GetComponent<MoveToMagnet>() ?? item.GameObject.AddComponent<MoveToMagnet>();
        move.Begin(target, speedMove, radiusEnd);
    }
}
