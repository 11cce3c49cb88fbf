using System.Text.Json;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>One entry of a score board answer: the player's id, his name and his score.</summary>
public readonly record struct ScoreEntry(string Id, string Name, long Score)
{
    /// <summary>The name up to its first space, as rows show it.</summary>
    public string FirstWord => Name.Split(' ', 2)[0];
}

/// <summary>A friend the invite box offers.</summary>
public readonly record struct FriendEntry(string Id, string Name);

/// <summary>
/// The social network's JSON answers as the game reads them. Anything malformed or of the wrong kind reads as
/// nothing (an empty list, a missing value), never as an exception in the frame.
/// </summary>
public static class SocialAnswers
{
    /// <summary>The entries of "data" ({"score", "user": {"id", "name"}}); a missing "data" is an empty list.</summary>
    public static List<ScoreEntry> DeserializeScores(string response)
    {
        var entries = new List<ScoreEntry>();
        foreach (var item in DataOf(response))
        {
            if (!item.TryGetProperty(SocialGraph.Score, out var score) || !score.TryGetInt64(out long points)) continue;
            if (!item.TryGetProperty(SocialGraph.User, out var user) || user.ValueKind != JsonValueKind.Object) continue;
            entries.Add(new ScoreEntry(Text(user, SocialGraph.Id) ?? "", Text(user, SocialGraph.Name) ?? "", points));
        }
        return entries;
    }

    /// <summary>The entries of "data" as friends ({"id", "name"}).</summary>
    public static List<FriendEntry> Friends(string response) =>
        [.. DataOf(response).Select(f => new FriendEntry(Text(f, SocialGraph.Id) ?? "", Text(f, SocialGraph.Name) ?? ""))
            .Where(f => f.Id.Length > 0)];

    public static string? FirstName(string response) => Value(response, SocialGraph.FirstName);

    public static string? Code(string response) => Value(response, SocialGraph.Code);

    /// <summary>The ids of an invitation result's "to", or none when it has no such text.</summary>
    public static List<string> InvitedIds(string response) =>
        Value(response, SocialGraph.To) is { Length: > 0 } to
            ? [.. to.Split(SocialGraph.IdSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)]
            : [];

    static string? Value(string response, string name)
    {
        try
        {
            using var json = JsonDocument.Parse(response);
            return json.RootElement.ValueKind == JsonValueKind.Object ? Text(json.RootElement, name) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static List<JsonElement> DataOf(string response)
    {
        try
        {
            using var json = JsonDocument.Parse(response);
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty(SocialGraph.Data, out var data) || data.ValueKind != JsonValueKind.Array)
                return [];
            return [.. data.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(e => e.Clone())];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
