using System.Globalization;
using System.Security.Cryptography;
using System.Threading.RateLimiting;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// The daily race: one course seed per day (UTC) for every player, runs posted with their recordings and ranked once
/// their replay reached their score, and the day's best run to watch.
/// </summary>
static class DailyRaceEndpoints
{
    const string dayFormat = "yyyy-MM-dd";

    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        // Every post is a replay's worth of processor time: fewer of them than of score posts.
        var perPlayer = PartitionedRateLimiter.Create<string, string>(id => RateLimitPartition.GetTokenBucketLimiter(id,
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = 3, TokensPerPeriod = 1, ReplenishmentPeriod = TimeSpan.FromSeconds(20), QueueLimit = 0,
                AutoReplenishment = true,
            }));
        FormEndpoint.Map(app, ServiceRequests.DailySeed, (_, _) =>
        {
            string day = Today(parts);
            return Task.FromResult(Answers.Text(day + ";" + SeedOf(parts, day).ToString(CultureInfo.InvariantCulture)));
        });
        FormEndpoint.Map(app, ServiceRequests.DailyPost, (form, _) => PostAsync(parts, perPlayer, form),
            otherTable: Answers.Bad("Unknown table"), mostBytes: ReplayCheck.MostFormBytes);
        FormEndpoint.Map(app, ServiceRequests.DailyList, async (form, http) =>
            DayOf(form) is { } day
                ? ScoreEndpoints.Rows(await parts.Store.TopDailyAsync(day, FormValues.Limit(form[FormFields.Limit])), wins: false, http)
                : Answers.Bad("Bad day"));
        FormEndpoint.Map(app, ServiceRequests.DailyBest, async (form, _) =>
        {
            if (DayOf(form) is not { } day) return Answers.Bad("Bad day");
            var recording = await parts.Store.BestDailyRecordingAsync(day);
            return Answers.Text(recording == null ? ServiceWords.NoRows : Convert.ToBase64String(recording));
        });
    }

    /// <summary>
    /// The day's course seed: a keyed hash of the day with the service's signing key, the same on every instance that
    /// holds the key and unknown to players until the day comes.
    /// </summary>
    public static int SeedOf(ServiceParts parts, string day) =>
        BitConverter.ToInt32(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(parts.Secrets.PlayerSecret("daily race " + day))));

    static string Today(ServiceParts parts) => parts.Clock.GetUtcNow().UtcDateTime.ToString(dayFormat, CultureInfo.InvariantCulture);

    static string? DayOf(IFormCollection form) =>
        DateOnly.TryParseExact(form[FormFields.Day].ToString(), dayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day.ToString(dayFormat, CultureInfo.InvariantCulture)
            : null;

    static async Task<IResult> PostAsync(ServiceParts parts, PartitionedRateLimiter<string> perPlayer, IFormCollection form)
    {
        var now = parts.Clock.GetUtcNow();
        if (SignedForm.Refusal(form, ServiceRequests.DailyPost, parts, now) is { } unsigned) return unsigned;
        string id = form[FormFields.IdUser].ToString();
        if (DayOf(form) is not { } day) return Answers.Bad("Bad day");
        // A run begun before midnight may be posted just after it.
        string today = Today(parts), yesterday = now.UtcDateTime.AddDays(-1).ToString(dayFormat, CultureInfo.InvariantCulture);
        if (day != today && day != yesterday) return Answers.Bad("Race closed");
        if (!long.TryParse(form[FormFields.Score].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long score))
            return Answers.Bad("Bad score");
        if (!long.TryParse(form[FormFields.Coins].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long coins))
            return Answers.Bad("Bad coins");
        using var lease = perPlayer.AttemptAcquire(id);
        if (!lease.IsAcquired) return Answers.TooMany("Too many posts");
        var player = await parts.Store.FindAsync(id);
        if (player == null) return Answers.Refused(ServiceWords.UnknownPlayer);
        if (player.Banned) return Answers.Refused("Banned");

        string recordingText = form[FormFields.Replay].ToString();
        if (recordingText.Length == 0) return Answers.Bad("A daily run needs its recording");
        var replay = await parts.Replays.CheckAsync(recordingText, id, score, coins, day);
        if (replay.Refusal is { } refused) return Answers.Bad(refused);
        if (replay.Recording!.Seed != SeedOf(parts, day)) return Answers.Bad("Bad replay: not the day's course");
        if (!replay.Verified) return Answers.Unbelievable("Not reproduced");
        await parts.Store.SaveDailyAsync(day, id, PlayerText.Name(form[FormFields.Name], parts.Words),
            PlayerPictures.HashOf(form[FormFields.Avatar]) is { } hash ? PlayerPictures.PathOf(hash) : ServiceWords.NoValue,
            score, coins, replay.Bytes!, now.ToUnixTimeMilliseconds());
        return Answers.Text(ServiceWords.Accepted);
    }
}
