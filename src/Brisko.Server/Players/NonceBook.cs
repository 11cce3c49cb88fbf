namespace Brisko.Server;

/// <summary>
/// The nonces of signed requests that keep no player row of their own, in the service's memory: each is taken once
/// per player. Entries past twice the time window are dropped, since a request that old is refused by its time.
/// </summary>
public sealed class NonceBook
{
    readonly Lock gate = new();
    readonly Dictionary<(string player, string nonce), DateTimeOffset> nonces = [];

    /// <summary>False when this player signed this nonce before (a replayed request).</summary>
    public bool Take(string player, string nonce, DateTimeOffset now)
    {
        lock (gate)
        {
            if (nonces.Count > 10_000)
                foreach (var old in nonces.Where(n => now - n.Value > 2 * SignedForm.TimeWindow).Select(n => n.Key).ToList())
                    nonces.Remove(old);
            return nonces.TryAdd((player, nonce), now);
        }
    }
}
