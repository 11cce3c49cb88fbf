using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Brisko.Server;

/// <summary>
/// The game's web service: score post, ranking lists and the daily goals, all as form posts with text answers.
/// Rows are "name;avatar;score" separated by line feeds; an empty list is the text "null".
/// </summary>
public static class GameService
{
    public const string ScoreTable = "useVardemink";
    const int MaxLimit = 100;

    /// <summary>Paths under the service's address, in the order of the game's address settings.</summary>
    public static readonly (string setting, string path)[] Paths =
    {
        ("linkPost", "/score/post"),
        ("linkGet", "/score/world"),
        ("linkGetCountry", "/score/country"),
        ("linkGetDataMultiplayer", "/score/multiplayer"),
        ("linkGetMissions", "/goals/mission"),
        ("linkGetChallenge", "/goals/challenge"),
    };

    public static void Map(WebApplication app, ScoreStore store, Func<DateOnly> today)
    {
        app.MapGet("/health", () => "ok");
        app.MapPost("/score/post", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            if (form["table"] != ScoreTable) return Results.Text("Unknown table", statusCode: 400);
            string id = Field(form["idUser"], 64);
            if (id.Length == 0) return Results.Text("Missing idUser", statusCode: 400);
            if (!long.TryParse(form["score"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long score) ||
                score < 0)
                return Results.Text("Bad score", statusCode: 400);
            store.Post(id, Field(form["name"], 40, "Null"), Field(form["avatar"], 512, "Null"), score,
                Field(form["country"], 8, "Null"), Count(form["win"]), Count(form["lose"]), Count(form["fail"]));
            return Results.Text("Done");
        });
        app.MapPost("/score/world", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            return form["table"] != ScoreTable ? Results.Text("null") : Rows(store.TopScores(Limit(form["limit"]), null), false);
        });
        app.MapPost("/score/country", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            if (form["table"] != ScoreTable) return Results.Text("null");
            string country = Field(form["country"], 8, "Null");
            return Rows(store.TopScores(Limit(form["limit"]), country == "Null" ? null : country), false);
        });
        app.MapPost("/score/multiplayer", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            return form["table"] != ScoreTable ? Results.Text("null") : Rows(store.TopWins(Limit(form["limit"])), true);
        });
        app.MapPost("/goals/mission", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            return Results.Text(form["table"] == "MissionsTovh" ? DailyGoals.MissionFor(today()) : "null");
        });
        app.MapPost("/goals/challenge", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            return Results.Text(form["table"] == "ChallengeTovh" ? DailyGoals.ChallengeFor(today()) : "null");
        });
    }

    static IResult Rows(List<PlayerScore> rows, bool wins)
    {
        if (rows.Count == 0) return Results.Text("null");
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(RowSafe(row.Name)).Append(';').Append(RowSafe(row.Avatar)).Append(';')
                .Append((wins ? row.Wins : row.Score).ToString(CultureInfo.InvariantCulture));
        }
        return Results.Text(text.ToString());
    }

    /// <summary>A stored text may not break the row format: separators become spaces.</summary>
    static string RowSafe(string value) => value.Replace(';', ' ').Replace('\n', ' ').Replace('\r', ' ');

    static string Field(string? value, int maxLength, string fallback = "")
    {
        value = (value ?? "").Trim();
        if (value.Length == 0) return fallback;
        return value.Length > maxLength ? value[..maxLength] : value;
    }

    static long Count(string? value) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n > 0 ? Math.Min(n, 1000) : 0;

    static int Limit(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? Math.Min(n, MaxLimit) : 30;
}
