using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// "ok" only when a write reaches the database and is committed: a service whose file is read-only, deleted or
/// full must not look healthy to whatever watches it.
/// </summary>
static class HealthEndpoint
{
    public const string Path = "/health";

    public static void Map(IEndpointRouteBuilder app, ServiceParts parts) =>
        app.MapGet(Path, async () =>
        {
            try
            {
                await parts.Store.ProveWriteAsync(parts.Clock.GetUtcNow().ToUnixTimeMilliseconds());
                return Answers.Text("ok");
            }
            catch (Exception e) when (e is DbException or IOException or InvalidOperationException)
            {
                return Answers.Unavailable("cannot write");
            }
        });
}
