/*
 * Build puts together a canvas of sample widgets from fixed positions: the language panel, score
 * bar, menu buttons, item slots, coin counter and cooldown dial, with the live view added on
 * request. Element makes every one of these boxes as a child object with an anchored rectangle,
 * and Text builds on Element for labels hung from their parent's top edge. Nothing is updated
 * afterwards by this class; the fill amounts and counts are set once.
 */
using System.Numerics;
using Brisko.Game.Presentation;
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

    public static Canvas Build(World world, bool liveView = true)
    {
        var canvasObject = new GameObject("Canvas", world) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;

        // One picture for every round icon, so they share a texture.
        var dot = Sprite.FromTexture(Rendering.ParticleDrawer.SoftDot(64));
        var panel = Element(canvasObject, "Languages", new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(440, 392));
        // With the pivot on the top edge, the offset of -16 is the gap above the panel, which then
        // reaches from 16 to 408 units below the canvas top.
        panel.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        var background = panel.AddComponent<UiImage>();
        background.Color = new Color(0.06f, 0.09f, 0.18f);
        background.CornerRadius = 18;

        var title = Text(panel, "Title", new Vector2(0, -10), new Vector2(400, 36), DemoTexts.Title, 30, TextAlignment.MiddleCenter);
        title.Color = new Color(1f, 0.85f, 0.2f);
        // Lines are as tall as their spacing, 30 units, so they touch without overlapping. The
        // eleventh starts at -350 and ends at -380, just inside the panel's 392; another line
        // would run out of it.
        for (var i = 0; i < DemoTexts.Lines.Count; i++)
            Text(panel, $"Line {i}", new Vector2(0, -50 - i * 30f), new Vector2(410, 30), DemoTexts.Lines[i], 20, TextAlignment.MiddleCenter);

        var bar = Element(canvasObject, "Score Bar", new Vector2(0.5f, 0f), new Vector2(-40, 40), new Vector2(300, 22));
        var track = bar.AddComponent<UiImage>();
        track.Color = new Color(0.1f, 0.1f, 0.1f, 0.7f);
        track.CornerRadius = 11;
        // Two units smaller than the track on each side, which leaves a dark rim. At 0.65 about
        // 192 of the 296 units are filled.
        var fill = Element(bar, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(296, 18)).AddComponent<UiImage>();
        fill.Color = new Color(0.2f, 0.85f, 0.35f);
        fill.FillAmount = 0.65f;

        // A menu row and an item bar, so the interface holds about as many widgets as the game's screens.
        string[][] captions = [AllLanguages.menuPlay, AllLanguages.menuShop, AllLanguages.menuHero,
            AllLanguages.menuTopRun, AllLanguages.menuOnline, AllLanguages.menuSetting];
        for (var i = 0; i < captions.Length; i++)
        {
            // Three buttons to a row, by remainder and whole division: button 4 is column 1 of row
            // 1, at (240, 102). Steps of 150 and 48 leave gaps of 14 and 8 between buttons.
            var button = Element(canvasObject, $"Button {i}", new Vector2(0f, 0f), new Vector2(90 + (i % 3) * 150, 150 - (i / 3) * 48), new Vector2(136, 40));
            var face = button.AddComponent<UiImage>();
            face.Color = new Color(0.95f, 0.55f, 0.1f);
            face.CornerRadius = 10;
            button.AddComponent<Button>();
            // Each caption moves two language columns on from the last, so the menu mixes
            // languages; the remainder keeps the index below columnCount.
            var caption = Text(button, "Caption", new Vector2(0, -4), new Vector2(132, 32), AllLanguages.TextAt(captions[i], i * 2 % AllLanguages.columnCount), 16, TextAlignment.MiddleCenter);
            caption.Color = Color.White;
        }
        for (var i = 0; i < 8; i++)
        {
            // Eight slots of 48 at steps of 57 run from x = 40 to 439, within the 480 reference
            // width.
            var slot = Element(canvasObject, $"Item {i}", new Vector2(0f, 0f), new Vector2(40 + i * 57, 335), new Vector2(48, 48));
            var icon = slot.AddComponent<UiImage>();
            icon.Sprite = dot;
            // Dividing by 7f, not 7, gives an even blend from 0 for the first slot to 1 for the
            // eighth.
            icon.Color = Color.Lerp(new Color(0.3f, 0.8f, 1f), new Color(1f, 0.4f, 0.7f), i / 7f);
            Text(slot, "Count", new Vector2(0, -50), new Vector2(48, 18), $"x{i + 1}", 14, TextAlignment.MiddleCenter).Color = Color.White;
        }
        var coins = Element(canvasObject, "Coins", new Vector2(1f, 1f), new Vector2(-60, -425), new Vector2(100, 30));
        var coinBack = coins.AddComponent<UiImage>();
        coinBack.Color = new Color(0, 0, 0, 0.5f);
        coinBack.CornerRadius = 15;
        Text(coins, "Value", new Vector2(0, 0), new Vector2(96, 30), "<color=yellow>12 450</color>", 18, TextAlignment.MiddleCenter);

        var dial = Element(canvasObject, "Cooldown", new Vector2(1f, 0f), new Vector2(-50, 51), new Vector2(56, 56)).AddComponent<UiImage>();
        dial.Sprite = dot;
        dial.Color = new Color(1f, 0.55f, 0.1f);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0.7f;
        // The camera is attached to the object named Hero, so that object must be in the world
        // before Build runs with liveView on.
        if (liveView) DemoLiveView.Build(world, world.Find("Hero")!.Transform, canvasObject);
        return canvas;
    }

    /// <summary>
    /// The position is an offset from the anchor point on the parent, with y upwards, so elements
    /// anchored at the top take negative values. The UI layer set here also keeps them out of the
    /// live view's camera.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.World, parent.Transform) { Layer = Layers.UI };
        var rect = go.AddComponent<UiRect>();
        rect.SetAnchor(anchor, size);
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>
    /// Anchor and pivot are both top centre, so topOffset runs from the parent's top edge to the
    /// label's: (0, -10) starts it 10 units down. The label starts white and unwrapped; callers
    /// recolour the one returned.
    /// </summary>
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
