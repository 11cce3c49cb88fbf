using System.Numerics;

namespace Brisko.Platform.Tests;

/// <summary>A headless world with a portrait canvas, and helpers to build interface objects in it.</summary>
sealed class UiTestScene
{
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UiTestScene(int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost();
        Host.Input.ScreenWidth = screenWidth;
        Host.Input.ScreenHeight = screenHeight;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public World World => Host.World;

    public UiSystem Ui => UiSystem.Of(World);

    /// <summary>An object with a point-anchored rectangle of this size at this anchored position.</summary>
    public GameObject Rect(string name, Vector2 size, Vector2 position = default, Transform? parent = null,
        Vector2? anchor = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), size);
        rect.AnchoredPosition = position;
        return go;
    }

    public Button Button(string name, Vector2 size, Vector2 position = default, Transform? parent = null)
    {
        var go = Rect(name, size, position, parent);
        go.AddComponent<UiImage>();
        return go.AddComponent<Button>();
    }

    /// <summary>Screen pixel position of a point given in canvas units from the screen centre.</summary>
    public Vector2 Screen(Vector2 canvasFromCentre) =>
        new Vector2(Host.Input.ScreenWidth, Host.Input.ScreenHeight) / 2 + canvasFromCentre * Canvas.ScaleFactor;
}
