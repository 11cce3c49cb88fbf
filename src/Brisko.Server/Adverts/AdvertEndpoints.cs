/*
 * Maps the HTTP routes for adverts. A game first asks for a view, then reports it shown, then
 * reports it watched, each through SignedForm, which hands the handler the player, nonce and time.
 * Handlers pick adverts from the catalogue and leave counting and replay detection to the store,
 * whose results Answer turns into responses. The picture route takes no signed form, and the
 * figures route hangs on the operator group.
 */
using System.Globalization;
using System.Security.Cryptography;
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// The game's house adverts: a view of the next advert of a kind, its impression when the game puts it on screen, its
/// completion once its count-down has run out, and its picture. The operator reads the figures at /operator/adverts.
/// </summary>
static class AdvertEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        SignedForm.MapForPlayer(app, AdvertRequests.Next, parts, async (form, player, nonce, now, http) =>
        {
            string kind = form[AdvertFields.Kind].ToString();
            if (!AdvertWords.Kinds.Contains(kind)) return Answers.Bad("Unknown kind");
            // A known kind that no advert serves is answered as an empty result, not as an error
            // like an unknown kind.
            if (parts.Adverts.Next(kind, Log(http)) is not { } advert) return Answers.Text(ServiceWords.NoRows);
            var text = advert.TextIn(form[AdvertFields.Language].ToString());
            string view = PostSignature.Base64Url(RandomNumberGenerator.GetBytes(16));
            // The view must be stored before it is sent, because the later shown and watched
            // reports are looked up by this identifier.
            if ((await parts.Store.IssueViewAsync(view, player, advert, kind, nonce, now)).Replayed) return Replayed;
            return Answers.Text(new AdvertView(view, advert.Id, kind, advert.CountDown(kind),
                AdvertRequests.PicturePrefix + advert.Id + ".png", text.Title, text.Text).Write());
        });

        SignedForm.MapForPlayer(app, AdvertRequests.Shown, parts, async (form, player, nonce, now, _) =>
            Answer(await parts.Store.ShowViewAsync(form[AdvertFields.View].ToString(), player, nonce, now)));

        SignedForm.MapForPlayer(app, AdvertRequests.Watched, parts, async (form, player, nonce, now, _) =>
            Answer(await parts.Store.WatchViewAsync(form[AdvertFields.View].ToString(), player, nonce, now)));

        app.MapGet(AdvertRequests.PicturePrefix + "{name}", (string name, HttpContext http) =>
        {
            // The suffix test runs first, so the name has at least the four characters the slice
            // removes: "HouseShop.png" looks up "HouseShop".
            if (!name.EndsWith(".png", StringComparison.Ordinal) || parts.Adverts.Find(name[..^4], Log(http)) is not { } advert)
                return Results.NotFound();
            // Caches may keep a picture for five minutes, so one replaced under the same id can
            // appear that much later.
            http.Response.Headers.CacheControl = "public, max-age=300";
            return Results.Bytes(advert.Picture, "image/png");
        });

        OperatorEndpoints.Group(app, parts).MapGet("/adverts", async () => Answers.Text(string.Join('\n',
            (await parts.Store.AdvertFiguresAsync()).Select(f => string.Join(';', f.Advert, f.Kind,
                f.Impressions.ToString(CultureInfo.InvariantCulture), f.Completions.ToString(CultureInfo.InvariantCulture))))));
    }

    static readonly IResult Replayed = Answers.Conflict("Replayed request");

    /// <summary>
    /// Replayed is tested first, so a repeated request gets the conflict whatever its value. The
    /// last arm takes ViewAnswer.Unknown, which AdvertViews also gives for another player's view or
    /// an expired one.
    /// </summary>
    static IResult Answer(OrderAnswer<ViewAnswer> answer) => answer.Replayed ? Replayed : answer.Value switch
    {
        ViewAnswer.Counted => Answers.Text(ServiceWords.Accepted),
        ViewAnswer.AlreadyCounted => Answers.Conflict("Already counted"),
        ViewAnswer.NotShown => Answers.Refused("View not shown"),
        ViewAnswer.TooEarly => Answers.Unbelievable("Count-down not over"),
        _ => Answers.Refused("Unknown view"),
    };

    static ILogger Log(HttpContext http) => http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.Adverts");
}
