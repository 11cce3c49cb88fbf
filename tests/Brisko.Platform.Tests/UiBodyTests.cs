/*
 * Checks how UI bodies move and stop against UI colliders: each test builds rectangles in a fresh
 * scene, gives them a push or leaves them to gravity, advances the host by frames or seconds, then
 * compares anchored positions and velocities.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class UiBodyTests
{
    [Fact]
    public void A_pushed_panel_falls_down_its_column_and_rests_on_the_panel_below()
    {
        var scene = new UiTestScene();
        var holder = scene.Rect("Holder", new Vector2(300, 600));                 // screen y 660 .. 1260
        var floor = scene.Rect("Floor", new Vector2(300, 20), new Vector2(0, -310), holder.Transform);
        floor.AddComponent<UiCollider2D>();
        var lower = scene.Rect("Slot0", new Vector2(200, 60), new Vector2(0, -200), holder.Transform);
        lower.AddComponent<UiCollider2D>();
        var lowerBody = lower.AddComponent<UiBody2D>();
        // With gravity off, the single push is what moves the body, so it keeps a constant speed
        // until contact.
        lowerBody.GravityScale = 0;
        var upper = scene.Rect("Slot2", new Vector2(200, 60), new Vector2(0, 100), holder.Transform);
        upper.AddComponent<UiCollider2D>();
        var body = upper.AddComponent<UiBody2D>();
        body.GravityScale = 0;
        scene.Host.Frame();

        body.AddForce(new Vector2(1, -7000));      // 140 units/s after one 0.02 s step
        lowerBody.AddForce(new Vector2(1, -7000));
        // At 140 units/s the lower panel covers its 70 units in 0.5 s and the upper its 310 in
        // about 2.2 s, so both have settled by then.
        scene.Host.Seconds(5f);
        // The lower one lands on the floor (top at -300), the upper one on it.
        var lowerRect = lower.GetComponent<UiRect>()!;
        Assert.Equal(-270f, lowerRect.AnchoredPosition.Y, 2);
        // Heights stack from the floor: -300 plus half of 60 gives -270 for the lower centre, and
        // one more full height gives -210.
        Assert.Equal(-210f, upper.GetComponent<UiRect>()!.AnchoredPosition.Y, 2);
        Assert.True(body.IsGrounded);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.True(body.Velocity.X > 0);    // the sideways part of the push is kept: nothing stops it
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_collider_and_bodies_freeze_with_game_time()
    {
        var scene = new UiTestScene();
        var ledge = scene.Rect("Ledge", new Vector2(400, 2), new Vector2(0, -500));
        ledge.AddComponent<UiCollider2D>();
        var coin = scene.Rect("Coin", new Vector2(40, 40), new Vector2(0, 500));
        coin.AddComponent<UiCollider2D>();
        var body = coin.AddComponent<UiBody2D>();
        body.AddImpulse(new Vector2(0, -100000));   // 2000 units in one step
        scene.Host.Frames(3);
        // The ledge's top is at -500 + 1 = -499, and half the coin's height of 40 puts its centre
        // at -479.
        Assert.Equal(-479f, coin.GetComponent<UiRect>()!.AnchoredPosition.Y, 2);

        // At x 300 this body spans 280 to 320, clear of the ledge, which ends at 200, so it can
        // fall freely.
        var free = scene.Rect("Free", new Vector2(40, 40), new Vector2(300, 0)).AddComponent<UiBody2D>();
        scene.World.Time.TimeScale = 0;
        scene.Host.Frames(10);
        Assert.Equal(0f, free.GetComponent<UiRect>()!.AnchoredPosition.Y);
        scene.World.Time.TimeScale = 1;
        scene.Host.Frames(30);
        Assert.True(free.GetComponent<UiRect>()!.AnchoredPosition.Y < -200f);
    }
}
