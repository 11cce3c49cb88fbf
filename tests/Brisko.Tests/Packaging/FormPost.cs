/*
 * Posts url-encoded forms to the game service and returns the body of the answer as text.
 * SignedScore makes two posts in order: the first obtains a player id and secret, the second sends
 * a score signed with that secret. Nothing is kept between calls, so each signed score asks for
 * keys again.
 */
using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Tests.Packaging;

/// <summary>The game service's requests are form posts answered with text.</summary>
internal static class FormPost
{
    public static async Task<string> Send(HttpClient http, string url, params (string Key, string Value)[] fields) =>
        await Send(http, url, fields.Select(f => KeyValuePair.Create(f.Key, f.Value)));

    static async Task<string> Send(HttpClient http, string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        // The status code is not checked, so an error answer also comes back as its body text.
        using var response = await http.PostAsync(url, new FormUrlEncodedContent(fields));
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>A score post as the game makes it: keys asked for at the first contact, the post signed with them.</summary>
    public static async Task<string> SignedScore(HttpClient http, string service, string name, long score)
    {
        // An answer that holds no readable keys fails the test here, before any score is sent.
        Assert.True(PlayerKeys.TryRead(await Send(http, service + ServiceRequests.NewPlayer.Path, (FormFields.Table, ServiceTables.Scores)),
            out var id, out var secret));
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores), new(FormFields.IdUser, id), new(FormFields.Name, name),
            new(FormFields.Avatar, ServiceWords.NoValue), new(FormFields.Score, score.ToString(CultureInfo.InvariantCulture)),
            new(FormFields.Country, ServiceWords.NoValue), new(FormFields.Win, "0"), new(FormFields.Lose, "0"),
            new(FormFields.Fail, "0"), new(FormFields.RunSeconds, "60"),
            new(FormFields.Time, DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        // The signature is computed over the fields gathered so far and added last, so a field
        // added or changed after this would not be covered by it.
        fields.Add(new(FormFields.Signature, PostSignature.Compute(secret, fields)));
        return await Send(http, service + ServiceRequests.ScorePost.Path, fields);
    }
}
