using System.Text.Json;

namespace Brisko.Game.Online;

/// <summary>The remote calls of the race protocol, and how the list of the room's player names travels.</summary>
public static class RaceCalls
{
    public const string AskJoinRoom = "AskJoinRoom";
    public const string SendJoinRoom = "SendJoinRoom";
    public const string SendKickPlayer = "SendKickPlayer";
    public const string SendSyncAvatar = "SendSyncAvatar";
    public const string SendNullAvatar = "SendNullAvatar";
    public const string SendSyncServer = "SendSyncServer";
    public const string SendSyncClient = "SendSyncClient";
    public const string SendStartGame = "SendStartGame";

    /// <summary>The version players meet in: a game meets only games of its own version.</summary>
    public const string GameVersion = "v1.0";

    /// <summary>
    /// The names as one text: a JSON list, so a name with a ";" (or anything else) stays one name. Joined with ";",
    /// such a name would split in two and the kick would name someone else.
    /// </summary>
    public static string JoinNames(IEnumerable<string> names) => JsonSerializer.Serialize(names.ToArray());

    /// <summary>The names of a received list; null when the text is not a list of names.</summary>
    public static List<string>? SplitNames(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<List<string>>(text) is { } names && names.TrueForAll(n => n != null) ? names : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
