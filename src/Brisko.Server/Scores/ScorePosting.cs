using System.Globalization;
using System.Threading.RateLimiting;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;

namespace Brisko.Server;

/// <summary>
/// The score post: who sent it (the player's signature over every field, within a few minutes of the service's
/// clock, with a nonce never used before), whether it may be believed (the score checks, the race budget), and the
/// write. Each refusal is a short text with its own status; only an accepted post answers "Done".
/// </summary>
sealed class ScorePosting
{
    const long MostPerCounter = 1_000_000;

    readonly ServiceParts parts;
    readonly PartitionedRateLimiter<string> perPlayer;

    public ScorePosting(ServiceParts parts)
    {
        this.parts = parts;
        int perMinute = parts.Settings.PostsPerMinutePerPlayer;
        perPlayer = PartitionedRateLimiter.Create<string, string>(id => RateLimitPartition.GetTokenBucketLimiter(id,
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = Math.Max(1, perMinute / 2),
                TokensPerPeriod = 1,
                ReplenishmentPeriod = TimeSpan.FromSeconds(60.0 / perMinute),
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
    }

    public Task<IResult> PostAsync(IFormCollection form, HttpContext http) =>
        string.IsNullOrEmpty(form[FormFields.Signature]) ? PostUnsignedAsync(form) : PostSignedAsync(form);

    async Task<IResult> PostSignedAsync(IFormCollection form)
    {
        string id = form[FormFields.IdUser].ToString();
        string nonce = form[FormFields.Nonce].ToString();
        var now = parts.Clock.GetUtcNow();
        if (SignedForm.Refusal(form, ServiceRequests.ScorePost, parts, now) is { } unsigned) return unsigned;
        if (ReadClaim(form, id, out var badField) is not { } claim) return Answers.Bad("Bad " + badField);
        // Coins and a recording come together; a post without a recording (an older client's) sends neither.
        long coins = 0;
        if (!string.IsNullOrEmpty(form[FormFields.Coins]) && !TryNumber(form, FormFields.Coins, int.MaxValue, out coins))
            return Answers.Bad("Bad " + FormFields.Coins);
        using var lease = perPlayer.AttemptAcquire(id);
        if (!lease.IsAcquired) return Answers.TooMany("Too many posts");
        claim = await WithKnownAvatar(claim);
        // A recording that cannot be replayed refuses the whole post: nothing of the stored best changes.
        var replay = await parts.Replays.CheckAsync(form[FormFields.Replay].ToString(), id, claim.Score, coins);
        if (replay.Refusal is { } badReplay) return Answers.Bad(badReplay);

        bool verifiedBest = false;
        var (replayed, answer) = await parts.Store.ChangeAsync(id, nonce, now.ToUnixTimeMilliseconds(), player =>
        {
            if (player == null) return (null, Answers.Refused(ServiceWords.UnknownPlayer));
            if (player.Banned) return (null, Answers.Refused("Banned"));
            if (parts.ScoreCheck.Refusal(claim, player) is { } refusal) return (null, Answers.Unbelievable(refusal));
            var next = Taken(player, claim, now);
            verifiedBest = replay.Verified && next.Score == claim.Score;
            return (next, Answers.Text(ServiceWords.Accepted));
        });
        if (replayed) return Answers.Conflict("Replayed post");
        if (verifiedBest) await parts.Store.MarkVerifiedAsync(id, claim.Score, now.ToUnixTimeMilliseconds());
        return answer;
    }

    /// <summary>An older client's post, when the operator allows them: checked the same way, but on a row of its own.</summary>
    async Task<IResult> PostUnsignedAsync(IFormCollection form)
    {
        if (!parts.Settings.AllowUnsignedPosts) return Answers.Refused("Unsigned posts are not taken");
        string device = form[FormFields.IdUser].ToString();
        if (device.Length is 0 or > 64 || device.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_'))
            return Answers.Bad("Bad idUser");
        string id = "device:" + device;
        // An older client sends no run length: it may claim no more than the longest run could give.
        var runSeconds = form.ContainsKey(FormFields.RunSeconds) ? null : (long?)ScoreRules.MostSecondsPerRun;
        if (ReadClaim(form, id, out var badField, runSeconds) is not { } claim) return Answers.Bad("Bad " + badField);
        using var lease = perPlayer.AttemptAcquire(id);
        if (!lease.IsAcquired) return Answers.TooMany("Too many posts");
        claim = await WithKnownAvatar(claim);

        var now = parts.Clock.GetUtcNow();
        var player = await parts.Store.FindAsync(id) ?? new PlayerRow { Id = id, Created = now.ToUnixTimeMilliseconds() };
        if (player.Signed || player.Banned) return Answers.Refused("Banned");
        if (parts.ScoreCheck.Refusal(claim, player) is { } refusal) return Answers.Unbelievable(refusal);
        var next = Taken(player, claim, now);
        // The store adds the counters to the row as it finds it; give it this post's share only.
        var post = next with { Wins = next.Wins - player.Wins, Losses = next.Losses - player.Losses, Fails = next.Fails - player.Fails };
        return await parts.Store.SaveUnsignedAsync(post) ? Answers.Text(ServiceWords.Accepted) : Answers.Refused("Banned");
    }

    /// <summary>The row once the post is taken: the better score (with its run's length) and the races the budget allows.</summary>
    static PlayerRow Taken(PlayerRow player, ScoreClaim claim, DateTimeOffset now)
    {
        bool better = claim.Score > player.Score;
        return RaceBudget.Apply(player, claim, now) with
        {
            Name = claim.Name,
            Avatar = claim.Avatar,
            Country = claim.Country,
            Score = better ? claim.Score : player.Score,
            RunSeconds = better ? claim.RunSeconds : player.RunSeconds,
            LastPost = now.ToUnixTimeMilliseconds(),
            HasPosted = true,
        };
    }

    /// <summary>The claim, or null with the name of the first field that does not read.</summary>
    ScoreClaim? ReadClaim(IFormCollection form, string id, out string badField, long? runSeconds = null)
    {
        long seconds = runSeconds ?? 0;
        badField = FormFields.Score;
        if (!TryNumber(form, FormFields.Score, long.MaxValue, out long score)) return null;
        badField = FormFields.RunSeconds;
        if (runSeconds == null && !TryNumber(form, FormFields.RunSeconds, long.MaxValue, out seconds)) return null;
        badField = FormFields.Win;
        if (!TryNumber(form, FormFields.Win, MostPerCounter, out long win, optional: true)) return null;
        badField = FormFields.Lose;
        if (!TryNumber(form, FormFields.Lose, MostPerCounter, out long lose, optional: true)) return null;
        badField = FormFields.Fail;
        if (!TryNumber(form, FormFields.Fail, MostPerCounter, out long fail, optional: true)) return null;
        badField = "";
        return new ScoreClaim(id, PlayerText.Name(form[FormFields.Name], parts.Words),
            PlayerPictures.HashOf(form[FormFields.Avatar]) is { } hash ? PlayerPictures.PathOf(hash) : ServiceWords.NoValue,
            PlayerText.Country(form[FormFields.Country]),
            score, seconds, win, lose, fail);
    }

    /// <summary>A whole number from 0 to <paramref name="most"/>; a missing optional field is 0.</summary>
    static bool TryNumber(IFormCollection form, string field, long most, out long value, bool optional = false)
    {
        value = 0;
        var text = form[field];
        if (text.Count == 0) return optional;
        return text.Count == 1
               && long.TryParse(text.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out value)
               && value <= most;
    }

    /// <summary>The claim's avatar when the picture store has it, else "Null".</summary>
    async Task<ScoreClaim> WithKnownAvatar(ScoreClaim claim) =>
        PlayerPictures.HashOf(claim.Avatar) is { } hash && await parts.Store.HasPictureAsync(hash)
            ? claim
            : claim with { Avatar = ServiceWords.NoValue };
}
