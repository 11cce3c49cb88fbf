/*
 * Puts the confirmation box on the shop page's canvas, connects its labels and buttons to a
 * PurchaseConfirmBox, and creates the Purchaser that uses it. The box is finished and hidden
 * first, then handed to the purchaser with the coin, key and sale pictures. The caller gets the
 * purchaser back and reaches the box through it.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>The purchase controller and its confirmation box, drawn over the shop page.</summary>
public static class PurchaseBoxContent
{
    public static Purchaser Build(World world, GameObject shopContainer)
    {
        // Reuses the shop's canvas by the name of its child; if that child is renamed, a second
        // canvas is created without any error.
        var canvas = shopContainer.Transform.Find("Interface")?.GameObject ?? ResultPageParts.Canvas(shopContainer);
        var box = HeroDialogs.Dialog(canvas, "MesPurchase", new Vector2(900, 620), out var panel);
        // Read word by word: the shop's rows must not show through.
        panel.GetComponent<UiImage>()!.Color = new Color(0.07f, 0.1f, 0.18f, 1f);
        var confirm = box.AddComponent<PurchaseConfirmBox>();
        confirm.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -36), new Vector2(820, 110),
            "CONFIRM PURCHASE", 64, InterfaceColors.Title);
        var content = UiBuild.Text(panel, "TextContent", UiBuild.Center, new Vector2(0, 20), new Vector2(820, 260), "", 42,
            InterfaceColors.Text);
        content.Wrap = true;
        confirm.textContent = content;
        // The two buttons span -370 to -30 and 30 to 370, leaving 60 between them.
        var yes = UiBuild.Button(panel, "ButtonConfirm", UiBuild.Bottom, new Vector2(-200, 40), new Vector2(340, 120),
            InterfaceColors.Button, confirm, nameof(PurchaseConfirmBox.ButtonConfirm));
        yes.IsDefault = true;
        confirm.textConfirm = UiBuild.FillText(yes.GameObject, "TextConfirm", "CONFIRM", 48, InterfaceColors.Text);
        confirm.buttonConfirm = yes.GameObject;
        var no = UiBuild.Button(panel, "ButtonCancel", UiBuild.Bottom, new Vector2(200, 40), new Vector2(340, 120),
            InterfaceColors.ButtonDisabled, confirm, nameof(PurchaseConfirmBox.ButtonCancel));
        confirm.textCancel = UiBuild.FillText(no.GameObject, "TextCancel", "CANCEL", 48, InterfaceColors.Text);
        box.SetActive(false);

        // Created directly in the world and not under the shop's container, so hiding the shop
        // does not switch the purchaser off.
        var purchaser = new GameObject("Purchaser", world).AddComponent<Purchaser>();
        purchaser.confirmBox = confirm;
        purchaser.coinPictures = InterfaceIcons.CoinPacks;
        purchaser.keyPictures = InterfaceIcons.KeyPacks;
        purchaser.saleBadge = InterfaceIcons.Sale;
        return purchaser;
    }
}
