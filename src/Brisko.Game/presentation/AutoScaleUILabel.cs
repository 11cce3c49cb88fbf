using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// A label's background that widens with its text: sits on the background (a button, a pill) and keeps it as wide as
/// the label's text plus some room at its ends, between the background's own width and a widest one. Past the widest
/// the label shrinks to fit. Follows every change of the text, so a language chosen later resizes it too.
/// </summary>
public sealed class AutoScaleUILabel : Component
{
    public Label? label;
    /// <summary>Room left at each end of the text, canvas units.</summary>
    public float room = 40f;
    /// <summary>The background's width when the text is short; taken from the background when it starts.</summary>
    public float minWidth;
    public float maxWidth = 600f;

    int fittedVersion = -1;

    protected override void Awake()
    {
        if (minWidth <= 0) minWidth = GetComponent<UiRect>()?.Size.X ?? 0;
        Fit();
    }

    protected override void LateUpdate() => Fit();

    /// <summary>Resizes the background when the label's text changed since the last fit.</summary>
    public void Fit()
    {
        var rect = GetComponent<UiRect>();
        if (label == null || rect == null || label.Version == fittedVersion) return;
        fittedVersion = label.Version;
        float width = Math.Clamp(label.PreferredWidth + 2 * room, minWidth, Math.Max(minWidth, maxWidth));
        rect.SetSize(new Vector2(width, rect.Size.Y));
    }
}
