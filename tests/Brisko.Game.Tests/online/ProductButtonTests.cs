/*
 * Checks how a shop row turns a product into its title and description, and what it leaves alone
 * when the product brings no price or picture. The test builds the row by hand: the labels and the
 * image have to be assigned to the button before UpdateData writes to them.
 */
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class ProductButtonTests : StaticStateFixture
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The title takes an "s" only for counts above one, so 0 gives "0 Coin" and 1 gives "1
    /// StarterPack", while the description uses the plural even for 1.
    /// </summary>
    [Theory]
    [InlineData(ModificationType.Coin, 0, "0 Coin", "You will have 0 coins right after the purchase.")]
    [InlineData(ModificationType.Coin, 1000, "1000 Coins", "You will have 1000 coins right after the purchase.")]
    [InlineData(ModificationType.Key, 20, "20 Keys", "You will have 20 keys right after the purchase.")]
    // The packs that give nothing the game defines read as keys.
    [InlineData(ModificationType.DoubleCoin, 2, "2 DoubleCoins", "You will have 2 keys right after the purchase.")]
    [InlineData(ModificationType.StarterPack, 1, "1 StarterPack", "You will have 1 keys right after the purchase.")]
    public void A_pack_reads_what_it_gives_and_keeps_its_price_and_picture_until_the_store_names_them(ModificationType type,
        int count, string gives, string description)
    {
        var row = new GameObject("Pack", host.World);
        var button = row.AddComponent<ProductButton>();
        // Makes a child label with a starting text, so a label that UpdateData leaves alone can be
        // told from one it fills.
        Label Text(string name, string text)
        {
            var label = new GameObject(name, row.Transform).AddComponent<Label>();
            label.Text = text;
            return label;
        }
        (button.modification, button.description, button.price) = (Text("Gives", ""), Text("Text", ""), Text("Price", "$?"));
        var picture = Sprite.FromTexture(new Texture2D("Template", 1, 1, [1, 2, 3, 255]));
        button.image = new GameObject("Image", row.Transform).AddComponent<UiImage>();
        button.image.Sprite = picture;

        button.UpdateData(new ProductIAP { Name = "Pack", ID = "PackId", Type = type, Count = count });
        // The price still shows the "$?" it was created with, as the product carries no price.
        Assert.Equal((gives, description, "$?"), (button.modification.Text, button.description.Text, button.price.Text));
        Assert.Same(picture, button.image.Sprite); // the product has none: the template's stays
        Assert.Equal(("Pack", "PackId"), (button.Name, button.ProductID));
    }
}
