/*
 * Turns a request body into a flat dictionary of strings, so that handlers need not care how it
 * was sent. ReadAsync sets the size limit, then chooses by content type between the framework's
 * form reader and ReadJsonAsync. Either the fields or a refusal comes back, never both, and the
 * caller must check the refusal first.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Brisko.Server;

/// <summary>
/// The fields of a social request, from an urlencoded form or a JSON object of text, number or true/false values,
/// within a size limit. Anything else (malformed JSON, a list, a nested object) is refused with the reason.
/// </summary>
static class SocialInput
{
    /// <summary>The fields, or the refusal to answer with.</summary>
    public static async Task<(Dictionary<string, string>? fields, IResult? refusal)> ReadAsync(HttpContext http, int mostBytes)
    {
        // This must come before the body is read: the server makes the limit read-only once
        // reading starts.
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = mostBytes;
        // Names are case-sensitive: "Name" and "name" are two fields.
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            // Awaited here, not passed on as a task, so that failures while reading the body reach
            // the catches below.
            if (http.Request.HasJsonContentType()) return await ReadJsonAsync(http, fields);
            if (http.Request.HasFormContentType)
            {
                // ReadFormAsync reads through this feature, so it has to be set first. Passing a
                // limit throws InvalidDataException, answered as bad_form.
                http.Features.Set<IFormFeature>(new FormFeature(http.Request, new FormOptions
                {
                    ValueCountLimit = RequestLimits.MostFields,
                    KeyLengthLimit = RequestLimits.LongestFieldName,
                    ValueLengthLimit = mostBytes,
                    BufferBody = false,
                }));
                var form = await http.Request.ReadFormAsync(http.RequestAborted);
                // A repeated form field is joined with commas: a=1&a=2 gives "1,2".
                foreach (var (key, value) in form) fields[key] = value.ToString();
                return (fields, null);
            }
            // A request without a body (a GET, a logout) has no fields.
            if (http.Request.ContentLength is null or 0) return (fields, null);
            return (null, SocialAnswers.Bad("not_a_form", "Send the fields as a form or a JSON object"));
        }
        catch (BadHttpRequestException e)
        {
            // The status is the exception's own, 413 for a body over the limit.
            return (null, SocialAnswers.Error(e.StatusCode, "too_large", "The request is too large"));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or FormatException)
        {
            return (null, SocialAnswers.Bad("bad_form", "The form cannot be read"));
        }
    }

    static async Task<(Dictionary<string, string>?, IResult?)> ReadJsonAsync(HttpContext http,
        Dictionary<string, string> fields)
    {
        JsonDocument document;
        try
        {
            // {"a":[1]} is two levels deep, so it parses and is refused below by field name; five
            // levels already fail here.
            document = await JsonDocument.ParseAsync(http.Request.Body, new JsonDocumentOptions { MaxDepth = 4 },
                http.RequestAborted);
        }
        catch (JsonException)
        {
            return (null, SocialAnswers.Bad("malformed_json", "The JSON of the request is malformed"));
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return (null, SocialAnswers.Bad("malformed_json", "The JSON of the request must be an object of fields"));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Checked before adding, so exactly MostFields names pass; once full, even a
                // repeated name is refused.
                if (fields.Count == RequestLimits.MostFields)
                    return (null, SocialAnswers.Bad("malformed_json", "The request has too many fields"));
                // Numbers keep the text they were sent with: 1.50 stays "1.50". A JSON null is
                // refused like a list or an object.
                string? value = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (value == null)
                    return (null, SocialAnswers.Bad("malformed_json", $"The field \"{property.Name}\" must be a text or a number"));
                // A repeated JSON name keeps its last value.
                fields[property.Name] = value;
            }
        }
        return (fields, null);
    }
}
