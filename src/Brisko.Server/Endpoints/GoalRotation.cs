using System.Text.Json;
using Brisko.Protocol;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// The mission and challenge records the service hands out, one of each per calendar day in turn, so every player
/// gets the same goal on the same day. The operator may give the rotation in a JSON file of its own
/// ({"missions": [records], "challenges": [records]}); a list left out keeps the built-in one. The file is read again
/// when it changes, so the goals change without a restart; an edit with a bad record is refused whole and the last
/// good rotation stays.
/// </summary>
public sealed partial class GoalRotation
{
    readonly string? path;
    readonly TimeProvider clock;
    readonly ILogger? log;
    readonly object gate = new();
    string[] missions = DailyGoals.Missions, challenges = DailyGoals.Challenges;
    DateTime readStamp;
    DateTimeOffset nextLook;

    /// <exception cref="ArgumentException">the file cannot be read or holds a record the game cannot use</exception>
    public GoalRotation(string? path, TimeProvider clock, ILogger? log = null)
    {
        this.path = path;
        this.clock = clock;
        this.log = log;
        if (path == null) return;
        (missions, challenges) = Read(path);
        readStamp = File.GetLastWriteTimeUtc(path);
        nextLook = clock.GetUtcNow().AddSeconds(2);
    }

    /// <summary>The built-in rotation.</summary>
    public static GoalRotation BuiltIn { get; } = new(null, TimeProvider.System);

    public string MissionFor(DateOnly day)
    {
        var (list, _) = Current();
        return list[day.DayNumber % list.Length];
    }

    public string ChallengeFor(DateOnly day)
    {
        var (_, list) = Current();
        return list[day.DayNumber % list.Length];
    }

    (string[] missions, string[] challenges) Current()
    {
        if (path == null) return (missions, challenges);
        lock (gate)
        {
            if (clock.GetUtcNow() >= nextLook) Reload();
            return (missions, challenges);
        }
    }

    void Reload()
    {
        nextLook = clock.GetUtcNow().AddSeconds(2);
        try
        {
            var stamp = File.GetLastWriteTimeUtc(path!);
            if (stamp == readStamp) return;
            readStamp = stamp;
            (missions, challenges) = Read(path!);
        }
        catch (IOException)
        {
            // An edit in progress or a file moved away: the last rotation read stays.
        }
        catch (ArgumentException e)
        {
            if (log != null) KeptLastGood(log, path!, e.Message);
        }
    }

    sealed record RotationFile(string[]? Missions, string[]? Challenges);

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static (string[], string[]) Read(string file)
    {
        RotationFile? read;
        try
        {
            read = JsonSerializer.Deserialize<RotationFile>(File.ReadAllText(file), json);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or JsonException or FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ArgumentException($"goals file {file}: {e.Message}");
        }
        if (read == null) throw new ArgumentException($"goals file {file}: not a rotation object");
        var missions = read.Missions is { Length: > 0 } m ? m : DailyGoals.Missions;
        var challenges = read.Challenges is { Length: > 0 } c ? c : DailyGoals.Challenges;
        foreach (var record in missions)
            if (!GoalRecordRules.IsMission(record)) throw new ArgumentException($"goals file {file}: \"{record}\" is no mission record");
        foreach (var record in challenges)
            if (!GoalRecordRules.IsChallenge(record)) throw new ArgumentException($"goals file {file}: \"{record}\" is no challenge record");
        return (missions, challenges);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "goals file {File} refused, the last good rotation stays: {Reason}")]
    static partial void KeptLastGood(ILogger log, string file, string reason);
}
