using System.Numerics;

namespace Brisko.Platform;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is laid out at <see cref="Canvas.ReferenceResolution"/> and scaled to the screen.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of an interface: a top-level object with a canvas covers the whole screen, and everything below it is
/// placed in canvas units (reference pixels). Canvases draw and take touches in <see cref="SortOrder"/>, lower first;
/// a canvas below another canvas is an ordinary part of its parent's interface.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size the interface was designed for; the game is portrait.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>0 follows the screen width, 1 the screen height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>
    /// The least room, in canvas units, a screen-scaled canvas gives its layout: on a screen whose shape would leave
    /// less along one side, the scale drops until this much fits (the canvas then grows along the other side). Zero
    /// for a side leaves it free. <see cref="ReferenceResolution"/> keeps the whole reference layout on any screen.
    /// </summary>
    public Vector2 MinimumSize { get; set; }

    public int SortOrder { get; set; }

    /// <summary>True for a canvas with no canvas above it.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor <= 0 ? 1f : ConstantScaleFactor;
            var input = World.Input;
            return ScaleFor(input.ScreenWidth, input.ScreenHeight);
        }
    }

    /// <summary>
    /// The scale for a screen size. Width and height are blended in log space so a match of 0.5 treats a screen twice
    /// as wide and half as tall as the reference as the reference itself.
    /// </summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        if (MinimumSize.X > 0) scale = MathF.Min(scale, screenWidth / MinimumSize.X);
        if (MinimumSize.Y > 0) scale = MathF.Min(scale, screenHeight / MinimumSize.Y);
        return scale;
    }

    /// <summary>The canvas's own placement: the whole screen, in canvas units.</summary>
    public UiPlacement RootPlacement =>
        UiPlacement.ForScreen(World.Input.ScreenWidth, World.Input.ScreenHeight, ScaleFactor);

    /// <summary>The canvas's size in canvas units (the screen divided by the scale).</summary>
    public Vector2 Size => RootPlacement.Local.Size;

    /// <summary>Converts a screen position (pixels, y up) to canvas units measured from the lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    protected internal override void OnEnable() => UiSystem.Of(World).AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.Of(World).RemoveCanvas(this);

    // Touches become presses and clicks once per frame, however many canvases there are.
    protected internal override void Update() => UiSystem.Of(World).Input.Process();
}
