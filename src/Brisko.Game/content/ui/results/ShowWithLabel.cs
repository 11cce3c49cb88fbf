using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>Shows the panel on its object only while the label on it is switched on, so no empty panel is left.</summary>
public sealed class ShowWithLabel : Component
{
    public Label? label;

    protected override void LateUpdate()
    {
        var panel = GetComponent<UiImage>();
        if (panel != null) panel.Enabled = label != null && !label.IsDestroyed && label.GameObject.ActiveSelf;
    }
}
