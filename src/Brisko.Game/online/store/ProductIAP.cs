using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>What a product gives; the names are shown to the player ("500 Coins").</summary>
public enum ModificationType
{
    Coin = 0,
    Key = 1,
    DoubleCoin = 2,
    StarterPack = 3,
}

/// <summary>The kind of product the store knows; every pack the game sells is used up when credited.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>One product the game sells, as its store lists it.</summary>
public sealed record ProductIAP
{
    public string Name = "";
    public string ID = "";
    public string IdAndroid = "";
    public string IdIOS = "";
    public ProductType productType;
    public int indexTitle;
    public ModificationType Type;
    public int Count;
    public Sprite? Image;
    public Sprite? iconSale;
}
