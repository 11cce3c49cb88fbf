namespace Brisko.Platform;

/// <summary>
/// Something the interface draws (a label, an image, an invisible touch area). It has a colour, a tint that
/// interactive widgets set for their pressed and disabled looks, and decides whether it stops touches.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>The colour the game sets.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons set it for their states so the game's colour stays untouched.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>A touch on this element goes to it (and its parents) and not to anything drawn below it.</summary>
    public abstract bool BlocksTouches { get; set; }

    /// <summary>The colour to draw: colour times tint, with the alpha of the enclosing canvas groups.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
        }
    }

    public UiPlacement Placement => UiPlacement.Of(Transform);

    public Rect ScreenRect => Placement.ScreenRect;

    /// <summary>The root canvas this element is drawn on, or null when it is on none.</summary>
    public Canvas? Canvas => UiSystem.RootCanvasOf(GameObject);
}
