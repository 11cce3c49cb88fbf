using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// A list of the purchase controller's products of one kind: one copy of the template button per product, in the
/// controller's order, built once when the list first shows; the template itself is then hidden.
/// </summary>
public sealed class InitializePurchaserButton : Component
{
    public ModificationType Type;
    /// <summary>The template: an object that carries a <see cref="ProductButton"/>.</summary>
    public GameObject? itemButton;

    protected override void Start()
    {
        if (itemButton == null) return;
        foreach (var product in Purchaser.Instance?.productIAP.Where(p => p.Type == Type) ?? [])
        {
            var copy = GameObject.Instantiate(itemButton, Transform);
            copy.GetComponent<ProductButton>()?.UpdateData(product);
        }
        itemButton.SetActive(false);
    }
}
