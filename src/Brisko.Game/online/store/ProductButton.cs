using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// A button that shows one product of the purchase controller (its package title, what it gives, its price in the
/// player's currency, its picture and sale badge) and buys it when pressed. Every label and picture is optional.
/// </summary>
public sealed class ProductButton : Component
{
    static readonly Color badgeShown = new(1f, 1f, 1f, 1f), badgeHidden = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// The product this button shows, by its name in the game; empty for a button that is handed its product. (It
    /// hides the object's name on purpose: the product's name is what the button is set up with.)
    /// </summary>
    public new string Name = "";
    string productID = "";
    public Label? title;
    public Label? description;
    public Label? price;
    /// <summary>What the pack gives, short: "500 Coins".</summary>
    public Label? modification;
    public Label? textButton;
    public UiImage? image;
    public UiImage? iconSale;

    /// <summary>The identifier of the product shown; empty until one is shown.</summary>
    public string ProductID => productID;

    /// <summary>Each time it is shown, in the language of the moment and with the store's price once it has one.</summary>
    protected override void OnEnable()
    {
        if (PageTexts.FontA.Length > 0)
        {
            if (title != null) title.Font = PageTexts.FontA;
            if (textButton != null) textButton.Font = PageTexts.FontA;
        }
        if (description != null && PageTexts.FontB.Length > 0) description.Font = PageTexts.FontB;
        if (Name.Length > 0) UpdateData(Name);
    }

    public void UpdateData(ProductIAP data)
    {
        Show(data);
        Name = data.Name;
    }

    void UpdateData(string productName)
    {
        if (Purchaser.Instance?.productIAP.FirstOrDefault(p => p.Name == productName) is { } product) Show(product);
    }

    void Show(ProductIAP data)
    {
        SetText(textButton, AllLanguages.Text(AllLanguages.shopButtonBuy));
        SetText(title, AllLanguages.Text(AllLanguages.shopPackage[Math.Clamp(data.indexTitle, 0, AllLanguages.shopPackage.Length - 1)]));
        var end = data.Type == ModificationType.Coin ? AllLanguages.shopEndCoinPurchase : AllLanguages.shopEndKeysPurchase;
        SetText(description, AllLanguages.Text(AllLanguages.shopStartPurchase) + " " + data.Count + " " + AllLanguages.Text(end));
        SetText(modification, Purchaser.PackText(data.Count, data.Type));
        // Before the store is ready the label keeps what it had: the template's text on a new button.
        if (Purchaser.IsInitialized()) SetText(price, Purchaser.PriceOf(data.ID));
        if (image != null && data.Image != null) image.Sprite = data.Image;
        if (iconSale != null)
        {
            if (data.iconSale != null) iconSale.Sprite = data.iconSale;
            iconSale.Color = data.iconSale != null ? badgeShown : badgeHidden;
        }
        productID = data.ID;
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Buys the product shown; nothing before one is shown.</summary>
    public void OnClick()
    {
        if (productID.Length > 0) Purchaser.Instance?.BuyProductID(productID);
    }
}
