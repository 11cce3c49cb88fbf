using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The power-up and board models the hero wears on its bones, and the power-up icons of the timer panels.
public sealed partial class HeroController
{
    /// <summary>Puts a copy of the model on the hero's body; without a model or a place for it the power-up goes on bare.</summary>
    GameObject? Wear(GameObject? model, string name)
    {
        var copy = Modules.SetModelUseItem(Transform, codeBody, model, name, true);
        if (copy == null) PowerUpReports.Once(name, $"has no model for the body \"{codeBody}\"; the power-up runs without it");
        return copy;
    }

    void TakeOff(string name) => Modules.RemoveModelUseItem(Transform, name);

    /// <summary>A character shown on a result page stands without the shadow that follows it on the course.</summary>
    void RemoveShadowOfDisplayCopy()
    {
        var shadow = GetComponent<ShadowFixed>();
        if (shadow == null) return;
        shadow.RemoveShadow();
        GameObject.Destroy(shadow);
    }

    static Sprite? Icon(int index)
    {
        var icons = Modules.listIconItem;
        if (index < icons.Count) return icons[index];
        PowerUpReports.Once("icon " + index, "is missing; the timer panel shows none");
        return null;
    }
}
