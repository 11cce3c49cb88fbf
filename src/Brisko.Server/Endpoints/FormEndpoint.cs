using System.Data.Common;
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// One form post of the protocol: the body must be a form within the size and field limits (400 otherwise), it must
/// name the request's table (another table answers "null", as an empty one does, unless the request says
/// otherwise), and a store that cannot be read or written answers 503 instead of pretending.
/// </summary>
static partial class FormEndpoint
{
    /// <param name="mostBytes">a larger body than the service's limit, for the one request that carries a picture</param>
    public static RouteHandlerBuilder Map(IEndpointRouteBuilder app, ServiceRequest request,
        Func<IFormCollection, HttpContext, Task<IResult>> answer, IResult? otherTable = null, int? mostBytes = null) =>
        app.MapPost(request.Path, async (HttpContext http, ILogger<ScoreStore> log) =>
        {
            if (!http.Request.HasFormContentType) return Answers.Bad("Not a form");
            if (mostBytes is { } most) AllowLargerBody(http, most);
            IFormCollection form;
            try
            {
                form = await http.Request.ReadFormAsync(http.RequestAborted);
            }
            catch (BadHttpRequestException e)
            {
                return Results.Text("Request too large", statusCode: e.StatusCode);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or FormatException)
            {
                return Answers.Bad("Bad form");
            }
            if (form[FormFields.Table] != request.Table) return otherTable ?? Answers.Text(ServiceWords.NoRows);
            try
            {
                return await answer(form, http);
            }
            catch (Exception e) when (e is DbException or IOException or InvalidOperationException && !http.RequestAborted.IsCancellationRequested)
            {
                StoreFailed(log, request.Path, e.Message);
                return Answers.Unavailable("Scores cannot be kept now");
            }
        });

    static void AllowLargerBody(HttpContext http, int most)
    {
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = most;
        http.Features.Set<IFormFeature>(new FormFeature(http.Request, new FormOptions
        {
            ValueCountLimit = RequestLimits.MostFields,
            KeyLengthLimit = RequestLimits.LongestFieldName,
            ValueLengthLimit = most,
            BufferBody = false,
        }));
    }

    [LoggerMessage(Level = LogLevel.Error, Message = "{Path}: the score store failed: {Reason}")]
    static partial void StoreFailed(ILogger log, string path, string reason);
}
