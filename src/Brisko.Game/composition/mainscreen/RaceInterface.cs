using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The two-player race on the main screen: the menu's online button, the opponent finder, the opponent panel of the
/// run with the live picture, the result text, the result box and the race's manager with its view objects and the
/// camera that streams the own view.
/// </summary>
public static class RaceInterface
{
    /// <summary>The live view's frames: the streaming camera renders exactly this, no larger picture cut down.</summary>
    public const int FrameWidth = 60, FrameHeight = 80;

    /// <summary>Built once the run's interface and dialogs exist; the opponent panel sits where the rival marker does.</summary>
    public static void Build(PageMainGame page, GameObject root, GameObject play, GameObject camera, Transform templates)
    {
        var live = OpponentPanel(play, out page.panelViewEnemy);
        page.panelTextEffectWinLose = WinLoseText(root);
        page.resultOnlineBox = ResultBox(root);
        page.parentResultOnline = ResultStage(camera.World);
        page.findOpponentsBox = FinderBox(page, root);
        RaceLobbyInterface.Build(page, root, Manager(page, camera, templates, live));
    }

    /// <summary>The menu's online button, at the end of the row of the pages' buttons.</summary>
    public static void MenuButton(PageMainGame page)
    {
        if (page.containMenuButtons == null) return;
        page.textButOnline = ResultPageParts.TextButton(page.containMenuButtons, "ButtonOnline", UiBuild.Left, Vector2.Zero,
            new Vector2(300, 120), InterfaceColors.Button, page, nameof(PageMainGame.ButtonOnlineClick), AllLanguages.menuOnline, 44);
    }

    /// <summary>The opponent's avatar and live picture, with a spinner until the first frame; the result pops up over it.</summary>
    static UiImage OpponentPanel(GameObject play, out GameObject? panelOut)
    {
        var panel = UiBuild.Panel(play, "PanelViewEnemy", UiBuild.TopLeft, new Vector2(30, -170), new Vector2(300, 400),
            InterfaceColors.Panel, 36f).GameObject;
        var view = panel.AddComponent<RunEffectViewEnemy>();
        view.avatarNull = InterfaceIcons.Avatar;
        view.avatarEnemy = UiBuild.Picture(panel, "AvatarEnemy", UiBuild.TopLeft, new Vector2(14, -14), new Vector2(80, 80),
            InterfaceIcons.Avatar);
        // The frame is three times its size: 60 x 80 pixels would be a postage stamp on the screen.
        var frameBack = UiBuild.Panel(panel, "LiveBack", UiBuild.Bottom, new Vector2(0, 16), new Vector2(FrameWidth * 3 + 12, FrameHeight * 3 + 12),
            new Color(0, 0, 0, 0.6f), 10f);
        var live = UiBuild.Picture(frameBack.GameObject, "ImageCheck", UiBuild.Center, Vector2.Zero,
            new Vector2(FrameWidth * 3, FrameHeight * 3), null);
        view.imageCheck = live;
        var spinner = UiBuild.Text(frameBack.GameObject, "ImageLoading", UiBuild.Center, Vector2.Zero, new Vector2(180, 80),
            AllLanguages.Text(AllLanguages.topLoading), 34, InterfaceColors.TextSoft);
        var loading = spinner.GameObject.AddComponent<TextLoading>();
        loading.label = spinner;
        spinner.GameObject.AddComponent<AutoDisableMe>().imageCheck = live;
        view.imageLoading = spinner.GameObject;

        var message = UiBuild.Rect(panel, "Message", UiBuild.Center, Vector2.Zero, new Vector2(300, 400));
        view.textMessage = UiBuild.ShadowedText(message, "TextMessage", UiBuild.Center, Vector2.Zero, new Vector2(290, 300),
            "", 96, InterfaceColors.Text);
        view.textMessage.Wrap = true;
        view.audioEffect = Modules.audioButton;
        var animator = panel.AddComponent<Animator>();
        animator.Controller = RaceAnimations.Opponent;
        // The result runs on even when a win has stopped the runner.
        animator.UseUnscaledTime = true;
        view.myAni = animator;
        panel.SetActive(false);
        panelOut = panel;
        return live;
    }

    /// <summary>"YOU WIN" or "YOU LOSE" above the result box, with a milestone's title and coins under a win.</summary>
    static GameObject WinLoseText(GameObject root)
    {
        var panel = UiBuild.Rect(root, "PanelTextEffectWinLose", UiBuild.Top, new Vector2(0, -200), new Vector2(1000, 420));
        UiBuild.Panel(panel, "Glow", UiBuild.Top, new Vector2(0, -10), new Vector2(960, 190), new Color(0, 0, 0, 0.35f), 60f);
        var labels = UiBuild.Rect(panel, "Labels", UiBuild.Center, Vector2.Zero, new Vector2(1000, 420));
        UiBuild.Text(labels, "TextResult", UiBuild.Top, new Vector2(0, -20), new Vector2(960, 170), "", 130, InterfaceColors.Text);
        UiBuild.Text(labels, "TextTitle", UiBuild.Center, new Vector2(0, -40), new Vector2(900, 90), "", 64, InterfaceColors.Title);
        UiBuild.Text(labels, "TextBonus", UiBuild.Bottom, new Vector2(0, 30), new Vector2(900, 90), "", 64, InterfaceColors.Coin);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = RaceAnimations.WinLose;
        animator.UseUnscaledTime = true;
        panel.SetActive(false);
        return panel;
    }

    static GameObject ResultBox(GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "ResultOnlineBox", new Vector2(560, 200), out var panel);
        // The character stands in the middle of the screen; the box waits under it.
        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -640);
        box.Transform.Find("PanelOutside")!.GameObject.GetComponent<UiImage>()!.Color = Color.Clear;
        var result = box.AddComponent<MessageResultOnline>();
        var ok = UiBuild.Button(panel, "ButtonOkay", UiBuild.Center, Vector2.Zero, new Vector2(480, 140), InterfaceColors.Button,
            result, nameof(MessageResultOnline.ButtonOkayClick), 70f);
        ok.IsDefault = true;
        result.textButOkay = UiBuild.FillText(ok.GameObject, "TextButOkay", AllLanguages.Text(AllLanguages.playBonusButton), 64,
            InterfaceColors.Text);
        return HeroDialogs.Finish(box);
    }

    /// <summary>Where the race's result stage stands: above the course, beside the result pages.</summary>
    static readonly Vector3 stagePlace = new(180, 600, 0);

    /// <summary>
    /// Where the character stands for the result: a stage of its own with a camera that takes the screen while the
    /// stage is shown, a wall that takes the win's or the loss's colour and a ring of glow behind the character.
    /// </summary>
    static GameObject ResultStage(World world)
    {
        var stage = ResultPageParts.Container(world, "ParentResultOnline", stagePlace);
        var cameraObject = new GameObject("ResultCamera", stage.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0.2f, -8f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-6f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = ResultPageParts.pageCameraDepth;
        camera.FieldOfView = 40f;
        camera.Far = 60f;

        var colours = stage.AddComponent<ColorBGWinLose>();
        colours.matBackground = new Material("ResultBackground", colours.winBackground) { Unlit = true, NoBend = true };
        colours.matGlow = new Material("ResultGlow", colours.winGlow) { Unlit = true, NoBend = true };
        var wall = new GameObject("Background", stage.Transform);
        wall.Transform.LocalPosition = new Vector3(0, 0, 12);
        var wallRenderer = wall.AddComponent<MeshRenderer>();
        wallRenderer.Mesh = new Mesh("ResultWall",
            [new(-30, -30, 0), new(30, -30, 0), new(30, 30, 0), new(-30, 30, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            // Facing the camera, which looks along +z.
            [0, 2, 1, 0, 3, 2]);
        wallRenderer.Material = colours.matBackground;
        var glow = new GameObject("Glow", stage.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 1.3f, 3f);
        glow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = ModelShapes.Torus(1.5f, 0.12f, 40, 10);
        glowRenderer.Material = colours.matGlow;
        stage.SetActive(false);
        return stage;
    }

    /// <summary>The finder: both avatars, the spinner while it looks, the countdown once an opponent is there.</summary>
    static GameObject FinderBox(PageMainGame page, GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "FindOpponentsBox", new Vector2(860, 640), out var panel);
        var finder = box.AddComponent<MessageFindOpponent>();
        finder.avatarNull = InterfaceIcons.Avatar;
        page.textFindOpponents = UiBuild.ShadowedText(panel, "TextFindOpponents", UiBuild.Top, new Vector2(0, -30),
            new Vector2(820, 110), AllLanguages.Text(AllLanguages.menuFindOpponents), 56, InterfaceColors.Title);
        finder.myAvatar = UiBuild.Picture(panel, "MyAvatar", UiBuild.Center, new Vector2(-250, -10), new Vector2(220, 220),
            InterfaceIcons.Avatar);
        finder.enemyAvatar = UiBuild.Picture(panel, "EnemyAvatar", UiBuild.Center, new Vector2(250, -10), new Vector2(220, 220),
            InterfaceIcons.Avatar);
        UiBuild.Text(panel, "TextVersus", UiBuild.Center, new Vector2(0, 60), new Vector2(200, 90), "VS", 64, InterfaceColors.TextSoft);
        var spinner = UiBuild.Text(panel, "IconLoading", UiBuild.Center, new Vector2(0, -60), new Vector2(260, 80),
            AllLanguages.Text(AllLanguages.topLoading), 38, InterfaceColors.TextSoft);
        spinner.GameObject.AddComponent<TextLoading>().label = spinner;
        finder.iconLoading = spinner.GameObject;
        finder.numLoading = UiBuild.ShadowedText(panel, "NumLoading", UiBuild.Center, new Vector2(0, -60), new Vector2(200, 200),
            "3", 150, InterfaceColors.Title);
        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.Bottom, new Vector2(-170, 36), new Vector2(300, 110),
            InterfaceColors.ButtonDisabled, finder, nameof(MessageFindOpponent.ButtonCloseBox));
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(70, 70), InterfaceIcons.Close);
        // The lobby, for named rooms and the two-player ranking.
        ResultPageParts.TextButton(panel, "ButtonRooms", UiBuild.Bottom, new Vector2(170, 36), new Vector2(300, 110),
            InterfaceColors.Button, page, nameof(PageMainGame.ButtonNetworkClick), AllLanguages.roomRooms, 44);
        return HeroDialogs.Finish(box);
    }

    /// <summary>
    /// The race's manager, its two view object templates (switched off; copies are made per race) and the streaming
    /// camera: a second camera at the main camera's place drawing the same view into a 60 x 80 render.
    /// </summary>
    static NetworkMagnager Manager(PageMainGame page, GameObject camera, Transform templates, UiImage live)
    {
        var render = new RenderTexture(FrameWidth, FrameHeight);
        var streamObject = new GameObject("CameraRender", camera.Transform);
        var stream = streamObject.AddComponent<Camera>();
        var main = camera.GetComponent<Camera>()!;
        stream.FieldOfView = main.FieldOfView;
        stream.Far = main.Far;
        stream.TargetTexture = render;
        stream.Depth = -1;
        stream.CullingMask = ~(1 << Layers.UI);
        streamObject.SetActive(false);

        var managerObject = new GameObject("NetworkManager", camera.World);
        var manager = managerObject.AddComponent<NetworkMagnager>();
        manager.messageFindBox = page.findOpponentsBox;
        manager.imageShowLive = live;
        manager.cameraRender = streamObject;
        manager.tranSyncServer = ViewTemplate("PreSyncServer", templates, render);
        manager.tranSyncClient = ViewTemplate("PreSyncClient", templates, render);
        return manager;
    }

    static GameObject ViewTemplate(string name, Transform templates, RenderTexture render)
    {
        var template = new GameObject(name, templates);
        template.AddComponent<SendViewEnemyNew>().myRender = render;
        return template;
    }
}
