using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

public enum GradientType
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// A two-colour blend over a label's drawn text: the lowest (or leftmost) vertices get <see cref="EndColor"/>, the
/// highest (or rightmost) <see cref="StartColor"/>; <see cref="Offset"/> shifts where the blend sits.
/// </summary>
public sealed class Gradient : Component, ITextMeshEffect
{
    public GradientType GradientType = GradientType.Vertical;
    public float Offset;
    public Color StartColor = Color.White;
    public Color EndColor = Color.Black;

    public Color ModifyVertexColor(Color color, Vector2 normalizedPosition)
    {
        float c = GradientType == GradientType.Vertical ? normalizedPosition.Y : normalizedPosition.X;
        float t = Math.Clamp(c - Offset, 0f, 1f);
        var blend = Blend(EndColor, StartColor, t);
        // The label's own transparency still fades the text in and out.
        return blend with { A = blend.A * color.A };
    }

    public static Color Blend(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
