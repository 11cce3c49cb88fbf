using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// What the three result pages share: a container far from the course with its own camera (the page component's
/// object, "MainCamera"), a backdrop that hides the game behind the page, the page's canvas and the counter pills.
/// </summary>
public static class ResultPageParts
{
    /// <summary>Above the course and apart from each other, so no page sees the course or another page.</summary>
    public static readonly Vector3 highScorePlace = new(0, 600, 0);
    public static readonly Vector3 mysteryBoxPlace = new(60, 600, 0);
    public static readonly Vector3 leaderboardPlace = new(120, 600, 0);

    /// <summary>Draws after the main camera, so the page takes the screen while it is shown.</summary>
    public const int pageCameraDepth = 10;

    public static GameObject Container(World world, string name, Vector3 place)
    {
        var container = new GameObject(name, world);
        container.Transform.Position = place;
        return container;
    }

    /// <summary>The page's camera at <paramref name="eye"/> (page space), tilted down by <paramref name="pitch"/> degrees.</summary>
    public static GameObject Camera(GameObject container, Vector3 eye, float pitch, float fieldOfView = 40f)
    {
        var cameraObject = new GameObject(ResultPages.pageCameraName, container.Transform);
        cameraObject.Transform.LocalPosition = eye;
        cameraObject.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = pageCameraDepth;
        camera.FieldOfView = fieldOfView;
        camera.Near = 0.3f;
        camera.Far = 60f;
        return cameraObject;
    }

    /// <summary>A wall of colour behind everything the page camera sees, lighter at the top.</summary>
    public static void Backdrop(GameObject container, Color top, Color bottom, float distance = 24f)
    {
        var wall = new GameObject("Backdrop", container.Transform);
        wall.Transform.LocalPosition = new Vector3(0, 0, distance);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Backdrop",
            [new(-40, -40, 0), new(40, -40, 0), new(40, 40, 0), new(-40, 40, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            // Facing the camera, which looks along +z.
            [0, 2, 1, 0, 3, 2],
            [bottom, bottom, top, top]);
        renderer.Material = new Material("Backdrop", Color.White) { Unlit = true, NoBend = true };
    }

    /// <summary>
    /// The page's interface, on the same reference screen as the main screen's. The pages are laid out edge to edge
    /// from top to bottom, so the whole reference screen is kept in view: a landscape window shows it at full height
    /// with room to the sides, a narrow one at full width with room above and below.
    /// </summary>
    public static GameObject Canvas(GameObject container)
    {
        var root = new GameObject("Interface", container.Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = UiBuild.ReferenceResolution;
        canvas.SortOrder = 5;
        root.AddComponent<UiRect>();
        return root;
    }

    /// <summary>A pill with a picture and a number.</summary>
    public static Label Counter(GameObject parent, string name, Vector2 corner, Vector2 position, Sprite icon)
    {
        var pill = UiBuild.Panel(parent, name, corner, position, new Vector2(300, 110), InterfaceColors.Panel, 55f);
        UiBuild.Picture(pill.GameObject, "Icon", UiBuild.Left, new Vector2(14, 0), new Vector2(84, 84), icon);
        return UiBuild.Text(pill.GameObject, "Number", UiBuild.Right, new Vector2(-30, 0), new Vector2(180, 100),
            "0", 60, InterfaceColors.Text, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// The top of a menu page: the coin and key counters in its corners and the best score, with its caption, between
    /// them.
    /// </summary>
    public static (Label coins, Label keys, Label bestCaption, Label best) TotalsHeader(GameObject canvas)
    {
        var coins = Counter(canvas, "CounterCoins", UiBuild.TopLeft, new Vector2(36, -36), InterfaceIcons.Coin);
        var keys = Counter(canvas, "CounterKeys", UiBuild.TopRight, new Vector2(-36, -36), InterfaceIcons.Key);
        var panel = UiBuild.Panel(canvas, "HighScore", UiBuild.Top, new Vector2(0, -36), new Vector2(360, 110),
            InterfaceColors.Panel, 55f).GameObject;
        var caption = UiBuild.Text(panel, "TextBest", UiBuild.Top, new Vector2(0, -6), new Vector2(320, 36), "", 28,
            InterfaceColors.TextSoft);
        var best = CountingNumber(panel, "TextHighScore", UiBuild.Bottom, new Vector2(0, 6), new Vector2(320, 70), 56,
            InterfaceColors.Score);
        return (coins, keys, caption, best);
    }

    /// <summary>A number that counts up when the page sets it.</summary>
    public static Label CountingNumber(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = UiBuild.Text(parent, name, anchor, position, size, "0", fontSize, color, alignment);
        label.GameObject.AddComponent<EffectUpScore>();
        return label;
    }

    /// <summary>A transparent button over the whole page: a tap anywhere (or Enter) calls the page's operation.</summary>
    public static Button TapAnywhere(GameObject canvas, Component page, string methodName)
    {
        var area = UiBuild.Fill(canvas, "TapArea");
        var image = area.AddComponent<UiImage>();
        image.Color = Color.Clear;
        var button = area.AddComponent<Button>();
        button.NormalColor = button.PressedColor = Color.White;
        button.IsDefault = true;
        // Enter presses it as the page's default; the focus has nothing to show on a whole page.
        button.Navigable = false;
        button.AddListener(page, methodName);
        return button;
    }

    /// <summary>The beating prompt at the bottom of a page that waits for a tap.</summary>
    public static Label Prompt(GameObject canvas, string name, float height, string[] caption)
    {
        var prompt = UiBuild.Rect(canvas, "Prompt", UiBuild.Bottom, new Vector2(0, height), new Vector2(900, 140));
        var panel = UiBuild.Panel(prompt, "PromptPanel", UiBuild.Center, Vector2.Zero, new Vector2(640, 124),
            InterfaceColors.Button, 62f);
        var label = UiBuild.FillText(panel.GameObject, name, AllLanguages.Text(caption), 60, InterfaceColors.Text);
        MainScreenAnimations.AddPulse(prompt);
        return label;
    }

    /// <summary>A round button with a picture.</summary>
    public static Button IconButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Sprite icon,
        Component page, string methodName)
    {
        var button = UiBuild.Button(parent, name, anchor, position, new Vector2(150, 150), InterfaceColors.Button,
            page, methodName, 75f);
        UiBuild.Picture(button.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(90, 90), icon);
        return button;
    }

    /// <summary>A button with a caption.</summary>
    public static Label TextButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Component page, string methodName, string[] caption, int fontSize = 64)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, color, page, methodName, size.Y / 2);
        return UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(caption), fontSize, InterfaceColors.Text);
    }
}
