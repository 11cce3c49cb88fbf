using System.Data.Common;
using System.Globalization;
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Primitives;

namespace Brisko.Server;

/// <summary>
/// The rating page the game's rating box opens: GET shows a form of one to five stars for the player the signed
/// link names, POST stores the stars given. A link that is not the player's own, or too old, shows no form, and
/// stars outside one to five are refused and change nothing.
/// </summary>
static class RatingEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        app.MapGet(RatingPage.Path, async (HttpContext http) =>
        {
            var query = http.Request.Query;
            if (await Refusal(parts, query[RatingPage.Player], query[RatingPage.Time], query[RatingPage.Signature]) is { } refused)
                return Page(http, StatusCodes.Status403Forbidden, RatingHtml.Refused(refused));
            var link = new RatingHtml.Link(query[RatingPage.Player]!, query[RatingPage.Time]!, query[RatingPage.Signature]!);
            return Page(http, StatusCodes.Status200OK, RatingHtml.Form(link, await parts.Store.RatingAsync(link.Player), null));
        });

        app.MapPost(RatingPage.Path, async (HttpContext http) =>
        {
            if (!http.Request.HasFormContentType) return Page(http, StatusCodes.Status400BadRequest, RatingHtml.Refused("The page was not sent as a form."));
            IFormCollection form;
            try
            {
                form = await http.Request.ReadFormAsync(http.RequestAborted);
            }
            catch (BadHttpRequestException e)
            {
                return Page(http, e.StatusCode, RatingHtml.Refused("The page sent too much."));
            }
            catch (Exception e) when (e is InvalidDataException or IOException or FormatException)
            {
                return Page(http, StatusCodes.Status400BadRequest, RatingHtml.Refused("The page was not sent as a form."));
            }
            if (await Refusal(parts, form[RatingPage.Player], form[RatingPage.Time], form[RatingPage.Signature]) is { } refused)
                return Page(http, StatusCodes.Status403Forbidden, RatingHtml.Refused(refused));
            var link = new RatingHtml.Link(form[RatingPage.Player]!, form[RatingPage.Time]!, form[RatingPage.Signature]!);
            if (form[RatingPage.Stars].Count != 1 || !RatingPage.TryReadStars(form[RatingPage.Stars].ToString(), out int stars))
                return Page(http, StatusCodes.Status400BadRequest,
                    RatingHtml.Form(link, await parts.Store.RatingAsync(link.Player), "Choose one to five stars."));
            try
            {
                await parts.Store.SaveRatingAsync(link.Player, stars, parts.Clock.GetUtcNow().ToUnixTimeSeconds());
            }
            catch (Exception e) when (e is DbException or IOException or InvalidOperationException)
            {
                return Page(http, StatusCodes.Status503ServiceUnavailable, RatingHtml.Refused("Your stars cannot be kept right now. Please try again later."));
            }
            return Page(http, StatusCodes.Status200OK, RatingHtml.Thanks(link, stars));
        });
    }

    /// <summary>Why the link does not open the form, in the player's words; null when it is the player's own and fresh.</summary>
    static async Task<string?> Refusal(ServiceParts parts, StringValues player, StringValues time, StringValues signature)
    {
        const string notValid = "This rating link is not valid. Open the rating box in the game again.";
        if (player.Count != 1 || !PlayerKeys.IsToken(player.ToString()) || signature.Count != 1 || time.Count != 1
            || !long.TryParse(time.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long made))
            return notValid;
        long now = parts.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (made > now + SignedForm.TimeWindow.TotalSeconds || now - made > RatingPage.LinkLife.TotalSeconds)
            return "This rating link has expired. Open the rating box in the game again.";
        string id = player.ToString();
        if (!RatingPage.Matches(parts.Secrets.PlayerSecret(id), id, time.ToString(), signature.ToString()))
            return notValid;
        if (await parts.Store.FindAsync(id) is not { Banned: false }) return notValid;
        return null;
    }

    static IResult Page(HttpContext http, int status, string html)
    {
        // The page runs no script and loads nothing; its form goes back only to this service.
        http.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        http.Response.Headers.CacheControl = "no-store";
        return Results.Text(html, "text/html; charset=utf-8", statusCode: status);
    }
}
