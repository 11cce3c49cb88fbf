using Brisko.Platform;

namespace Brisko.Game;

/// <summary>Starts the count-up of a page's number label.</summary>
public static class CountUp
{
    public static void Start(Label? label, float value)
    {
        if (label == null) return;
        label.Text = PageTexts.Number(value);
    }
}
