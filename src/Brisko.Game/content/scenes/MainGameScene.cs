using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// The game scene "MainGame": the main camera carrying the main screen and its animations, the camera rig, the sun,
/// the fog, the page holding the run's actors and the interface.
/// </summary>
public static class MainGameScene
{
    public const string Name = "MainGame";

    public static readonly Color SkyColor = new(0.55f, 0.76f, 0.96f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(World world)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = SkyColor;
        RenderSettings.FogStart = 70f;
        RenderSettings.FogEnd = 230f;
        RenderSettings.Ambient = new Color(0.55f, 0.56f, 0.62f);

        var sun = new GameObject("Sun", world);
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        var containMainGame = new GameObject("ContainMainGame", world);

        var rig = new GameObject("CameraRig", world);
        // Built switched off, so the main screen wakes up with every part of the scene already handed to it.
        var cameraObject = new GameObject("MainCamera", world);
        cameraObject.SetActive(false);
        cameraObject.Transform.SetParent(rig.Transform, keepWorld: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = SkyColor;
        camera.FieldOfView = 62f;
        camera.Far = 400f;
        var animator = cameraObject.AddComponent<Animator>();
        animator.Controller = MainScreenCameraAnimation.CreateController();

        var page = cameraObject.AddComponent<PageMainGame>();
        page.parentCam = rig;
        page.containMainGame = containMainGame;
        MainScreenInterface.Build(page);

        cameraObject.SetActive(true);
    }
}
