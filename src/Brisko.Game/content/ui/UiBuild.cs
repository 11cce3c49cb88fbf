using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Short ways to build interface objects in code: a rectangle placed by anchor, with a panel, a text or a button on
/// it. Positions and sizes are canvas units of the 1080 x 1920 reference screen.
/// </summary>
public static class UiBuild
{
    /// <summary>The interface is laid out for a portrait screen of this size and scaled to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>An empty rectangle anchored at one point of its parent, its pivot at the same point.</summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.Pivot = anchor;
        rect.SetAnchor(anchor, size);
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    /// <summary>A coloured rectangle with rounded corners; panels let touches through unless they are buttons.</summary>
    public static UiImage Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float cornerRadius = 0f)
    {
        var image = Rect(parent, name, anchor, position, size).AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.BlocksTouches = false;
        return image;
    }

    public static UiImage Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? picture, Color? color = null)
    {
        var image = Panel(parent, name, anchor, position, size, color ?? Color.White);
        image.Sprite = picture;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A text filling a rectangle of its own.</summary>
    public static Label Text(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Rect(parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = false;
        // Captions run longer in some languages than in English; they shrink rather than leave their box.
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A text that fills its parent.</summary>
    public static Label FillText(GameObject parent, string name, string text, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Fill(parent, name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = false;
        // Captions run longer in some languages than in English; they shrink rather than leave their box.
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// A text with a dark copy just below it, so it reads over any part of the 3D scene. Both are children of
    /// <paramref name="parent"/>, the copy first so it is drawn underneath; the text keeps the given name.
    /// </summary>
    public static Label ShadowedText(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var offset = new Vector2(fontSize * 0.06f, -fontSize * 0.08f);
        var shadow = Text(parent, name + "Shadow", anchor, position + offset, size, text, fontSize,
            new Color(0, 0, 0, 0.55f), alignment);
        var label = Text(parent, name, anchor, position, size, text, fontSize, color, alignment);
        shadow.GameObject.AddComponent<TextShadow>().source = label;
        return label;
    }

    /// <summary>A rounded button panel with a caption; the click calls the named operation of the target.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Component target, string methodName, float cornerRadius = 28f)
    {
        var image = Panel(parent, name, anchor, position, size, color, cornerRadius);
        image.BlocksTouches = true;
        var button = image.GameObject.AddComponent<Button>();
        button.AddListener(target, methodName);
        return button;
    }
}
