using System.Numerics;
using Brisko.Game.Content;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>Switched-off templates the interface copies at run time: the "+N" effect and the in-run buy button.</summary>
public static class InterfaceTemplates
{
    static AnimatorController? buyButton;

    /// <summary>Opens and closes like a dialog; when the close ends, the buttons above drop into the gap.</summary>
    public static AnimatorController BuyButtonController => buyButton ??=
        DialogAnimation.CreateController("BuyButton", closedMethod: nameof(ButtonItemBuy.AddForeDown));

    /// <summary>A "+N" that pops up and rises; the copy's "TextXPoint" child gets the number.</summary>
    public static GameObject EffectAddPoint(GameObject parent)
    {
        var effect = UiBuild.Rect(parent, "PanelEffectAddPoint", UiBuild.Center, Vector2.Zero, new Vector2(220, 90));
        effect.AddComponent<CanvasGroup>();
        var mover = UiBuild.Rect(effect, "Mover", UiBuild.Center, Vector2.Zero, new Vector2(220, 90));
        UiBuild.ShadowedText(mover, "TextXPoint", UiBuild.Center, Vector2.Zero, new Vector2(220, 90), "+0", 64,
            InterfaceColors.Multiplier);
        MainScreenAnimations.AddRise(effect, "Mover");
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// A head-start or score-booster button: an icon, the count ("Number") and a lock ("IconLock") shown while head
    /// starts are not allowed. It opens with "TriOpen", closes with "TriClose", and falls onto the one below it.
    /// </summary>
    public static GameObject BuyButton(GameObject parent)
    {
        var panel = UiBuild.Panel(parent, "PanelShowBuyItems", UiBuild.Bottom, Vector2.Zero, new Vector2(220, 110),
            InterfaceColors.Panel, 30f);
        panel.BlocksTouches = true;
        var go = panel.GameObject;
        var buy = go.AddComponent<ButtonItemBuy>();
        var button = go.AddComponent<Button>();
        button.AddListener(buy, nameof(ButtonItemBuy.ClickButton));
        // Pressed with its own key in a run; the arrows are the hero's.
        button.Navigable = false;
        go.AddComponent<UiBody2D>();
        go.AddComponent<UiCollider2D>();

        UiBuild.Picture(go, "Icon", UiBuild.Left, new Vector2(10, 0), new Vector2(90, 90), null);
        UiBuild.Text(go, "Number", UiBuild.Right, new Vector2(-22, 0), new Vector2(110, 100), "0", 58,
            InterfaceColors.Text, TextAlignment.MiddleRight);

        var lockImage = UiBuild.Panel(go, "IconLock", UiBuild.Center, Vector2.Zero, new Vector2(220, 110),
            new Color(0, 0, 0, 0.55f), 30f);
        lockImage.Enabled = false;
        var padlock = UiBuild.Picture(lockImage.GameObject, "Padlock", UiBuild.Center, Vector2.Zero, new Vector2(80, 80),
            InterfaceIcons.Lock);
        padlock.GameObject.SetActive(false);

        DialogAnimation.AddTo(go, BuyButtonController);
        go.SetActive(false);
        return go;
    }
}
