using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The buy button of a row of the buy-items tab. The packs start an order with the purchase controller; the other
/// items are paid in coins. The price is a number of the row, drawn into its cost label, never read back from the
/// label: a label is text for the eye, and "1,500" read back as digits would be a different price.
/// </summary>
public sealed class ButtonBuyItem : Component
{
    const float refusalSeconds = 1f;

    public int codeItem;
    /// <summary>The price in coins of items 2 to 5 (configuration of the shop).</summary>
    public int price;
    public Label? textCost;
    /// <summary>The row's status line: its total, or a refusal for a second.</summary>
    public Label? textNote;
    /// <summary>The page's coin count.</summary>
    public Label? textCoin;
    public Color colorNotCoin = new(1f, 0.25f, 0.2f);
    public Color originColorNote = Color.White;

    protected override void Awake()
    {
        if (textNote != null) originColorNote = textNote.Color;
        ShowPrice();
    }

    /// <summary>Writes the price into the cost label (packs are priced by the store and show none here).</summary>
    public void ShowPrice()
    {
        if (codeItem > ShopCatalogue.keyPack) PageTexts.Set(textCost, PageTexts.Number(price));
    }

    public void ButtonClick()
    {
        if (textNote != null && PageTexts.FontB.Length > 0) textNote.Font = PageTexts.FontB;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        switch (codeItem)
        {
            case ShopCatalogue.coinPack:
            case ShopCatalogue.keyPack:
                IPurchases.Current?.BuyProductID(Modules.listProductID[codeItem]);
                return;
            case ShopCatalogue.mysteryBox:
                BuyMysteryBox();
                return;
        }
        if (Modules.totalCoin < price)
        {
            Refuse(AllLanguages.shopNotEnough);
            return;
        }
        if (ShopCatalogue.Owned(codeItem) >= ShopCatalogue.Limit(codeItem))
        {
            Refuse(AllLanguages.shopMaxNumber);
            return;
        }
        // What was bought is saved before the coins: a stop in between costs the player nothing.
        ShopCatalogue.AddOne(codeItem);
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        ShowCoins();
        PageTexts.Set(textNote, BuyItemController.TotalLine(codeItem), bodyFont: true);
    }

    /// <summary>
    /// A box opens at once on the box page, which comes back here. The page must exist before any coin is taken: a
    /// box paid for and never opened would be coins lost.
    /// </summary>
    void BuyMysteryBox()
    {
        var boxPage = ResultPages.PageOn<IResultPage>(Modules.containOpenBox);
        if (Modules.totalCoin < price)
        {
            Refuse(AllLanguages.shopNotEnough);
            return;
        }
        if (boxPage == null || Modules.containOpenBox == null) return;
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        ShowCoins();
        Modules.nextPageOpenBox = PageOpenMysteryBox.nextShop;
        Modules.containOpenBox.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        boxPage.CallStart();
    }

    void ShowCoins() => PageTexts.Set(textCoin, PageTexts.Number(Modules.totalCoin));

    void Refuse(string[] message)
    {
        PageTexts.Set(textNote, AllLanguages.Text(message), bodyFont: true);
        if (textNote != null) textNote.Color = colorNotCoin;
        CancelInvoke(nameof(ReturnValueTotal));
        Invoke(nameof(ReturnValueTotal), refusalSeconds);
    }

    /// <summary>The status line back to the row's total, in its own colour.</summary>
    public void ReturnValueTotal()
    {
        PageTexts.Set(textNote, BuyItemController.TotalLine(codeItem), bodyFont: true);
        if (textNote != null) textNote.Color = originColorNote;
    }
}
