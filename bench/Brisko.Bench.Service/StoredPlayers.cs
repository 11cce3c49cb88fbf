/*
 * Generates players in batches, adds each batch to the store, and returns ids and best scores in
 * parallel, so ids[i] and bests[i] belong to the same player.
 */
using Brisko.Server;

namespace Brisko.Bench.Service;

/// <summary>Fills a store with players as a busy service would have them: posted scores, some races, many countries.</summary>
static class StoredPlayers
{
    static readonly string[] countries = ["VN", "JP", "US", "FR", "DE", "BR", "RU", "KR", "Null", "ES"];

    /// <summary>The players' identifiers and their stored best scores.</summary>
    public static async Task<(List<string> ids, long[] bests)> FillAsync(ScoreStore store, int count)
    {
        // The fixed seed makes scores, countries and race results repeat for the same count; the
        // post times still follow the clock.
        var random = new Random(20);
        var now = DateTimeOffset.UtcNow;
        var ids = new List<string>(count);
        var bests = new long[count];
        // With a count of 12,000 the batches hold 5000, 5000 and 2000 rows; a count of zero adds
        // nothing.
        for (int start = 0; start < count; start += 5000)
        {
            var batch = new List<PlayerRow>();
            for (int i = start; i < Math.Min(count, start + 5000); i++)
            {
                var row = PlayerEndpoints.NewPlayer(now, test: true) with
                {
                    Name = "Player" + i,
                    Country = countries[random.Next(countries.Length)],
                    Score = random.Next(0, 500_000),
                    RunSeconds = 600,
                    Wins = random.Next(3) == 0 ? random.Next(1, 100) : 0,
                    HasPosted = true,
                    LastPost = now.ToUnixTimeMilliseconds() - 3_600_000,
                };
                // Losses depend on the wins just drawn, so they need a second step; players
                // without wins get none.
                batch.Add(row with { Losses = row.Wins > 0 ? random.Next(0, 50) : 0 });
                ids.Add(row.Id);
                bests[i] = row.Score;
            }
            await store.AddAsync(batch);
        }
        return (ids, bests);
    }
}
