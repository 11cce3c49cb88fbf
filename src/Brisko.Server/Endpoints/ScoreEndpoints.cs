using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The score post and the three ranking lists.</summary>
static class ScoreEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        var posting = new ScorePosting(parts);
        // A post may carry its run's recording: a larger body than the service's usual limit.
        FormEndpoint.Map(app, ServiceRequests.ScorePost, posting.PostAsync, otherTable: Answers.Bad("Unknown table"),
            mostBytes: ReplayCheck.MostFormBytes);
        FormEndpoint.Map(app, ServiceRequests.WorldList, (form, http) => ScoreRows(parts, form, http, null));
        FormEndpoint.Map(app, ServiceRequests.CountryList, (form, http) =>
        {
            string country = PlayerText.Country(form[FormFields.Country]);
            return ScoreRows(parts, form, http, country == ServiceWords.NoValue ? null : country);
        });
        FormEndpoint.Map(app, ServiceRequests.TwoPlayerList, async (form, http) =>
            Rows(await parts.Store.TopWinsAsync(FormValues.Limit(form[FormFields.Limit])), wins: true, http));
    }

    /// <summary>
    /// The world or a country's list: with their verified marks when the game asks for them, and only verified scores
    /// when the operator says so. An older client asks for no marks and gets the rows it knows.
    /// </summary>
    static async Task<IResult> ScoreRows(ServiceParts parts, IFormCollection form, HttpContext http, string? country)
    {
        int limit = FormValues.Limit(form[FormFields.Limit]);
        bool marks = form[FormFields.Marks] == "1";
        bool verifiedOnly = parts.Settings.Replays.VerifiedOnly;
        if (!marks && !verifiedOnly) return Rows(await parts.Store.TopScoresAsync(limit, country), wins: false, http);
        var rows = await parts.Store.TopMarkedScoresAsync(limit, country, verifiedOnly);
        return Answers.Text(RankingRows.Body(rows.Select(p =>
        {
            string avatar = PlayerPictures.Shown(p.Avatar, http.Request);
            return marks ? RankingRows.Row(p.Name, avatar, p.Score, p.Verified) : RankingRows.Row(p.Name, avatar, p.Score);
        })));
    }

    internal static IResult Rows(List<PlayerScore> players, bool wins, HttpContext http) =>
        Answers.Text(RankingRows.Body(players.Select(p =>
            RankingRows.Row(p.Name, PlayerPictures.Shown(p.Avatar, http.Request), wins ? p.Wins : p.Score))));
}
