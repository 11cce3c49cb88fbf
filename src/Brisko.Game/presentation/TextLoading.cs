using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>An animated "Loading" label: the localised word followed by zero to three dots, one more each second.</summary>
public sealed class TextLoading : Component
{
    private const string updateTimer = "UpdateText";
    private const int maxDots = 3;

    private string baseText = "Loading";
    private int dots;

    public Label? label;

    public int Dots => dots;

    public void CallStart()
    {
        label ??= GetComponent<Label>();
        baseText = AllLanguages.Text(AllLanguages.topLoading);
        CancelInvoke(updateTimer);
        dots = 0;
        Invoke(updateTimer, UpdateText, 0.25f);
    }

    private void UpdateText()
    {
        dots = dots >= maxDots ? 0 : dots + 1;
        if (label != null) label.Text = baseText + new string('.', dots);
        Invoke(updateTimer, UpdateText, 1f);
    }
}
