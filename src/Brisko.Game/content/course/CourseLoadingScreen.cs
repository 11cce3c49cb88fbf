using System.Numerics;
using Brisko.Game.Presentation;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The loading screen's part of the loading scene: the two pools, a progress bar under the resource holder's
/// localised "wait a moment" line, the cover that closes the screen, and the <see cref="LoadController"/> that drives
/// them and then loads the game scene. The loading scene calls <see cref="AddTo"/> once.
/// </summary>
public static class CourseLoadingScreen
{
    static readonly Vector2 Reference = new(1080, 1920);

    public static LoadController AddTo(World world)
    {
        var root = new GameObject("LoadingScreen", world);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;
        // Behind the resource holder's wait line, which this screen's bar and title frame.
        canvas.SortOrder = -1;
        root.AddComponent<UiRect>();

        Panel(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Color(0.12f, 0.16f, 0.3f));
        var title = Text(root, "Title", new(0.5f, 0.62f), new(900, 200), AllLanguages.gameName, 150, new Color(1f, 0.85f, 0.25f));
        title.Alignment = TextAlignment.MiddleCenter;
        Panel(root, "BarBack", new(0.5f, 0.4f), new(0.5f, 0.4f), Vector2.Zero, new(760, 44), new Color(0.05f, 0.06f, 0.12f));
        var fill = Panel(root, "BarFill", new(0.5f, 0.4f), new(0.5f, 0.4f), Vector2.Zero, new(740, 28), Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var message = Text(root, "TextMessage", new(0.5f, 0.25f), new(1000, 240), "", 36, new Color(1f, 0.5f, 0.45f));
        message.Wrap = true;
        var cover = Panel(root, "Cover", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0));
        cover.GameObject.AddComponent<LoadingCover>().cover = cover;
        cover.GameObject.SetActive(false);

        var load = root.AddComponent<LoadController>();
        load.buildPools = () => (CoursePool.BuildOthersPool(world), CoursePool.BuildTerrainPool(world));
        load.imgProgress = fill;
        load.effectPanel = cover.GameObject;
        load.textMessage = message;
        return load;
    }

    static UiImage Panel(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position,
        Vector2 size, Color color)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = o.AddComponent<UiImage>();
        image.Color = color;
        image.BlocksTouches = false;
        return image;
    }

    static Label Text(GameObject parent, string name, Vector2 anchor, Vector2 size, string text, int fontSize, Color color)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        rect.SetAnchor(anchor, size);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
