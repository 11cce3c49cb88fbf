using System.Text.Json;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// Where the game's web service lives. Read from the settings file (settings.json in the config folder, or the file
/// given by --settings) and then from the command line, which wins: --service BASE sets every address to BASE plus
/// its standard path; --linkPost URL (and the other names: --linkRoom the race rooms' hub, --linkGeocoder the geocoder,
/// --linkRate the rating page, --linkGraph the social network) set one address. Everything is empty by default.
/// </summary>
public static class ServiceSettings
{
    /// <summary>
    /// The settings and their paths under a service's base address: the requests, the room hub, the geocoder, the
    /// rating page and the social graph.
    /// </summary>
    public static readonly (string name, string path)[] Addresses =
        [.. ServiceRequests.All.Select(r => (r.Setting, r.Path)), (RoomHubNames.Setting, RoomHubNames.Path),
            (ReverseGeocoding.Setting, ReverseGeocoding.Path), (RatingPage.Setting, RatingPage.Path),
            (SocialGraph.Setting, SocialGraph.BasePath)];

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

    /// <summary>The setting that points every address at one service.</summary>
    public const string service = "service";

    /// <summary>Reads the settings from this file instead of the default one.</summary>
    public const string settingsOption = "--settings";

    /// <summary>No web service at all: the game starts none of its own either.</summary>
    public const string offlineOption = "--offline";

    /// <summary>The settings the file may hold; each is also a command-line option, "--" and its name, with a value.</summary>
    public static readonly string[] Names = [service, .. Addresses.Select(a => a.name), privacyPolicy];

    /// <summary>Every command-line option read here that takes a value.</summary>
    public static IEnumerable<string> OptionsWithValues => [settingsOption, .. Names.Select(n => "--" + n)];

    public static void Load(string[] args)
    {
        string file = Option(args, settingsOption) ?? DefaultFile;
        if (File.Exists(file)) LoadFile(file);
        else if (Option(args, settingsOption) != null) Log.Error($"{settingsOption} {file}: no such file; ignored");
        Apply(Names.Select(n => (n, Option(args, "--" + n))), n => "--" + n);
    }

    /// <summary>The settings and option of the privacy-policy document the settings box opens.</summary>
    public const string privacyPolicy = "linkPrivacyPolicy";

    /// <summary>
    /// Reads the settings file. Whatever in it cannot be used is named in one line of the log and left out: a file
    /// that is no JSON object, an unknown setting, a value that is not an address in quotes.
    /// </summary>
    public static void LoadFile(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"settings file {file}: it holds {Kind(root.ValueKind)}, not settings such as " +
                          $"{{ \"{service}\": \"http://host:5080\" }}; ignored");
                return;
            }
            var found = new List<(string, string?)>();
            foreach (var setting in root.EnumerateObject())
            {
                if (!Names.Contains(setting.Name))
                    Log.Error($"settings file {file}: unknown setting \"{setting.Name}\" (the settings are " +
                              $"{string.Join(", ", Names)}); ignored");
                else if (setting.Value.ValueKind != JsonValueKind.String)
                    Log.Error($"settings file {file}: \"{setting.Name}\" must be an address in quotes, not " +
                              $"{Kind(setting.Value.ValueKind)}; ignored");
                else
                    found.Add((setting.Name, setting.Value.GetString()));
            }
            Apply(found, n => $"settings file {file}: \"{n}\"");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {file} ignored: {e.Message}");
        }
    }

    /// <summary>
    /// Sets what was given, the base address first so one address given beside it wins; an address that is not http
    /// or https (for the privacy document also a file) is named and left out, and the empty text unsets.
    /// </summary>
    static void Apply(IEnumerable<(string name, string? value)> given, Func<string, string> where)
    {
        var values = given.Where(g => g.value != null).ToDictionary(g => g.name, g => g.value!);
        foreach (var name in Names)
        {
            if (!values.TryGetValue(name, out var value)) continue;
            bool usable = IsWebAddress(value) || name == privacyPolicy && IsFileAddress(value);
            if (value.Length > 0 && !usable)
            {
                Log.Error($"{where(name)} \"{value}\" is not an http or https address; ignored");
                continue;
            }
            if (name == service) SetBase(value);
            else if (name == privacyPolicy) Modules.linkPrivacyPolicy = value;
            else Set(name, value);
        }
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Host.Length > 0 &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static bool IsFileAddress(string value) => Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.IsFile;

    static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        _ => "a text",
    };

    /// <summary>
    /// What the player's keys for the configured service are kept under: the first-contact address, or the name of
    /// the game's own local service, whose port changes from start to start while its table stays.
    /// </summary>
    public static string KeyScope => localServiceName ?? Modules.linkPlayer;

    static string? localServiceName;

    /// <summary>The service every address points at, when one base was given; the store lives under it too.</summary>
    public static string BaseAddress { get; private set; } = "";

    /// <summary>Points every address at one service; <paramref name="localName"/> names the game's own local service.</summary>
    public static void SetBase(string baseAddress, string? localName = null)
    {
        localServiceName = localName;
        baseAddress = baseAddress.TrimEnd('/');
        BaseAddress = baseAddress;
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
        SocialGraph.Setting => Modules.linkGraph,
        "linkPlayer" => Modules.linkPlayer,
        "linkDailySeed" => Modules.linkDailySeed,
        "linkDailyPost" => Modules.linkDailyPost,
        "linkDailyList" => Modules.linkDailyList,
        "linkDailyBest" => Modules.linkDailyBest,
        ReverseGeocoding.Setting => Modules.linkGeocoder,
        RatingPage.Setting => Modules.linkRate,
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
            case SocialGraph.Setting: Modules.linkGraph = value; break;
            case "linkPlayer": Modules.linkPlayer = value; break;
            case "linkDailySeed": Modules.linkDailySeed = value; break;
            case "linkDailyPost": Modules.linkDailyPost = value; break;
            case "linkDailyList": Modules.linkDailyList = value; break;
            case "linkDailyBest": Modules.linkDailyBest = value; break;
            case ReverseGeocoding.Setting: Modules.linkGeocoder = value; break;
            case RatingPage.Setting: Modules.linkRate = value; break;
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
