/*
 * Drives the run camera on a headless host. The constructor builds a bare target and a camera
 * whose animator leads from a menu state into the run state, then runs one frame. Most tests call
 * StartFollowing first, because the camera follows its target only after that animation has ended.
 * They then move the target or set flags in Modules, let host time pass and read the camera's
 * position. The smoothing is checked apart from this, by calling SmoothDamp with its own time
 * step.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public sealed class CameraControllerTests : StaticStateFixture
{
    readonly HeadlessHost host = new(randomSeed: 3);
    readonly CameraController camera;
    readonly GameObject target;

    public CameraControllerTests()
    {
        target = new GameObject("Target");
        Modules.mainCharacter = target;
        var cameraObject = new GameObject("MainCamera");
        camera = cameraObject.AddComponent<CameraController>();
        camera.originPoint = new Vector3(0, 9, -14);
        camera.originAngle = new Vector3(18, 0, 0);
        // The menu view moves into the run view in half a second.
        var controller = new AnimatorController("Camera");
        controller.AddState("CameraMenu", new AnimationClip("cameraMenu", WrapMode.Once, 0.5f)).AtEnd(CameraController.RunStateName);
        controller.AddState(CameraController.RunStateName);
        cameraObject.AddComponent<Animator>().Controller = controller;
        host.Frame();
    }

    void StartFollowing()
    {
        Assert.True(host.RunUntil(() => camera.IsFollowing, 120));
    }

    [Fact]
    public void The_follow_starts_when_the_menu_animation_reaches_the_run_view()
    {
        Assert.False(camera.IsFollowing);
        StartFollowing();
        Assert.Same(target, camera.ObjectFollow);
        Assert.False(camera.GetComponent<Animator>()!.Enabled);
        Assert.Equal(camera.originPoint, camera.DeltaPoint);
    }

    [Fact]
    public void The_smoothing_is_critically_damped_with_the_given_time()
    {
        var velocity = Vector3.Zero;
        var position = Vector3.Zero;
        var goal = new Vector3(10, 0, 0);
        float previous = 0;
        float at025 = 0;
        // Frame 15 is 15/60 = 0.25 s, the smoothing time itself, and the 120 frames make 2 s.
        for (int frame = 1; frame <= 120; frame++)
        {
            position = CameraController.SmoothDamp(position, goal, ref velocity, 0.25f, 1f / 60f);
            Assert.True(position.X >= previous, "the approach never turns back");
            Assert.True(position.X <= goal.X, "the approach never passes the goal");
            previous = position.X;
            if (frame == 15) at025 = position.X;
        }
        // A critically damped spring with ω = 2 / 0.25 has (1 + ωt)·e^(−ωt) of the way left: 41 % at 0.25 s.
        Assert.InRange(at025, 5.5f, 6.4f);
        // After 2 s ωt is 16 and 17·e^(−16) of the way is left, far less than the 0.01 allowed
        // here.
        Assert.InRange(position.X, 9.99f, 10f);
    }

    [Fact]
    public void ResetTimeFollow_restores_the_lag_the_camera_started_with()
    {
        camera.timeFollow = 1f;
        camera.ResetTimeFollow();
        Assert.Equal(0.25f, camera.timeFollow);
    }

    /// <summary>
    /// The reduction is what the roof takes off the full height of hero plus 9, the Y of
    /// originPoint. At 4 the camera stands at 4 + 9 − 2 = 11, at 13 at 16.4, and at 14 nothing is
    /// taken off and it stands at 23.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f)]
    [InlineData(13f, 5.6f)]
    [InlineData(14f, 0f)]
    public void Under_a_roof_the_camera_rises_with_only_part_of_the_climb(float heroHeight, float reduction)
    {
        StartFollowing();
        Modules.allowUseHoverbike = false;
        target.Transform.Position = new Vector3(0, heroHeight, 0);
        host.Seconds(3f);
        Assert.Equal(heroHeight + 9f - reduction, camera.Transform.Position.Y, 2);

        // In the open the camera climbs with the hero all the way.
        Modules.allowUseHoverbike = true;
        host.Seconds(3f);
        Assert.Equal(heroHeight + 9f, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void SetPointAngle_holds_the_camera_and_then_follows_with_the_new_lag()
    {
        StartFollowing();
        host.Seconds(2f);
        var hold = new Vector3(30, 20, 40);
        camera.SetPointAngle(hold, new Vector3(5, 90, 0), 2f, 0.1f);
        Assert.Equal(hold, camera.Transform.Position);
        // The target moves away during the hold, so a camera that still followed would leave its
        // point and fail the next check.
        target.Transform.Position = new Vector3(0, 0, 100);
        host.Seconds(1.9f);
        Assert.Equal(hold, camera.Transform.Position);
        Assert.Equal(0.1f, camera.timeFollow);
        // This brings the time since the call to 2.1 s, just past the hold of 2 s.
        host.Seconds(0.2f);
        Assert.True(camera.AllowFollow);
        // With a lag of 0.1 s the camera is on its mark behind the new place within half a second.
        host.Seconds(0.5f);
        // The way from the hold point to the mark is about 56 long. With ω = 2 / 0.1 = 20, half a
        // second leaves 11·e^(−10) of it, about 0.03.
        Assert.True(Vector3.Distance(camera.Transform.Position, target.Transform.Position + camera.originPoint) < 0.05f);
    }
}
