using System.Numerics;

namespace Brisko.Platform;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A picture (or a plain coloured panel when it has no sprite) filling its rectangle. <see cref="FillAmount"/> shows
/// only part of it: from the left (origin 0) or right (1) when horizontal, from the bottom (0) or top (1) when
/// vertical, and as a pie from the bottom (0), right (1), top (2) or left (3) when radial. Panels round their corners
/// by <see cref="CornerRadius"/> canvas units. Images stop touches unless told not to.
/// </summary>
public sealed class UiImage : UiElement
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite mirrored left to right (an arrow that points the way a right-to-left language reads).</summary>
    public bool FlipHorizontally { get; set; }

    /// <summary>Keep the sprite's shape, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>
    /// Above zero, a plain panel draws only its rim, this many canvas units wide inside its rectangle: a frame (the
    /// keyboard focus) that leaves what it surrounds in view.
    /// </summary>
    public float OutlineWidth { get; set; }

    public override bool BlocksTouches { get; set; } = true;

    /// <summary>The screen rectangle the whole picture takes (before filling), in pixels.</summary>
    public Rect GetDrawRect() => GetDrawRect(UiPlacement.Of(Transform).ScreenRect);

    public Rect GetDrawRect(Rect screen)
    {
        if (!PreserveAspect || Sprite == null || screen.Width <= 0 || screen.Height <= 0) return screen;
        float aspect = Sprite.Aspect;
        float w = screen.Width, h = screen.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new Rect(screen.Center.X - w / 2, screen.Center.Y - h / 2, w, h);
    }

    /// <summary>
    /// For horizontal and vertical fills: the visible part of <paramref name="drawRect"/> and the matching part of
    /// the sprite as 0..1 of its area (y up). Radial fills show the whole rectangle cut by <see cref="GetRadialSweep"/>.
    /// </summary>
    public (Rect screen, Rect spriteFraction) GetFilledPart(Rect drawRect)
    {
        float f = fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                return FillOrigin == 1
                    ? (new Rect(drawRect.XMax - drawRect.Width * f, drawRect.Y, drawRect.Width * f, drawRect.Height), new Rect(1 - f, 0, f, 1))
                    : (new Rect(drawRect.X, drawRect.Y, drawRect.Width * f, drawRect.Height), new Rect(0, 0, f, 1));
            case FillMethod.Vertical:
                return FillOrigin == 1
                    ? (new Rect(drawRect.X, drawRect.YMax - drawRect.Height * f, drawRect.Width, drawRect.Height * f), new Rect(0, 1 - f, 1, f))
                    : (new Rect(drawRect.X, drawRect.Y, drawRect.Width, drawRect.Height * f), new Rect(0, 0, 1, f));
            default:
                return (drawRect, new Rect(0, 0, 1, 1));
        }
    }

    /// <summary>
    /// For radial fills: where the pie starts (degrees, counter-clockwise from the +x axis, y up) and its signed
    /// sweep (negative when clockwise).
    /// </summary>
    public (float startDegrees, float sweepDegrees) GetRadialSweep()
    {
        float start = (FillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * fillAmount;
        return (start, FillClockwise ? -sweep : sweep);
    }

    /// <summary>Whether a point (pixels) is inside the drawn part; used by tests and by effects placed on the fill.</summary>
    public bool FilledContains(Vector2 screen)
    {
        var draw = GetDrawRect();
        if (FillMethod != FillMethod.Radial360) return GetFilledPart(draw).screen.Contains(screen);
        if (!draw.Contains(screen)) return false;
        if (fillAmount >= 1f) return true;
        var d = screen - draw.Center;
        if (d == Vector2.Zero) return fillAmount > 0;
        var (start, sweep) = GetRadialSweep();
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float from = FillClockwise ? start - angle : angle - start;
        from = ((from % 360f) + 360f) % 360f;
        return from <= MathF.Abs(sweep);
    }
}
