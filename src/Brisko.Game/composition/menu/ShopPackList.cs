using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Every pack of one kind the store sells, as rows of the shop's buy-items list: the pack's picture (with a sale
/// badge when it is on sale), its package title, what it gives and its description, and a buy button with the
/// store's price.
/// </summary>
public static class ShopPackList
{
    public static InitializePurchaserButton Build(GameObject parent, ModificationType type, Color rowColor, Color buyColor)
    {
        var list = new GameObject(type == ModificationType.Coin ? "ListCoinPacks" : "ListKeyPacks", parent.Transform);
        list.AddComponent<UiRect>().SizeDelta = Vector2.Zero;
        var stack = list.AddComponent<LayoutGroup>();
        stack.FitContent = true;
        stack.ControlChildCrossSize = true;
        stack.Spacing = 16f;
        var builder = list.AddComponent<InitializePurchaserButton>();
        builder.Type = type;
        builder.itemButton = Template(list, type, rowColor, buyColor);
        return builder;
    }

    static GameObject Template(GameObject list, ModificationType type, Color rowColor, Color buyColor)
    {
        var row = UiBuild.Panel(list, "ItemPack", UiBuild.Top, Vector2.Zero, new Vector2(1000, 240), rowColor, 30f).GameObject;
        var shown = row.AddComponent<ProductButton>();
        shown.image = UiBuild.Picture(row, "Image", UiBuild.Left, new Vector2(24, 14), new Vector2(140, 140),
            type == ModificationType.Coin ? InterfaceIcons.Coin : InterfaceIcons.Key);
        shown.iconSale = UiBuild.Picture(row, "IconSale", UiBuild.TopLeft, new Vector2(12, -10), new Vector2(76, 76),
            InterfaceIcons.Sale);
        shown.modification = UiBuild.Text(row, "Modification", UiBuild.BottomLeft, new Vector2(14, 12), new Vector2(160, 44),
            "", 30, InterfaceColors.Text);
        shown.title = UiBuild.Text(row, "Title", UiBuild.TopLeft, new Vector2(190, -18), new Vector2(520, 64), "", 44,
            InterfaceColors.Title, TextAlignment.MiddleLeft);
        var description = UiBuild.Text(row, "Description", UiBuild.TopLeft, new Vector2(190, -88), new Vector2(520, 130), "", 30,
            InterfaceColors.TextSoft, TextAlignment.UpperLeft);
        description.Wrap = true;
        shown.description = description;

        var button = UiBuild.Button(row, "ButtonBuy", UiBuild.Right, new Vector2(-24, 0), new Vector2(240, 150), buyColor,
            shown, nameof(ProductButton.OnClick), 30f);
        // The price the store has not named yet; the store's own text replaces it once it is ready.
        shown.price = UiBuild.Text(button.GameObject, "TextPrice", UiBuild.Top, new Vector2(0, -16), new Vector2(220, 64),
            "", 44, InterfaceColors.Text);
        shown.textButton = UiBuild.Text(button.GameObject, "TextBuy", UiBuild.Bottom, new Vector2(0, 14), new Vector2(220, 60),
            "BUY", 40, InterfaceColors.Text);
        return row;
    }
}
