namespace Brisko.Server;

/// <summary>Where an order stands: made, paid (the player confirmed it), consumed (the game saved its credit).</summary>
public enum OrderState
{
    Created = 0,
    Paid = 1,
    Consumed = 2,
}

/// <summary>
/// An order as it was sold: the product's identifier, kind and count are kept with it, so a catalogue changed
/// later never changes what a paid order gives. <paramref name="Made"/> is in unix seconds.
/// </summary>
public sealed record StoreOrder(string Id, string Player, string Product, string Kind, int Count, OrderState State, long Made);

/// <summary>What a signed store request did: nothing when the player had sent its nonce before.</summary>
public readonly record struct OrderAnswer<T>(bool Replayed, T Value);
