/*
 * Checks which contact and trigger events colliders raise, on which objects, in what order and
 * with what contact point. Scenes come from the shared fixture; Mover components slide objects by
 * setting their positions, and ContactLog components on either side record what arrives as short
 * strings that the tests compare. Classify turns a recorded point into a landing, a side hit or a
 * head-on hit, and several tests depend on its thresholds. One frame is one 0.02 s step, and many
 * start positions are chosen from the distance covered per step, so changing a speed, size or
 * position can stop a test from exercising its case.
 */
using System.Numerics;
using static Brisko.Platform.Tests.PhysicsFixture;

namespace Brisko.Platform.Tests;

public class PhysicsContactTests
{
    /// <summary>How the game tells contacts apart: the point in the hero collider's own frame.</summary>
    static string Classify(ContactPoint p, Transform heroCollider)
    {
        // The collider is a unit box scaled to 1 by 2 by 1, so local coordinates run from -0.5 to
        // 0.5. Local y -0.4 is therefore 0.2 above the feet. Height is tested first, so a point
        // low on the side counts as a landing. A point 0.4 to the right at mid-height gives x 0.4,
        // y 0: "right".
        var local = heroCollider.InverseTransformPoint(p.Point);
        if (local.Y < -0.4f) return "underfoot";
        if (local.X < -0.05f) return "left";
        if (local.X > 0.05f) return "right";
        return "head-on";
    }

    [Fact]
    public void A_falling_body_lands_on_a_box_rests_there_and_both_sides_hear_of_it_once()
    {
        var host = Host();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var (body, collider) = Hero(new Vector3(0, 5, 0));
        var heroLog = body.GameObject.AddComponent<ContactLog>();

        host.Frames(150);

        Assert.InRange(body.Position.Y, -0.01f, 0.01f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.25f);
        Assert.Equal(new[] { "enter floor" }, heroLog.Events);
        Assert.Equal(new[] { "enter collider" }, floorLog.Events);
        var p = heroLog.PointOf("floor");
        Assert.Equal(0f, p.Point.Y, 0.01f);
        Assert.Equal(Vector3.UnitY, p.Normal);
        Assert.Same(collider, p.ThisCollider);
        Assert.Equal("underfoot", Classify(p, collider.Transform));
        // Both sides are given the same point, with the normal reversed.
        Assert.Equal(-Vector3.UnitY, floorLog.PointOf("collider").Normal);
        Assert.Equal(p.Point, floorLog.PointOf("collider").Point);
    }

    /// <summary>
    /// The first string is also the key for the switch in the test, and its last entry is handled
    /// by the default case. The in-loop checks look for the prefixes "thin" and "fast", so renaming
    /// those entries would turn the checks off without a failure.
    /// </summary>
    public static TheoryData<string, string> Meetings => new()
    {
        { "thin wall coming head-on at 60", "head-on" },
        { "wall catching the right shoulder", "right" },
        { "wall off centre but covering the middle", "head-on" },
        { "wall catching the left shoulder", "left" },
        { "moving roof landed on", "underfoot" },
        { "fast fall onto a thin plate", "underfoot" },
        { "lane change into a standing train", "right" },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Where_bodies_meet_tells_a_landing_from_a_head_on_hit_and_a_side_hit(string meeting, string expected)
    {
        var host = Host();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 400), Layers.Terrain);
        var (body, collider) = Hero(Vector3.Zero);
        var log = body.GameObject.AddComponent<ContactLog>();
        // Lets the hero settle on the ground first; the log may already hold that contact, so
        // later checks look for "wall" by name.
        host.Frames(5);
        BoxCollider other;
        switch (meeting)
        {
            case "thin wall coming head-on at 60":
                // Placed so that no step ends with the two overlapping: only a swept test sees the hit.
                other = Box("wall", new Vector3(0, 2, 10.2f), new Vector3(4, 4, 0.1f), Layers.Barrier);
                // The wall moves 1.2 a step. Eight steps bring its centre to 0.6, just short of
                // the body's face at 0.5, and the ninth puts it at -0.6, wholly behind the body.
                var wallMover = other.GameObject.AddComponent<Mover>();
                wallMover.Velocity = new Vector3(0, 0, -60);
                wallMover.BeforeEachStep = true;
                break;
            case "wall catching the right shoulder":
                // Spans x 0.3 to 3.3, so whatever it shares with the hero's -0.5 to 0.5 lies right
                // of the 0.05 threshold.
                other = Box("wall", new Vector3(1.8f, 2, 10), new Vector3(3, 4, 0.1f), Layers.Barrier);
                other.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -60);
                break;
            case "wall off centre but covering the middle":
                // Spans x -0.2 to 2.8 and so covers the hero's centre line. The middle of the
                // shared strip would be 0.15, which classifies as "right"; the expected result
                // needs a contact point nearer the centre.
                other = Box("wall", new Vector3(1.3f, 2, 10), new Vector3(3, 4, 0.1f), Layers.Barrier);
                other.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -60);
                break;
            case "wall catching the left shoulder":
                other = Box("wall", new Vector3(-1.8f, 2, 10), new Vector3(3, 4, 0.1f), Layers.Barrier);
                other.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -60);
                break;
            case "moving roof landed on":
                // The top is at y 3 and the box spans z 20 to 40. At 40 a second it is below the
                // hero from about 0.49 s to 1.01 s, and the fall from 6 to 3 has to end within
                // that time.
                other = Box("wall", new Vector3(0, 1.5f, 30), new Vector3(3, 3, 20), Layers.Barrier);
                other.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -40);
                body.Position = new Vector3(0, 6, 0);
                break;
            case "fast fall onto a thin plate":
                // 3 units a step, and no step ends with the body on the plate.
                other = Box("wall", new Vector3(0, 3, 0), new Vector3(3, 0.05f, 3), Layers.Barrier);
                // The feet go from 3.5 to 0.5 in the tenth step, which leaves the head at 2.5,
                // already under the plate at 3. Gravity is off so that these positions stay exact.
                body.Position = new Vector3(0, 30.5f, 0);
                body.UseGravity = false;
                body.Velocity = new Vector3(0, -150, 0);
                break;
            default:
                // The near side is at x 1, half a unit from the hero's right side, and the hero's
                // own Mover carries it 0.2 a frame into it.
                other = Box("wall", new Vector3(2.5f, 1.5f, 0), new Vector3(3, 3, 20), Layers.Barrier);
                body.GameObject.AddComponent<Mover>().Velocity = new Vector3(10, 0, 0);
                break;
        }

        // Stops at the first wall contact, or after 1.2 s, in which case the check for a single
        // "enter wall" fails.
        for (int i = 0; i < 60 && !log.Events.Contains("enter wall"); i++)
        {
            host.Frame();
            // Whatever the speed, the body never ends up inside or beyond the other box.
            var hero = collider.Bounds;
            var wall = other.Bounds;
            Assert.False(hero.Min.Z > wall.Max.Z - 0.01f && meeting.StartsWith("thin", StringComparison.Ordinal), "went through the wall");
            Assert.False(hero.Min.Y < wall.Min.Y && meeting.StartsWith("fast", StringComparison.Ordinal), "fell through the plate");
        }

        Assert.Single(log.Events, "enter wall");
        Assert.Equal(expected, Classify(log.PointOf("wall"), collider.Transform));
    }

    [Fact]
    public void A_body_standing_on_floor_tiles_sliding_past_at_40_stands_on_each_in_turn_without_being_pushed()
    {
        var host = Host();
        var (body, collider) = Hero(Vector3.Zero);
        var log = body.GameObject.AddComponent<ContactLog>();
        // Tile i covers z from 10i - 10 to 10i, so the hero starts across the seam of tiles 0 and
        // 1. Tile 1 is 0.03 higher and carries it, which is why tile 0 does not open the log.
        for (int i = 0; i < 12; i++)
        {
            // Every other tile stands a little higher, as laid content does: the body steps onto it.
            var tile = Box("tile" + i, new Vector3(0, -0.5f + 0.03f * (i % 2), -5 + 10 * i), new Vector3(6, 1, 10),
                Layers.Terrain);
            tile.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -40);
        }

        for (int f = 0; f < 100; f++) // 80 units: eight tiles pass under the body
        {
            // Pressed down hard now and then, as the game does after each move.
            if (f % 7 == 0) body.AddForce(new Vector3(0, -40, 0), ForceMode.VelocityChange);
            host.Frame();
            // The raised edge of an oncoming tile must lift the body and not push it back along z.
            // The height range takes in both tile levels, 0 and 0.03.
            Assert.InRange(body.Position.Z, -0.001f, 0.001f);
            Assert.InRange(body.Position.Y, -0.02f, 0.05f);
        }

        Assert.All(log.Entered, e => Assert.Equal("underfoot", Classify(e.Point, collider.Transform)));
        // Off the higher tile the body drops onto the next; onto a higher one it steps up, leaving the lower one.
        Assert.Equal(new[] { "enter tile1", "exit tile1", "enter tile2", "enter tile3", "exit tile2" },
            log.Events.Take(5));
        // After 80 units tile 7, whose end started at 70, is well behind the body, while tile 8
        // ends right below it and has not been left yet.
        for (int i = 1; i < 8; i++)
        {
            Assert.Single(log.Events, "enter tile" + i);
            Assert.Single(log.Events, "exit tile" + i);
        }
    }

    [Fact]
    public void A_trigger_crossing_a_body_at_60_enters_and_leaves_once_per_pass_on_both_sides_and_pushes_nothing()
    {
        var host = Host();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 400), Layers.Terrain);
        var (body, _) = Hero(Vector3.Zero);
        var heroLog = body.GameObject.AddComponent<ContactLog>();
        // Placed so that no step ends with the coin inside the body: only a swept test sees it pass.
        var coin = Box("coin", new Vector3(0, 1, 19.8f), new Vector3(0.5f, 0.5f, 0.1f), trigger: true);
        var coinLog = coin.GameObject.AddComponent<ContactLog>();
        var mover = coin.GameObject.AddComponent<Mover>();
        // A static solid the coin also crosses: two colliders without a body never report anything.
        var post = Box("post", new Vector3(0, 1, 10), new Vector3(1, 1, 1));
        var postLog = post.GameObject.AddComponent<ContactLog>();
        host.Frames(5);
        // Drops the landing on the ground, so the log holds coin events only.
        heroLog.Clear();

        // At 1.2 a step the coin goes from z 0.6 to -0.6 in its 17th move, jumping over the body's
        // -0.5 to 0.5. The later restart at 67.8 is 48 higher, a whole number of steps, so the
        // second pass straddles the body in the same way.
        mover.Velocity = new Vector3(0, 0, -60);
        host.Frames(40);
        coin.Transform.Position = new Vector3(0, 1, 67.8f); // a jump, not a sweep back through the body
        host.Frames(80);

        var pass = new[] { "trigger coin", "untrigger coin" };
        Assert.Equal(pass.Concat(pass), heroLog.Events);
        Assert.Equal(new[] { "trigger collider", "untrigger collider", "trigger collider", "untrigger collider" },
            coinLog.Events.Where(e => e.EndsWith("collider", StringComparison.Ordinal)));
        Assert.Empty(postLog.Events);
        Assert.DoesNotContain(coinLog.Events, e => e.Contains("post"));
        Assert.Equal(0f, body.Position.Z);
    }

    [Fact]
    public void A_trigger_carried_by_a_body_reports_what_it_overlaps_to_the_body_object_too()
    {
        var host = Host();
        var (body, _) = Hero(new Vector3(0, 0, 0));
        body.UseGravity = false;
        var magnet = new GameObject("magnet", body.Transform);
        var field = magnet.AddComponent<BoxCollider>();
        field.Size = new Vector3(6, 6, 6);
        field.IsTrigger = true;
        var magnetLog = magnet.AddComponent<ContactLog>();
        var heroLog = body.GameObject.AddComponent<ContactLog>();
        Box("coin", new Vector3(2.5f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        Box("barrier", new Vector3(-2.5f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));

        host.Frame();

        // The field reaches 3 units each way and so overlaps both boxes, the coin being a trigger
        // itself. The hero's own collider is inside it too but is not reported. Names are sorted
        // because the order of events within a step is not part of the check.
        Assert.Equal(new[] { "trigger barrier", "trigger coin" }, magnetLog.Events.Order());
        Assert.Equal(magnetLog.Events.Order(), heroLog.Events.Order());
    }

    public enum Leaving { SwitchedOff, ColliderDisabled, Destroyed }

    [Theory]
    [InlineData(Leaving.SwitchedOff)]
    [InlineData(Leaving.ColliderDisabled)]
    [InlineData(Leaving.Destroyed)]
    public void A_support_that_leaves_the_world_ends_the_contact_for_the_body_only_and_the_body_falls(Leaving how)
    {
        var host = Host();
        Box("ground", new Vector3(0, -10.5f, 0), new Vector3(20, 1, 20));
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var (body, _) = Hero(Vector3.Zero);
        var heroLog = body.GameObject.AddComponent<ContactLog>();
        host.Frames(10);
        Assert.Equal(new[] { "enter floor" }, heroLog.Events);

        switch (how)
        {
            case Leaving.SwitchedOff: floor.GameObject.SetActive(false); break;
            case Leaving.ColliderDisabled: floor.Enabled = false; break;
            default: GameObject.Destroy(floor.GameObject); break;
        }
        host.Frames(100);

        Assert.Equal(new[] { "enter floor", "exit floor", "enter ground" }, heroLog.Events);
        // The floor hears no exit in any of the three cases, not even when only its collider was
        // disabled and its object is still active.
        Assert.Equal(new[] { "enter collider" }, floorLog.Events);
        Assert.Equal(1, host.World.Physics.ContactPairCount); // the floor's pair is gone, not kept around
        Assert.InRange(body.Position.Y, -10.02f, -9.98f);
        // The ray ends at y -4, above the ground and the fallen body, so only a floor still
        // registered at 0 could be hit.
        Assert.False(host.World.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 9f));
    }

    [Fact]
    public void Objects_switched_off_from_the_start_take_no_part()
    {
        var host = Host();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        floor.GameObject.SetActive(false);
        var (body, _) = Hero(Vector3.Zero);
        var log = body.GameObject.AddComponent<ContactLog>();

        host.Frames(40);

        // The floor was switched off before the first frame, so there is no enter event to be
        // followed by an exit.
        Assert.Empty(log.Events);
        Assert.True(body.Position.Y < -1f);
        Assert.DoesNotContain(floor, host.World.Physics.Colliders);
    }

    [Fact]
    public void A_kinematic_body_reports_contacts_without_being_pushed_and_pushes_a_dynamic_body()
    {
        var host = Host();
        var (flyer, flyerCollider) = Hero(new Vector3(0, 0, 0));
        flyer.IsKinematic = true;
        var flyerLog = flyer.GameObject.AddComponent<ContactLog>();
        Box("roof", new Vector3(0, 3.2f, 0), new Vector3(4, 1, 4));

        flyer.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 10, 0);
        host.Frames(10);

        Assert.Equal("enter roof", flyerLog.Events[0]);
        // The touch is on top of the head near x 0, and Classify calls whatever is neither low nor
        // sideways "head-on".
        Assert.Equal("head-on", Classify(flyerLog.PointOf("roof"), flyerCollider.Transform));
        Assert.True(flyer.Position.Y > 1.5f, "code placed it; physics must not hold it back");

        // A kinematic lift carries a dynamic body up with it.
        var lift = new GameObject("lift");
        lift.Transform.Position = new Vector3(10, -0.5f, 0);
        lift.AddComponent<Rigidbody>().IsKinematic = true;
        lift.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var (rider, _) = Hero(new Vector3(10, 0.5f, 0));
        host.Frames(20);
        lift.AddComponent<Mover>().Velocity = new Vector3(0, 5, 0);
        host.Frames(50);
        // The lift rises 0.1 a frame in Update, after the physics step, so the rider may trail it;
        // the range allows up to three frames of lag.
        Assert.InRange(rider.Position.Y - (lift.Transform.Position.Y + 0.5f), -0.3f, 0.05f);
    }

    [Fact]
    public void A_failing_contact_callback_is_logged_and_the_other_side_still_hears()
    {
        var host = Host();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // Added ahead of the log on the same object, so the test also covers a later component
        // there still being called after the exception.
        floor.GameObject.AddComponent<Thrower>();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var (body, _) = Hero(new Vector3(0, 1, 0));
        var heroLog = body.GameObject.AddComponent<ContactLog>();
        using (var log = new LogCapture())
        {
            host.Frames(30);
            Assert.Contains(log.Lines, l => l.Contains("contact boom"));
        }

        Assert.Equal(new[] { "enter floor" }, heroLog.Events);
        Assert.Equal(new[] { "enter collider" }, floorLog.Events);
    }

    sealed class Thrower : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) =>
            throw new InvalidOperationException("contact boom");
    }
}
