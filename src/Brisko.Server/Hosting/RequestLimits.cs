/*
 * Caps what a request may carry and how often one address may send. Apply runs before the host is
 * built and only registers options: Kestrel's size and time limits, the form reader's limits and a
 * rate limiter. Use runs on the built app and adds the middleware, without which the registered
 * limiter would not act. The order matters: forwarded headers must be handled before Use, so that
 * requests are counted by client and not by proxy.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Brisko.Server;

/// <summary>
/// What one request may be: a form of a few hundred bytes and a dozen fields, short headers, and so many requests a
/// second from one address. Anything bigger is refused before it is read into memory.
/// </summary>
static class RequestLimits
{
    /// <summary>
    /// The form caps do not add up to the body cap: 32 values of 1024 would be 32 KB, so at the
    /// default 4096 bytes the body limit is reached first.
    /// </summary>
    public const int MostFields = 32;
    public const int LongestFieldName = 64;
    public const int LongestValue = 1024;

    public static void Apply(WebApplicationBuilder builder, OperatorSettings settings)
    {
        builder.Services.Configure<KestrelServerOptions>(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = settings.MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 8 * 1024;
            kestrel.Limits.MaxRequestHeaderCount = 32;
            kestrel.Limits.MaxRequestLineSize = 2 * 1024;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueCountLimit = MostFields;
            form.KeyLengthLimit = LongestFieldName;
            form.ValueLengthLimit = LongestValue;
            form.MultipartBodyLengthLimit = settings.MaxRequestBytes;
            form.MultipartHeadersCountLimit = 8;
            form.BufferBody = false;
        });
        int perSecond = settings.RequestsPerSecondPerAddress;
        builder.Services.AddRateLimiter(limiter =>
        {
            // Each address gets its own bucket. The period is the tokens added divided by the
            // rate, which keeps the average exact despite the integer division: 20 a second adds 2
            // every 0.1 s, 5 a second adds 1 every 0.2 s. With no queue, a request that finds the
            // bucket empty is refused at once.
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http =>
                RateLimitPartition.GetTokenBucketLimiter(PlayerEndpoints.AddressOf(http), _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = 2 * perSecond,
                    TokensPerPeriod = Math.Max(1, perSecond / 10),
                    ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, perSecond / 10) / (double)perSecond),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                }));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (context, cancel) =>
                new ValueTask(context.HttpContext.Response.WriteAsync("Too many requests", cancel));
        });
    }

    /// <summary>The middleware, in order: an unexpected failure answers a short 500, then the address limit.</summary>
    public static void Use(WebApplication app)
    {
        // Registered ahead of the limiter so that it also catches failures thrown there.
        app.UseExceptionHandler(failed => failed.Run(http =>
        {
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            http.Response.ContentType = "text/plain; charset=utf-8";
            return http.Response.WriteAsync("Service error");
        }));
        app.UseRateLimiter();
    }
}
