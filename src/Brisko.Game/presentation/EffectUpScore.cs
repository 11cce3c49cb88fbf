using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Counts a menu label up to a number over a few physics steps, flashing its colour and growing its font on the way
/// up and easing both back on the way down. It never shows more than the target and ends on it exactly.
/// </summary>
public sealed class EffectUpScore : Component
{
    /// <summary>Length of the count in physics steps.</summary>
    public int timeEffect = 10;
    public int timeHalfEffect = 5;
    public Color colorEffect = Color.Yellow;
    public int addSizeFont = 5;

    Label? label;
    float target, shown, stepValue;
    Color colorStart;
    float fontStart, fontStep, fontNow;
    int stepsDone;
    bool running;

    /// <summary>The number last written (tests read it).</summary>
    public float Shown => shown;

    public bool IsRunning => running;

    public void StartEffect(float score)
    {
        label ??= GetComponent<Label>();
        if (running) Finish();
        timeHalfEffect = Math.Max(1, timeEffect / 2);
        target = score;
        shown = 0;
        stepValue = score / Math.Max(1, timeEffect);
        colorStart = label?.Color ?? Color.White;
        fontStart = label?.FontSize ?? 0;
        fontNow = fontStart;
        fontStep = addSizeFont / (float)timeHalfEffect;
        stepsDone = 0;
        running = true;
    }

    protected override void FixedUpdate()
    {
        if (!running) return;
        stepsDone++;
        shown = Math.Min(shown + stepValue, target);
        Write(MathF.Round(shown, MidpointRounding.ToEven));
        if (label != null)
        {
            bool rising = stepsDone <= timeHalfEffect;
            float t = rising ? stepsDone / (float)timeHalfEffect : (stepsDone - timeHalfEffect) / (float)timeHalfEffect;
            label.Color = rising ? Color.Lerp(colorStart, colorEffect, t) : Color.Lerp(colorEffect, colorStart, t);
            fontNow += rising ? fontStep : -fontStep;
            label.FontSize = (int)MathF.Round(fontNow);
        }
        if (stepsDone >= 2 * timeHalfEffect || stepsDone >= timeEffect) Finish();
    }

    void Finish()
    {
        running = false;
        shown = target;
        Write(target);
        if (label != null)
        {
            label.Color = colorStart;
            label.FontSize = (int)fontStart;
        }
    }

    void Write(float value)
    {
        if (label != null)
            label.Text = value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
