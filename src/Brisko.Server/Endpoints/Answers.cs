using Microsoft.AspNetCore.Http;

namespace Brisko.Server;

/// <summary>The service's short text answers. No answer ever carries a stack trace or an exception's text.</summary>
static class Answers
{
    public static IResult Text(string text) => Results.Text(text);

    /// <summary>400: the request itself is wrong; sending it again will not help.</summary>
    public static IResult Bad(string text) => Results.Text(text, statusCode: StatusCodes.Status400BadRequest);

    /// <summary>403: the request is well formed but not this sender's to make.</summary>
    public static IResult Refused(string text) => Results.Text(text, statusCode: StatusCodes.Status403Forbidden);

    /// <summary>409: the request was already taken once.</summary>
    public static IResult Conflict(string text) => Results.Text(text, statusCode: StatusCodes.Status409Conflict);

    /// <summary>422: the request is well formed and signed, but what it claims cannot be so.</summary>
    public static IResult Unbelievable(string text) => Results.Text(text, statusCode: StatusCodes.Status422UnprocessableEntity);

    /// <summary>429: the sender asks too often; later it will be answered.</summary>
    public static IResult TooMany(string text) => Results.Text(text, statusCode: StatusCodes.Status429TooManyRequests);

    /// <summary>503: the service cannot keep what it was given right now.</summary>
    public static IResult Unavailable(string text) => Results.Text(text, statusCode: StatusCodes.Status503ServiceUnavailable);
}
