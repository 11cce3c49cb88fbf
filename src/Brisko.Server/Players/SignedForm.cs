using System.Globalization;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// Who sent a signed form: a player identifier the service issued, a nonce, a time within
/// <see cref="TimeWindow"/> of the service's clock, and the signature the player's secret gives over every field
/// before it, in the request's order. The first thing that does not hold is the refusal.
/// </summary>
static class SignedForm
{
    /// <summary>How far a post's time may be from the service's clock; nonces are kept twice as long.</summary>
    public static readonly TimeSpan TimeWindow = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Maps a request that only a known, unbanned player may send, signed and fresh; its answer gets the player, the
    /// nonce (which the request's change takes in the same write) and the service's time.
    /// </summary>
    public static void MapForPlayer(IEndpointRouteBuilder app, ServiceRequest request, ServiceParts parts,
        Func<IFormCollection, string, string, DateTimeOffset, HttpContext, Task<IResult>> answer) =>
        FormEndpoint.Map(app, request, async (form, http) =>
        {
            var now = parts.Clock.GetUtcNow();
            if (Refusal(form, request, parts, now) is { } refusal) return refusal;
            string player = form[FormFields.IdUser].ToString();
            if (await parts.Store.FindAsync(player) is not { Banned: false }) return Answers.Refused(ServiceWords.UnknownPlayer);
            return await answer(form, player, form[FormFields.Nonce].ToString(), now, http);
        }, otherTable: Answers.Bad("Unknown table"));

    /// <summary>Null when the form is the player's own and fresh; otherwise the answer that refuses it.</summary>
    public static IResult? Refusal(IFormCollection form, ServiceRequest request, ServiceParts parts, DateTimeOffset now)
    {
        string id = form[FormFields.IdUser].ToString();
        if (!PlayerKeys.IsToken(id)) return Answers.Bad("Bad idUser");
        if (!PlayerKeys.IsToken(form[FormFields.Nonce].ToString())) return Answers.Bad("Bad nonce");
        if (form[FormFields.Time].Count != 1
            || !long.TryParse(form[FormFields.Time].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long time))
            return Answers.Bad("Bad time");
        if (Math.Abs(time - now.ToUnixTimeSeconds()) > TimeWindow.TotalSeconds)
            return Answers.Bad(ServiceWords.BadTime + ";" + now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        var signed = request.Fields.TakeWhile(f => f != FormFields.Signature)
            .Select(f => new KeyValuePair<string, string>(f, form[f].ToString()));
        return PostSignature.Matches(parts.Secrets.PlayerSecret(id), signed, form[FormFields.Signature].ToString())
            ? null
            : Answers.Refused("Bad signature");
    }
}
