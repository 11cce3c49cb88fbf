using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisko.Server;

/// <summary>
/// What an operator may tune, read from the service's settings file (--settings FILE, JSON with these names). An
/// unknown name is refused, so a mistyped limit cannot leave the service on a default the operator did not want.
/// </summary>
public sealed record OperatorSettings
{
    /// <summary>Take score posts without a signature from older clients (never onto a signed player's row).</summary>
    public bool AllowUnsignedPosts { get; init; }

    /// <summary>Requests per second from one network address, averaged; a burst of twice that is allowed.</summary>
    public int RequestsPerSecondPerAddress { get; init; } = 20;

    /// <summary>Score posts per minute from one player, averaged; a burst of half that is allowed.</summary>
    public int PostsPerMinutePerPlayer { get; init; } = 12;

    /// <summary>
    /// The reverse proxies in front of the service (addresses, or networks as ADDRESS/PREFIX) whose X-Forwarded-For
    /// and X-Forwarded-Proto headers are believed; none by default, so a client cannot name its own address.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>New players one network address may register in a day (UTC).</summary>
    public int NewPlayersPerAddressPerDay { get; init; } = 20;

    /// <summary>Failed social logins of one account, and of one network address, in a quarter of an hour.</summary>
    public int FailedLoginsPerAccount { get; init; } = 5;

    public int FailedLoginsPerAddress { get; init; } = 20;

    /// <summary>The blocked words file (one word per line); none by default.</summary>
    public string? BlockedWordsFile { get; init; }

    /// <summary>Where the signing and operator keys live; by default the database's folder, or the data folder.</summary>
    public string? SecretsFolder { get; init; }

    /// <summary>The store's catalogue (JSON list of products); the game's own coin and key packs by default.</summary>
    public string? StoreCatalogueFile { get; init; }

    /// <summary>
    /// The day's goals (JSON: {"missions": [records], "challenges": [records]}), handed out one a day in turn and read
    /// again when the file changes; the built-in rotation by default.
    /// </summary>
    public string? GoalsFile { get; init; }

    /// <summary>The adverts shown (JSON list of adverts with their pictures); the game's house adverts by default.</summary>
    public string? AdvertsFile { get; init; }

    /// <summary>Log every request (at information level); by default only warnings and errors are logged.</summary>
    public bool LogRequests { get; init; }

    /// <summary>Replays of the runs score posts carry: workers at once, the longest run, the time per replay.</summary>
    public ReplaySettings Replays { get; init; } = new();

    /// <summary>Longest request body in bytes; a score post is a few hundred (one with its run's recording may be longer).</summary>
    public int MaxRequestBytes { get; init; } = 4096;

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="ArgumentException">the file cannot be read, is not JSON of these settings, or a value is out of range</exception>
    public static OperatorSettings Load(string file)
    {
        OperatorSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<OperatorSettings>(File.ReadAllText(file), json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ArgumentException($"settings {file}: {e.Message}");
        }
        if (settings == null) throw new ArgumentException($"settings {file}: not a settings object");
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        settings = settings with
        {
            BlockedWordsFile = settings.BlockedWordsFile == null ? null : Path.GetFullPath(settings.BlockedWordsFile, folder),
            SecretsFolder = settings.SecretsFolder == null ? null : Path.GetFullPath(settings.SecretsFolder, folder),
            StoreCatalogueFile = settings.StoreCatalogueFile == null ? null : Path.GetFullPath(settings.StoreCatalogueFile, folder),
            GoalsFile = settings.GoalsFile == null ? null : Path.GetFullPath(settings.GoalsFile, folder),
            AdvertsFile = settings.AdvertsFile == null ? null : Path.GetFullPath(settings.AdvertsFile, folder),
        };
        settings.Validate(file);
        return settings;
    }

    void Validate(string file)
    {
        foreach (var (name, value) in new[]
                 {
                     ("requestsPerSecondPerAddress", RequestsPerSecondPerAddress), ("postsPerMinutePerPlayer", PostsPerMinutePerPlayer),
                     ("newPlayersPerAddressPerDay", NewPlayersPerAddressPerDay), ("maxRequestBytes", MaxRequestBytes),
                     ("failedLoginsPerAccount", FailedLoginsPerAccount), ("failedLoginsPerAddress", FailedLoginsPerAddress),
                 })
            if (value < 1) throw new ArgumentException($"settings {file}: {name} must be at least 1");
        if (Replays.Workers < 1 || Replays.MostRunSeconds <= 0 || Replays.CpuSeconds <= 0 || Replays.WallSeconds <= 0)
            throw new ArgumentException($"settings {file}: replays need at least one worker and positive times");
        try
        {
            Brisko.Server.TrustedProxies.Parse(TrustedProxies);
        }
        catch (ArgumentException e)
        {
            throw new ArgumentException($"settings {file}: {e.Message}");
        }
        // A rotation with a bad record is refused at start, where the operator sees it.
        if (GoalsFile != null) _ = new GoalRotation(GoalsFile, TimeProvider.System);
        if (BlockedWordsFile != null && !File.Exists(BlockedWordsFile))
            throw new ArgumentException($"settings {file}: blockedWordsFile {BlockedWordsFile} does not exist");
    }
}
