using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// How far a post may move a player's two-player counters: each race gives one result, a race takes at least
/// <see cref="ScoreRules.ShortestRaceSeconds"/>, so a post carries at most the races that fit in the time since the
/// player's last accepted post, no more than <see cref="ScoreRules.MostRacesPerPost"/>, and a day holds at most
/// <see cref="ScoreRules.MostRacesPerDay"/>. What goes beyond that is dropped (losses and abandoned races are kept
/// before wins), so a forged post cannot buy a place and an honest one, which never comes near, loses nothing.
/// </summary>
static class RaceBudget
{
    public static PlayerRow Apply(PlayerRow player, ScoreClaim claim, DateTimeOffset now)
    {
        long nowMs = now.ToUnixTimeMilliseconds();
        long day = DateOnly.FromDateTime(now.UtcDateTime).DayNumber;
        long today = player.RaceDay == day ? player.RacesToday : 0;
        long budget = player.HasPosted
            ? Math.Max(0, nowMs - player.LastPost) / 1000 / ScoreRules.ShortestRaceSeconds
            : ScoreRules.MostRacesPerPost;
        budget = Math.Clamp(Math.Min(budget, ScoreRules.MostRacesPerDay - today), 0, ScoreRules.MostRacesPerPost);
        long losses = Take(claim.Losses, ref budget);
        long fails = Take(claim.Fails, ref budget);
        long wins = Take(claim.Wins, ref budget);
        return player with
        {
            Wins = player.Wins + wins,
            Losses = player.Losses + losses,
            Fails = player.Fails + fails,
            RaceDay = day,
            RacesToday = today + wins + losses + fails,
        };
    }

    static long Take(long wanted, ref long budget)
    {
        long taken = Math.Min(wanted, budget);
        budget -= taken;
        return taken;
    }
}
