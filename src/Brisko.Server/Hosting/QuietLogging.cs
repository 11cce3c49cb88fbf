using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// Warnings and errors only, unless the operator asks for every request: a line per request costs more than the
/// request itself at a few thousand a second, and fills the disk of a busy service. Inside the game the service's
/// warnings and errors go to the game's log.
/// </summary>
static class QuietLogging
{
    public static void Apply(WebApplicationBuilder builder, ServiceOptions options)
    {
        builder.Logging.ClearProviders();
        if (options.HostLog is { } hostLog) builder.Logging.AddProvider(new HostLogProvider(hostLog));
        else builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        if (options.Settings.LogRequests) builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Information);
    }
}
