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
        FormEndpoint.Map(app, ServiceRequests.ScorePost, posting.PostAsync, otherTable: Answers.Bad("Unknown table"));
        FormEndpoint.Map(app, ServiceRequests.WorldList, async (form, http) =>
            Rows(await parts.Store.TopScoresAsync(FormValues.Limit(form[FormFields.Limit]), null), wins: false, http));
        FormEndpoint.Map(app, ServiceRequests.CountryList, async (form, http) =>
        {
            string country = PlayerText.Country(form[FormFields.Country]);
            return Rows(await parts.Store.TopScoresAsync(FormValues.Limit(form[FormFields.Limit]),
                country == ServiceWords.NoValue ? null : country), wins: false, http);
        });
        FormEndpoint.Map(app, ServiceRequests.TwoPlayerList, async (form, http) =>
            Rows(await parts.Store.TopWinsAsync(FormValues.Limit(form[FormFields.Limit])), wins: true, http));
    }

    static IResult Rows(List<PlayerScore> players, bool wins, HttpContext http) =>
        Answers.Text(RankingRows.Body(players.Select(p =>
            RankingRows.Row(p.Name, PlayerPictures.Shown(p.Avatar, http.Request), wins ? p.Wins : p.Score))));
}
