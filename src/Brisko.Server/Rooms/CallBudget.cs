using System.Diagnostics;

namespace Brisko.Server.Rooms;

/// <summary>
/// How many more calls one connection may make: a bucket that fills at a steady rate up to a burst, one call taking
/// one token. A client that sends faster than a race needs is refused until the bucket fills again, so it cannot
/// flood the other player or the service.
/// </summary>
public sealed class CallBudget(int perSecond, int burst)
{
    double tokens = burst;
    long last = Stopwatch.GetTimestamp();
    readonly Lock gate = new();

    /// <summary>Takes one token; false when none is left.</summary>
    public bool TrySpend()
    {
        lock (gate)
        {
            long now = Stopwatch.GetTimestamp();
            tokens = Math.Min(burst, tokens + Stopwatch.GetElapsedTime(last, now).TotalSeconds * perSecond);
            last = now;
            if (tokens < 1) return false;
            tokens -= 1;
            return true;
        }
    }
}
