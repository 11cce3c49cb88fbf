using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// The small interface steps the screens repeat: a text by child name, a picture, an animator trigger, a push in the
/// interface plane. Each does nothing when its object, child or widget is missing, as a missing reference ends only
/// the step that needs it.
/// </summary>
public static class UiHelpers
{
    public static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public static void SetChildText(GameObject parent, string childName, string text) =>
        SetText(Modules.GetChildGameObject(parent, childName)?.GetComponent<Label>(), text);

    public static void SetChildSprite(GameObject parent, string childName, Sprite? picture)
    {
        var image = Modules.GetChildGameObject(parent, childName)?.GetComponent<UiImage>();
        if (image != null) image.Sprite = picture;
    }

    public static void SetImageEnabled(GameObject target, bool enabled)
    {
        var image = target.GetComponent<UiImage>();
        if (image != null) image.Enabled = enabled;
    }

    public static void SetChildImageEnabled(GameObject parent, string childName, bool enabled)
    {
        var child = Modules.GetChildGameObject(parent, childName);
        if (child != null) SetImageEnabled(child, enabled);
    }

    public static void FireTrigger(GameObject target, string trigger) => target.GetComponent<Animator>()?.SetTrigger(trigger);

    /// <summary>Gives an interface object a push; it moves only when it carries a 2D body.</summary>
    public static void Push(GameObject target, Vector2 impulse) => target.GetComponent<UiBody2D>()?.AddImpulse(impulse);
}
