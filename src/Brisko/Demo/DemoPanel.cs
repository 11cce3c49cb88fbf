using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>
/// The demo's interface: a rounded panel with the title and one line in each of the eleven languages,
/// a score bar (horizontal fill) and a cooldown dial (radial fill), laid out at the game's 480 x 800
/// reference size.
/// </summary>
internal static class DemoPanel
{
    public static readonly Vector2 Reference = new(480, 800);

    public static Canvas Build(World world)
    {
        var canvasObject = new GameObject("Canvas", world) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;

        var panel = Element(canvasObject, "Languages", new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(440, 392));
        panel.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        var background = panel.AddComponent<UiImage>();
        background.Color = new Color(0.05f, 0.08f, 0.16f, 0.78f);
        background.CornerRadius = 18;

        var title = Text(panel, "Title", new Vector2(0, -10), new Vector2(400, 36), DemoTexts.Title, 30, TextAlignment.MiddleCenter);
        title.Color = new Color(1f, 0.85f, 0.2f);
        for (var i = 0; i < DemoTexts.Lines.Count; i++)
            Text(panel, $"Line {i}", new Vector2(0, -50 - i * 30f), new Vector2(410, 30), DemoTexts.Lines[i], 20, TextAlignment.MiddleCenter);

        var bar = Element(canvasObject, "Score Bar", new Vector2(0.5f, 0f), new Vector2(-40, 40), new Vector2(300, 22));
        var track = bar.AddComponent<UiImage>();
        track.Color = new Color(0.1f, 0.1f, 0.1f, 0.7f);
        track.CornerRadius = 11;
        var fill = Element(bar, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(296, 18)).AddComponent<UiImage>();
        fill.Color = new Color(0.2f, 0.85f, 0.35f);
        fill.FillAmount = 0.65f;
        fill.Sprite = Sprite.FromTexture(Texture2D.Solid("bar", Color.White));

        var dial = Element(canvasObject, "Cooldown", new Vector2(1f, 0f), new Vector2(-50, 51), new Vector2(56, 56)).AddComponent<UiImage>();
        dial.Sprite = Sprite.FromTexture(Rendering.ParticleDrawer.SoftDot(64));
        dial.Color = new Color(1f, 0.55f, 0.1f);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0.7f;
        return canvas;
    }

    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.World, parent.Transform) { Layer = Layers.UI };
        var rect = go.AddComponent<UiRect>();
        rect.SetAnchor(anchor, size);
        rect.AnchoredPosition = position;
        return go;
    }

    private static Label Text(GameObject parent, string name, Vector2 topOffset, Vector2 size, string text, int fontSize, TextAlignment alignment)
    {
        var go = Element(parent, name, new Vector2(0.5f, 1f), topOffset, size);
        go.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Color.White;
        label.Wrap = false;
        return label;
    }
}
