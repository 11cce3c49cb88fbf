using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The game scene "MainGame": the main camera carrying the main screen, the course and the camera follow with the
/// menu animations; the camera rig; the sun; the page that holds the run's actors and the interface; and the
/// switched-off templates of the characters, the chaser and the police car.
/// </summary>
public static class MainGameScene
{
    public const string Name = "MainGame";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var sun = new GameObject("Sun", world);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        var containMainGame = new GameObject("ContainMainGame", world);

        // Templates stay switched off; the main screen copies them for each run.
        var templates = new GameObject("Templates", world);
        templates.SetActive(false);
        // The catalogue's holder hands its lists to the store as it comes on.
        var catalogueObject = new GameObject("ListCharacterUse", world);
        catalogueObject.SetActive(false);
        var catalogue = catalogueObject.AddComponent<ListCharacterUse>();
        catalogue.listSkisUse = HoverboardTemplates.BuildAll(templates.Transform);
        catalogue.listHeroUse = HeroTemplates.BuildAll(templates.Transform,
            HoverboardTemplates.MeshChanger(templates.Transform, catalogue.listSkisUse));
        catalogueObject.SetActive(true);

        var rig = new GameObject("CameraRig", world);
        // Built switched off, so the main screen wakes up with every part of the scene already handed to it.
        var cameraObject = new GameObject("MainCamera", world);
        cameraObject.SetActive(false);
        cameraObject.Transform.SetParent(rig.Transform, keepWorld: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.Far = 400f;
        var follow = cameraObject.AddComponent<CameraController>();
        var animator = cameraObject.AddComponent<Animator>();
        animator.Controller = MainScreenCameraAnimation.CreateController(follow.originPoint, follow.originAngle);
        CourseSetup.AddToMainGame(cameraObject, light);
        var curvedWorld = CurvedWorldLook.Build(world);
        SkyClouds.Build(rig.Transform);

        var page = cameraObject.AddComponent<PageMainGame>();
        page.parentCam = rig;
        page.containMainGame = containMainGame;
        page.parSpeedFly = SpeedStreaks.Build(cameraObject.Transform);
        page.enemyLeft = PoliceTemplates.BuildChaser(templates.Transform);
        page.policeCar = PoliceTemplates.BuildPoliceCar(templates.Transform);
        page.itemShoeLeft = PowerUpModels.Shoe(templates.Transform, left: true);
        page.itemShoeRight = PowerUpModels.Shoe(templates.Transform, left: false);
        page.itemMagnet = PowerUpModels.Magnet(templates.Transform);
        page.itemRocket = PowerUpModels.Jetpack(templates.Transform);
        page.itemCable = PowerUpModels.Hoverbike(templates.Transform);
        var interfaceRoot = MainScreenInterface.Build(page);
        // The settings' curved-world switch takes the curved world's controller along.
        page.mesSetting?.GetComponent<MessageSetting>()?.curvedWorld = curvedWorld;
        if (world.Rooms == null && Modules.linkRoom.Length > 0) world.Rooms = new SignalRRoomService(world, Modules.linkRoom);
        RaceInterface.Build(page, interfaceRoot, page.containUIPlay!, cameraObject, templates.Transform);
        page.containHighScore = HighScorePageContent.Build(world);
        page.containOpenBox = MysteryBoxPageContent.Build(world);
        page.containHeroConstruct = HeroPageContent.Build(world, page);
        page.containShopItem = ShopPageContent.Build(world, page);
        PurchaseBoxContent.Build(world, page.containShopItem);
        page.containAchievement = LeaderboardPageContent.Build(world, page);
        GoalDialogsContent.Build(page, interfaceRoot);
        SettingsDialogs.AddMenuButton(page);
        RateDialog.Build(page, interfaceRoot);
        SocialDialogs.Build(page, interfaceRoot);
        FreeRewardBoxes.Build(page, interfaceRoot);
        AdvertBoxContent.Build(world);
        RecordingInterface.Build(page);
        RaceInterface.MenuButton(page);
        MenuRowLayout.Fit(page.containMenuButtons);
        ResultPagePreview.showSocial = SocialPreview.Show;
        ResultPagePreview.AddTo(world);
        ScreenPreview.AddTo(world);
        SaveNoticeContent.Build(world);
        ComeBackReminder.Build(world);
        PrewarmWornCopies(page, templates);

        cameraObject.SetActive(true);
    }

    /// <summary>
    /// Copies of everything a run puts on the hero or the screen for a power-up, made now so that taking one in play
    /// creates no object: a board for the menu and one to ride, one of each power-up model, the timer panels.
    /// </summary>
    static void PrewarmWornCopies(PageMainGame page, GameObject templates)
    {
        // With the copies that pickups borrow, so idle copies wait in one place whether or not they have been used.
        var shelf = Modules.poolOthers is { IsDestroyed: false } others ? others : new GameObject("WornCopies", templates.World);
        if (shelf != Modules.poolOthers) shelf.SetActive(false);
        foreach (var board in Modules.listSkisUse) PickupModelPool.Prewarm(board, 2, shelf);
        foreach (var model in (GameObject?[])[page.itemShoeLeft, page.itemShoeRight, page.itemMagnet, page.itemRocket,
                     page.itemCable])
            if (model != null) PickupModelPool.Prewarm(model, 1, shelf);
        TimerPanels.Prewarm(page.panelShowEatItemsLeft, page.panelShowEatItemsRight, shelf);
    }
}
