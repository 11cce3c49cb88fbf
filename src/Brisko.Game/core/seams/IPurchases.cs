namespace Brisko.Game.Core;

/// <summary>
/// The in-app purchase controller as the shop's coin-pack and key-pack buttons see it: it starts the order of a product
/// the player then confirms. It registers itself in <see cref="Current"/> while it lives; without one the shop offers
/// no packs.
/// </summary>
public interface IPurchases
{
    static IPurchases? Current { get; set; }

    /// <summary>Starts the purchase of the product with this identifier (one of <see cref="Modules.listProductID"/>).</summary>
    void BuyProductID(string productId);
}
