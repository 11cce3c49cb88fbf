using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Switches the button on the same object between its usable and its unusable look, so a player sees at a glance
/// that a button does nothing now (the pause button during a two-player race, for example).
/// </summary>
public sealed class ButtonStatus : Component
{
    public UiImage? myBackground;
    /// <summary>May be unset.</summary>
    public Label? myText;
    /// <summary>May be unset.</summary>
    public UiImage? myIcon;
    public Color enableColorBackground = Color.White;
    public Color disableColorBackground = new(0.55f, 0.55f, 0.55f, 0.8f);
    public Color enableColorText = Color.White;
    public Color disableColorText = new(0.8f, 0.8f, 0.8f, 0.6f);

    public void Enable() => Apply(true);

    public void Disable() => Apply(false);

    void Apply(bool enabled)
    {
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = enabled;
        if (myBackground != null) myBackground.Color = enabled ? enableColorBackground : disableColorBackground;
        var textColor = enabled ? enableColorText : disableColorText;
        if (myText != null) myText.Color = textColor;
        if (myIcon != null) myIcon.Color = textColor;
    }
}
