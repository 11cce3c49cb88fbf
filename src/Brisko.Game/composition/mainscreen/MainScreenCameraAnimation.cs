using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The main camera's animations: the menu view in front of the hero ("TriReset"), and on "TriPlay" the swing round
/// behind the hero into the run view. When the swing ends it starts the run (<see cref="PageMainGame.StartMainGame"/>)
/// and rests in "CameraMenuRun", where the camera follow takes over.
/// </summary>
public static class MainScreenCameraAnimation
{
    public const string MenuState = "CameraMenu";
    public const string SwingState = "CameraMenuSwing";
    public const string RunState = "CameraMenuRun";
    public const string ResetTrigger = "TriReset";
    public const string PlayTrigger = "TriPlay";

    /// <summary>The menu view: in front of the hero and a little to the side, looking back at him and the chaser.</summary>
    public static readonly Vector3 menuPosition = new(3.4f, 3.4f, 10.5f);
    // Yaw -157 looks back at the hero from there; going up to 0 swings the camera round his right side.
    public static readonly Vector3 menuAngles = new(9f, -162f, 0f);

    /// <summary>The run view behind the hero, unless the camera follow asks for its own.</summary>
    public static readonly Vector3 runPosition = new(0f, 9.5f, -14f);
    public static readonly Vector3 runAngles = new(18f, 0f, 0f);

    public const float swingSeconds = 0.9f;

    /// <summary>
    /// The camera's controller. The swing ends exactly on the run view the camera follow will keep
    /// (<paramref name="runView"/> and <paramref name="runViewAngles"/>, local to the camera rig), so the hand-over
    /// does not jump. The run view's yaw should be 0: the swing then turns the camera round the hero's right side.
    /// </summary>
    public static AnimatorController CreateController(Vector3? runView = null, Vector3? runViewAngles = null)
    {
        var runPosition = runView ?? MainScreenCameraAnimation.runPosition;
        var runAngles = runViewAngles ?? MainScreenCameraAnimation.runAngles;
        var swingMiddle = new Vector3(7.5f, (menuPosition.Y + runPosition.Y) * 0.5f + 1f, (menuPosition.Z + runPosition.Z) * 0.5f);
        // Halfway round, the camera still looks at the hero.
        float middleYaw = MathF.Atan2(-swingMiddle.X, -swingMiddle.Z) * 180f / MathF.PI;
        // A slow breath in the menu keeps the picture alive while the player decides.
        var menu = new AnimationClip("CameraMenuIdle", WrapMode.Loop, 6f)
            .AnimatePosition("", Interpolation.Smooth,
                (0f, menuPosition), (3f, menuPosition + new Vector3(-0.35f, 0.12f, 0.1f)), (6f, menuPosition))
            .AnimateRotation("", Interpolation.Smooth,
                (0f, menuAngles), (3f, menuAngles + new Vector3(0.6f, -2.5f, 0f)), (6f, menuAngles));

        // Round the hero's right side, rising, so the course opens up in front as the camera settles behind him.
        var swing = new AnimationClip("CameraMenuSwing", WrapMode.Once, swingSeconds)
            .AnimatePosition("", Interpolation.Smooth,
                (0f, menuPosition), (swingSeconds * 0.45f, swingMiddle), (swingSeconds, runPosition))
            .AnimateRotation("", Interpolation.Smooth,
                (0f, menuAngles), (swingSeconds * 0.45f, new Vector3((menuAngles.X + runAngles.X) * 0.5f, middleYaw, 0f)), (swingSeconds, runAngles));

        var run = new AnimationClip("CameraMenuRun", WrapMode.Loop, 1f)
            .AnimatePosition("", Interpolation.Step, (0f, runPosition))
            .AnimateRotation("", Interpolation.Step, (0f, runAngles));

        var controller = new AnimatorController("MainCamera");
        controller.AddState(MenuState, menu).OnTrigger(PlayTrigger, SwingState);
        controller.AddState(SwingState, swing).AtEndCall(nameof(PageMainGame.StartMainGame)).AtEnd(RunState);
        controller.AddState(RunState, run);
        controller.AnyState.OnTrigger(ResetTrigger, MenuState);
        controller.DefaultState = MenuState;
        return controller;
    }
}
