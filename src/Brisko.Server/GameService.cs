/*
 * Registers a health check and the form routes, which go through MapForm: it reads the form,
 * compares its table and only then runs the route's own answer. The handlers hold no state; they
 * share the store and the clock given to Map. Form values pass through FormValues before they
 * reach the store.
 */
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Brisko.Server;

/// <summary>
/// The game's web service: the score post, the ranking lists and the daily goals, each a form post that names its
/// table and gets a text answer. A list or goal asked of another table answers "null", as an empty one does.
/// </summary>
public static class GameService
{
    public static void Map(WebApplication app, ScoreStore store, TimeProvider clock)
    {
        app.MapGet("/health", () => "ok");
        // Passes its own refusal because a score sent to the wrong table must fail with 400, not
        // look like an empty list.
        MapForm(app, ServiceRequests.ScorePost, form => PostScore(store, form),
            otherTable: Results.Text("Unknown table", statusCode: 400));
        MapForm(app, ServiceRequests.WorldList, form =>
            Rows(store.TopScores(FormValues.Limit(form[FormFields.Limit]), null), wins: false));
        MapForm(app, ServiceRequests.CountryList, form =>
        {
            // A missing or blank country becomes NoValue, which is handed on as null, the same
            // argument the world list uses.
            string country = FormValues.Text(form[FormFields.Country], 8, ServiceWords.NoValue);
            return Rows(store.TopScores(FormValues.Limit(form[FormFields.Limit]),
                country == ServiceWords.NoValue ? null : country), wins: false);
        });
        MapForm(app, ServiceRequests.TwoPlayerList, form =>
            Rows(store.TopWins(FormValues.Limit(form[FormFields.Limit])), wins: true));
        MapForm(app, ServiceRequests.MissionRecord, _ => Results.Text(DailyGoals.MissionFor(Today(clock))));
        MapForm(app, ServiceRequests.ChallengeRecord, _ => Results.Text(DailyGoals.ChallengeFor(Today(clock))));
    }

    static void MapForm(WebApplication app, ServiceRequest request, Func<IFormCollection, IResult> answer,
        IResult? otherTable = null) =>
        app.MapPost(request.Path, async (HttpRequest http) =>
        {
            var form = await http.ReadFormAsync();
            // The answer runs only on a matching table, so a mismatched score post stores nothing.
            return form[FormFields.Table] == request.Table ? answer(form) : otherTable ?? Results.Text(ServiceWords.NoRows);
        });

    static IResult PostScore(ScoreStore store, IFormCollection form)
    {
        // Identifiers are cut to 64 characters, so two that differ only after that count as the
        // same player.
        string id = FormValues.Text(form[FormFields.IdUser], 64);
        if (id.Length == 0) return Results.Text("Missing idUser", statusCode: 400);
        // A bad score refuses the whole post before the store is touched, while a bad count does
        // not: "-1" as score gives 400, "-1" as wins is stored as 0 and "5000" as 1000.
        if (!FormValues.TryScore(form[FormFields.Score], out long score)) return Results.Text("Bad score", statusCode: 400);
        store.Post(id,
            FormValues.Text(form[FormFields.Name], 40, ServiceWords.NoValue),
            FormValues.Text(form[FormFields.Avatar], 512, ServiceWords.NoValue),
            score,
            FormValues.Text(form[FormFields.Country], 8, ServiceWords.NoValue),
            FormValues.Count(form[FormFields.Win]), FormValues.Count(form[FormFields.Lose]),
            FormValues.Count(form[FormFields.Fail]));
        return Results.Text(ServiceWords.Accepted);
    }

    static IResult Rows(List<PlayerScore> players, bool wins) =>
        Results.Text(RankingRows.Body(players.Select(p => RankingRows.Row(p.Name, p.Avatar, wins ? p.Wins : p.Score))));

    /// <summary>The goals change at local midnight, where the service runs.</summary>
    static DateOnly Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
}
