/*
 * Checks the ray and sphere queries of the physics world against boxes at known places. Scene
 * stacks four boxes on the y axis for the ray tests, and the sphere test lays out its own. Queries
 * are asked directly of host.World.Physics, mostly without running a frame, so they must work from
 * current transforms and not from the last step. Result lists are passed in and reused between
 * calls, which relies on each query replacing their content.
 */
using System.Numerics;
using static Brisko.Platform.Tests.PhysicsFixture;

namespace Brisko.Platform.Tests;

public class PhysicsQueryTests
{
    static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>Ground on the terrain layer, a barrier standing on it, a roof high above and a coin in between.</summary>
    static (HeadlessHost host, BoxCollider ground, BoxCollider barrier, BoxCollider roof, BoxCollider coin) Scene()
    {
        // Heights along the axis: ground top 0, barrier 0 to 2, coin 3.75 to 4.25, roof 10 to 11.
        // The expected distances follow from these, for example 5 - 2 = 3 down to the barrier.
        var host = Host();
        var ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), Layers.Terrain);
        var barrier = Box("barrier", new Vector3(0, 1, 0), new Vector3(2, 2, 2), Layers.Barrier);
        var roof = Box("roof", new Vector3(0, 10.5f, 0), new Vector3(20, 1, 20));
        var coin = Box("coin", new Vector3(0, 4, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        return (host, ground, barrier, roof, coin);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_its_layers_and_passes_triggers_unless_asked()
    {
        var (host, ground, barrier, roof, coin) = Scene();
        var physics = host.World.Physics;
        var from = new Vector3(0, 5, 0);

        Assert.True(physics.Raycast(from, Down, out var hit));
        Assert.Same(barrier, hit.Collider);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 2, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        Assert.True(physics.Raycast(from, Down, out hit, layerMask: Layers.GetMask("VRX-Terrain")));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(5f, hit.Distance, 4);

        // The coin's top is 0.75 below the start, nearer than the barrier, so asking for triggers
        // changes the answer.
        Assert.True(physics.Raycast(from, Down, out hit, hitTriggers: true));
        Assert.Same(coin, hit.Collider);

        Assert.True(physics.Raycast(from, Vector3.UnitY * 3f, out hit)); // direction need not be unit length
        Assert.Same(roof, hit.Collider);
        Assert.Equal(-Vector3.UnitY, hit.Normal);

        Assert.False(physics.Raycast(from, Down, 2.5f)); // the barrier is 3 away
        Assert.False(physics.Raycast(from, Down, out _, layerMask: Layers.GetMask("VRX-Night")));
        // A zero direction gives no hit instead of an exception.
        Assert.False(physics.Raycast(from, Vector3.Zero));
    }

    [Fact]
    public void All_hits_come_nearest_first_through_every_layer_of_the_mask_at_any_length()
    {
        var (host, ground, barrier, roof, coin) = Scene();
        // Its top is at -9999.5, which is 10,004.5 below the ray's start; it shows that the
        // default length is not cut short.
        var far = Box("far", new Vector3(0, -10_000, 0), new Vector3(5, 1, 5));
        var hits = new List<RaycastHit>();
        var physics = host.World.Physics;

        Assert.Equal(3, physics.RaycastAll(new Vector3(0, 5, 0), Down, hits));
        Assert.Equal(new Collider[] { barrier, ground, far }, hits.Select(h => h.Collider));
        Assert.Equal(new[] { 3f, 5f, 10_004.5f }, hits.Select(h => h.Distance));

        // The mask drops the barrier, and the coin joins because triggers are asked for and it
        // sits on the default layer.
        physics.RaycastAll(new Vector3(0, 5, 0), Down, hits, hitTriggers: true,
            layerMask: Layers.GetMask("Default", "VRX-Terrain"));
        Assert.Equal(new Collider[] { coin, ground, far }, hits.Select(h => h.Collider));

        // Starting inside the barrier, or on the roof's underside looking away from it, those are not hit.
        physics.RaycastAll(new Vector3(0, 1, 0), Down, hits);
        Assert.Equal(new Collider[] { ground, far }, hits.Select(h => h.Collider));
        physics.RaycastAll(new Vector3(0, 10, 0), Down, hits);
        Assert.Equal(new Collider[] { barrier, ground, far }, hits.Select(h => h.Collider));
        _ = roof;
    }

    [Fact]
    public void Queries_see_colliders_where_code_has_just_put_them_and_ignore_switched_off_ones()
    {
        var (host, ground, barrier, _, _) = Scene();
        var physics = host.World.Physics;
        host.Frame();

        barrier.Transform.Position = new Vector3(5, 1, 0); // no step in between
        Assert.True(physics.Raycast(new Vector3(0, 5, 0), Down, out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.True(physics.Raycast(new Vector3(5, 5, 0), Down, out hit));
        Assert.Same(barrier, hit.Collider);

        barrier.GameObject.SetActive(false);
        // A miss becomes null, so a failed ray cannot pass on whatever the out value holds.
        Assert.Same(ground, physics.Raycast(new Vector3(5, 5, 0), Down, out hit) ? hit.Collider : null);
        // Switched back on first, so that the disabled collider alone has to hide the barrier.
        barrier.GameObject.SetActive(true);
        barrier.Enabled = false;
        Assert.Same(ground, physics.Raycast(new Vector3(5, 5, 0), Down, out hit) ? hit.Collider : null);
    }

    [Fact]
    public void A_sphere_finds_the_colliders_it_touches_on_the_mask_triggers_included_unless_excluded()
    {
        var host = Host();
        var physics = host.World.Physics;
        var near = Box("near", new Vector3(3, 0, 0), new Vector3(2, 2, 2), Layers.Barrier); // surface 2 away
        var edge = Box("edge", new Vector3(0, 0, -11), new Vector3(2, 2, 2), Layers.Barrier); // exactly 10 away
        Box("beyond", new Vector3(0, 0, 11.1f), new Vector3(2, 2, 2), Layers.Barrier);
        var coin = Box("coin", new Vector3(-5, 0, 0), new Vector3(1, 1, 1), Layers.Default, trigger: true);
        // The centre is 30 away but the top face is exactly 10 away, so distance is measured to
        // the surface and the radius itself counts as touching.
        var ground = Box("ground", new Vector3(0, -30, 0), new Vector3(100, 40, 100), Layers.Terrain);
        var off = Box("off", new Vector3(1, 0, 0), new Vector3(1, 1, 1), Layers.Barrier);
        off.GameObject.SetActive(false);
        var found = new List<Collider>();

        Assert.Equal(4, physics.OverlapSphere(Vector3.Zero, 10f, found));
        // The order is that of creation, not of distance, which would be 2, 10, 4.5 and 10.
        // Sorting the results would break this comparison.
        Assert.Equal(new Collider[] { near, edge, coin, ground }, found);

        physics.OverlapSphere(Vector3.Zero, 10f, found, Layers.GetMask("VRX-Barrier"));
        Assert.Equal(new Collider[] { near, edge }, found);
        physics.OverlapSphere(Vector3.Zero, 10f, found, hitTriggers: false);
        Assert.Equal(new Collider[] { near, edge, ground }, found);
        // Nothing is within reach here, so the list must come back emptied of the earlier results.
        physics.OverlapSphere(new Vector3(0, 50, 0), 1f, found);
        Assert.Empty(found);
    }
}
