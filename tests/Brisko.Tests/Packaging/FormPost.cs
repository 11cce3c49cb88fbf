namespace Brisko.Tests.Packaging;

/// <summary>The game service's requests are form posts answered with text.</summary>
internal static class FormPost
{
    public static async Task<string> Send(HttpClient http, string url, params (string Key, string Value)[] fields)
    {
        using var response = await http.PostAsync(url, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))));
        return await response.Content.ReadAsStringAsync();
    }
}
