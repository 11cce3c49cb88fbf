using System.Text.Json;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// Where the game's web service lives. Read from the settings file (settings.json in the config folder, or the file
/// given by --settings) and then from the command line, which wins: --service BASE sets every address to BASE plus
/// its standard path; --linkPost URL (and the other six names, --linkRoom the race rooms' hub) set one address. Everything is empty by default.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The settings and their paths under a service's base address: the six requests and the room hub.</summary>
    public static readonly (string name, string path)[] Addresses =
        [.. ServiceRequests.All.Select(r => (r.Setting, r.Path)), (RoomHubNames.Setting, RoomHubNames.Path)];

    public static string DefaultFile
    {
        get
        {
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrEmpty(config))
                config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            return Path.Combine(config, "Brisko", "settings.json");
        }
    }

    /// <summary>True when at least one address is set.</summary>
    public static bool AnyConfigured => Addresses.Any(a => Get(a.name).Length > 0);

    public static void Load(string[] args)
    {
        string file = Option(args, "--settings") ?? DefaultFile;
        if (File.Exists(file)) LoadFile(file);
        if (Option(args, "--service") is { } service) SetBase(service);
        foreach (var (name, _) in Addresses)
            if (Option(args, "--" + name) is { } value) Set(name, value);
        if (Option(args, "--" + privacyPolicy) is { } policy) Modules.linkPrivacyPolicy = policy;
    }

    /// <summary>The settings key and option of the privacy-policy document the settings box opens.</summary>
    public const string privacyPolicy = "linkPrivacyPolicy";

    public static void LoadFile(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return;
            if (doc.RootElement.TryGetProperty("service", out var service) && service.ValueKind == JsonValueKind.String)
                SetBase(service.GetString()!);
            foreach (var (name, _) in Addresses)
                if (doc.RootElement.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String)
                    Set(name, value.GetString()!);
            if (doc.RootElement.TryGetProperty(privacyPolicy, out var policy) && policy.ValueKind == JsonValueKind.String)
                Modules.linkPrivacyPolicy = policy.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings file {file} ignored: {e.Message}");
        }
    }

    /// <summary>
    /// What the player's keys for the configured service are kept under: the first-contact address, or the name of
    /// the game's own local service, whose port changes from start to start while its table stays.
    /// </summary>
    public static string KeyScope => localServiceName ?? Modules.linkPlayer;

    static string? localServiceName;

    /// <summary>Points every address at one service; <paramref name="localName"/> names the game's own local service.</summary>
    public static void SetBase(string baseAddress, string? localName = null)
    {
        localServiceName = localName;
        baseAddress = baseAddress.TrimEnd('/');
        foreach (var (name, path) in Addresses) Set(name, baseAddress.Length == 0 ? "" : baseAddress + path);
    }

    public static string Get(string name) => name switch
    {
        "linkPost" => Modules.linkPost,
        "linkGet" => Modules.linkGet,
        "linkGetCountry" => Modules.linkGetCountry,
        "linkGetDataMultiplayer" => Modules.linkGetDataMultiplayer,
        "linkGetMissions" => Modules.linkGetMissions,
        "linkGetChallenge" => Modules.linkGetChallenge,
        RoomHubNames.Setting => Modules.linkRoom,
        "linkPlayer" => Modules.linkPlayer,
        "linkDailySeed" => Modules.linkDailySeed,
        "linkDailyPost" => Modules.linkDailyPost,
        "linkDailyList" => Modules.linkDailyList,
        "linkDailyBest" => Modules.linkDailyBest,
        _ => "",
    };

    static void Set(string name, string value)
    {
        switch (name)
        {
            case "linkPost": Modules.linkPost = value; break;
            case "linkGet": Modules.linkGet = value; break;
            case "linkGetCountry": Modules.linkGetCountry = value; break;
            case "linkGetDataMultiplayer": Modules.linkGetDataMultiplayer = value; break;
            case "linkGetMissions": Modules.linkGetMissions = value; break;
            case "linkGetChallenge": Modules.linkGetChallenge = value; break;
            case RoomHubNames.Setting: Modules.linkRoom = value; break;
            case "linkPlayer": Modules.linkPlayer = value; break;
            case "linkDailySeed": Modules.linkDailySeed = value; break;
            case "linkDailyPost": Modules.linkDailyPost = value; break;
            case "linkDailyList": Modules.linkDailyList = value; break;
            case "linkDailyBest": Modules.linkDailyBest = value; break;
        }
    }

    static string? Option(string[] args, string name)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == name && i + 1 < args.Length) return args[i + 1];
            if (args[i].StartsWith(name + "=", StringComparison.Ordinal)) return args[i][(name.Length + 1)..];
        }
        return null;
    }
}
