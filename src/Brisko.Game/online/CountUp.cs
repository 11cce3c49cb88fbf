using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>Starts the count-up of a page's number label; a label without the effect shows the number at once.</summary>
public static class CountUp
{
    public static void Start(Label? label, float value)
    {
        if (label == null) return;
        if (label.GetComponent<EffectUpScore>() is { } effect) effect.StartEffect(value);
        else label.Text = PageTexts.Number(value);
    }
}
