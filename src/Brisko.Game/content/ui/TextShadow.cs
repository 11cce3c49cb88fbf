using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>Keeps a drop-shadow label showing what its label shows, whoever writes or hides the label.</summary>
public sealed class TextShadow : Component
{
    public Label? source;
    string? lastSource;

    protected override void LateUpdate()
    {
        var shadow = GetComponent<Label>();
        if (source == null || shadow == null) return;
        // Coloured words of the text keep the shadow's own dark colour.
        if (lastSource != source.Text)
        {
            lastSource = source.Text;
            shadow.Text = TextMarkup.Strip(source.Text);
        }
        if (shadow.Font != source.Font) shadow.Font = source.Font;
        if (shadow.FontSize != source.FontSize) shadow.FontSize = source.FontSize;
        if (shadow.ShrinkToFit != source.ShrinkToFit) shadow.ShrinkToFit = source.ShrinkToFit;
        // A label hidden by switching its object off takes its shadow with it; the shadow sits beside it, not under it.
        shadow.Enabled = source.IsActiveAndEnabled;
    }
}
