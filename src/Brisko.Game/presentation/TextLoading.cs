using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>An animated "Loading" label: the localised word followed by zero to three dots, one more each second.</summary>
public sealed class TextLoading : Component
{
    private const string updateTimer = "UpdateText";
    private const int maxDots = 3;

    private string baseText = "Loading";
    private int dots;

    // The word with each count of dots and the timer's delegate, made when the label starts: it ticks every second
    // for as long as a page waits for the service.
    private readonly string[] texts = new string[maxDots + 1];
    private Action? tick;

    public Label? label;

    public int Dots => dots;

    public void CallStart()
    {
        label ??= GetComponent<Label>();
        baseText = AllLanguages.Text(AllLanguages.topLoading);
        for (int i = 0; i <= maxDots; i++) texts[i] = baseText + new string('.', i);
        // A copy of the label's object carries the source's delegate: it is made again for this one.
        if (tick?.Target != this) tick = UpdateText;
        CancelInvoke(updateTimer);
        dots = 0;
        Invoke(updateTimer, tick, 0.25f);
    }

    private void UpdateText()
    {
        dots = dots >= maxDots ? 0 : dots + 1;
        if (label != null) label.Text = texts[dots];
        Invoke(updateTimer, tick!, 1f);
    }
}
