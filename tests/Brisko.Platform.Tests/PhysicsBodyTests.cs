/*
 * Runs small scenes through a headless host and checks how a rigid body rests, sleeps, copies,
 * freezes, turns and repeats itself. Each test creates the host first, then the objects, which
 * take no host argument, advances a set number of frames and reads the body or its contact log.
 * Host() makes one frame one 0.02 s step, so frame counts turn directly into time and distance;
 * RunCourse uses 1/60 s frames instead. A hero's position is its feet, because the collider child
 * spans 0 to 2 above the root.
 */
using System.Numerics;
using static Brisko.Platform.Tests.PhysicsFixture;

namespace Brisko.Platform.Tests;

public class PhysicsBodyTests
{
    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_its_floor_moves_away()
    {
        var host = Host();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var (body, _) = Hero(Vector3.Zero);

        host.Frames(150);
        Assert.True(body.IsSleeping);
        var asleepAt = body.Position;
        host.Frames(20);
        Assert.Equal(asleepAt, body.Position);

        floor.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -10);
        // Two frames move the floor 0.4 while it still lies under the body, so waking has to come
        // from the support's movement and not from its loss.
        host.Frames(2);
        Assert.False(body.IsSleeping);
        host.Frames(60); // the floor has slid out from under the body
        Assert.True(body.Position.Y < -1f);
        Assert.Equal(0f, body.Position.Z);
    }

    [Fact]
    public void A_body_falling_onto_a_resting_body_comes_to_rest_on_it_and_each_hears_of_the_other_once()
    {
        var host = Host();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var (lower, _) = Hero(Vector3.Zero);
        var (upper, _) = Hero(new Vector3(0.3f, 6, 0));
        upper.GameObject.Name = "upper";
        var lowerLog = lower.GameObject.AddComponent<ContactLog>();
        var upperLog = upper.GameObject.AddComponent<ContactLog>();

        host.Frames(150);

        Assert.InRange(lower.Position.Y, -0.01f, 0.01f);
        Assert.InRange(upper.Position.Y, 1.99f, 2.01f);
        // The name logged is that of the object carrying the collider, so the renamed root still
        // shows up as its child, "collider".
        Assert.Equal(new[] { "enter floor", "enter collider" }, lowerLog.Events);
        Assert.Equal(new[] { "enter collider" }, upperLog.Events);
        // The normal points from the other collider towards the listener, hence up for the body on
        // top.
        Assert.Equal(Vector3.UnitY, upperLog.PointOf("collider").Normal);
    }

    [Fact]
    public void A_copy_of_a_live_body_and_floor_takes_part_on_its_own()
    {
        var host = Host();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var (body, _) = Hero(new Vector3(0, 3, 0));
        host.Frames(10);

        var floorCopy = GameObject.Instantiate(floor.GameObject);
        floorCopy.Transform.Position = new Vector3(20, -0.5f, 0);
        var bodyCopy = GameObject.Instantiate(body.GameObject);
        bodyCopy.Transform.Position = new Vector3(20, 3, 0);
        var copyLog = bodyCopy.AddComponent<ContactLog>();
        host.Frames(100);

        Assert.Equal(new[] { "enter floor(Clone)" }, copyLog.Events);
        Assert.InRange(bodyCopy.Transform.Position.Y, -0.01f, 0.01f);
        Assert.InRange(body.Position.Y, -0.01f, 0.01f);
        // The ray runs at y -0.2, within the copied floor's height of -1 to 0, and meets its side
        // at z 2, so the copy also answers queries at its new place.
        Assert.True(host.World.Physics.Raycast(new Vector3(20, -0.2f, 3), -Vector3.UnitZ, out var hit));
        Assert.Equal("floor(Clone)", hit.GameObject.Name);
    }

    [Fact]
    public void A_body_put_to_sleep_hangs_until_woken_by_a_velocity_change()
    {
        var host = Host();
        var (body, _) = Hero(new Vector3(0, 10, 0));
        host.Frame();
        body.Sleep();
        var hung = body.Position;
        host.Frames(20);
        Assert.Equal(hung, body.Position);
        Assert.True(body.IsSleeping);

        body.AddForce(new Vector3(0, -20, 0), ForceMode.VelocityChange);
        host.Frame();
        Assert.False(body.IsSleeping);
        // One step at 20 down covers 0.4, from just under 10 to about 9.6.
        Assert.True(body.Position.Y < 9.7f);
    }

    [Fact]
    public void A_frozen_axis_is_never_moved_by_physics_but_the_contact_is_still_reported()
    {
        var host = Host();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 400), Layers.Terrain);
        var (body, _) = Hero(Vector3.Zero);
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        var log = body.GameObject.AddComponent<ContactLog>();
        var wall = Box("wall", new Vector3(0, 2, 10), new Vector3(4, 4, 0.5f));
        wall.GameObject.AddComponent<Mover>().Velocity = new Vector3(0, 0, -30);

        // The wall's face starts 9.25 from the body and moves 0.6 a frame, so they meet after
        // about 16 frames; by frame 30 the wall has gone 18 and passed right through the frozen
        // body.
        host.Frames(30);

        Assert.Contains("enter wall", log.Events);
        Assert.Equal(0f, body.Position.Z);
        Assert.Equal(0f, body.Position.X);
    }

    [Fact]
    public void Angular_velocity_turns_the_object_about_world_axes()
    {
        var host = Host();
        var (body, _) = Hero(Vector3.Zero);
        body.UseGravity = false;
        body.AngularVelocity = new Vector3(0, MathF.PI / 2f, 0);

        host.Frames(50); // one second: a quarter turn, +z turns towards +x

        var forward = body.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }

    [Fact]
    public void The_same_scene_and_seed_run_the_same_way_twice()
    {
        Assert.Equal(RunCourse(7), RunCourse(7));
        // Guards the check above: a trace that did not depend on the seed would satisfy it too.
        Assert.NotEqual(RunCourse(7), RunCourse(8));
    }

    /// <summary>A short course of floor tiles, barriers and coins laid at random, sliding under a body; the trace of it.</summary>
    static string RunCourse(int seed)
    {
        var host = new HeadlessHost(seed, 1f / 60f);
        var random = host.World.Random;
        var (body, _) = Hero(new Vector3(0, 3, 0));
        var log = body.GameObject.AddComponent<ContactLog>();
        var course = new GameObject("course");
        course.AddComponent<Mover>().Velocity = new Vector3(0, 0, -40);
        // Each round draws three times from the world's seeded generator: barrier lane, barrier
        // height, coin lane. Adding or reordering a draw shifts the later ones. The tiles reach
        // from z -10 to 290 and the run covers 200, so there is floor below the body to the end.
        for (int i = 0; i < 30; i++)
        {
            var tile = Box("tile" + i, new Vector3(0, -0.5f, i * 10 - 5), new Vector3(16, 1, 10));
            tile.Transform.SetParent(course.Transform);
            int lane = random.Range(-1, 2);
            var barrier = Box("barrier" + i, new Vector3(lane * 5, random.Range(0.5f, 2f), i * 10),
                new Vector3(3, 1, 1));
            barrier.Transform.SetParent(course.Transform);
            var coin = Box("coin" + i, new Vector3(random.Range(-1, 2) * 5, 1, i * 10 + 5), new Vector3(1, 1, 1),
                trigger: true);
            coin.Transform.SetParent(course.Transform);
        }
        var trace = new System.Text.StringBuilder();
        for (int f = 0; f < 300; f++)
        {
            host.Frame();
            var p = body.Position;
            // Raw bits instead of formatted numbers, so a difference in the last binary digit
            // still breaks equality.
            trace.Append(BitConverter.SingleToInt32Bits(p.X)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(p.Y)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(p.Z)).Append(';');
        }
        return trace + string.Join("|", log.Events);
    }
}
