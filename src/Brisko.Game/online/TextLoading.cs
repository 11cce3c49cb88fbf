using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// The "Loading" label of a list that has not arrived: the localised text followed by 0, 1, 2, 3, 0... dots, the
/// first change a quarter of a second after it starts and then one change a second, for as long as it is shown.
/// </summary>
public sealed class TextLoading : Component
{
    const float firstChange = 0.25f;
    const float nextChange = 1f;
    const int maxDots = 3;

    Label? label;
    string text = "Loading";
    int dots;

    /// <summary>Dots now shown (tests read it).</summary>
    public int Dots => dots;

    public void CallStart()
    {
        label ??= GetComponent<Label>();
        string localised = AllLanguages.Text(AllLanguages.topLoading);
        text = localised.Length > 0 ? localised : "Loading";
        CancelInvoke(nameof(UpdateText));
        dots = 0;
        Show();
        Invoke(nameof(UpdateText), firstChange);
    }

    void UpdateText()
    {
        dots = dots >= maxDots ? 0 : dots + 1;
        Show();
        Invoke(nameof(UpdateText), nextChange);
    }

    void Show()
    {
        if (label != null) label.Text = text + new string('.', dots);
    }

    // A hidden label has nothing to animate; whoever shows it again starts it again.
    protected override void OnDisable() => CancelInvoke(nameof(UpdateText));
}
