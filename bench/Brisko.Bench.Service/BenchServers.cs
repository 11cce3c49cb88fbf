using Brisko.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Brisko.Bench.Service;

/// <summary>The two servers of a run: the game service on a store, and the smallest ASP.NET Core endpoint there is.</summary>
static class BenchServers
{
    /// <summary>The limits of a load test: one address and a few players make every request, so they are lifted.</summary>
    public static readonly OperatorSettings Lifted = new()
    {
        RequestsPerSecondPerAddress = 10_000_000,
        PostsPerMinutePerPlayer = 10_000_000,
        NewPlayersPerAddressPerDay = 10_000_000,
    };

    public static Task<ServiceHost> StartServiceAsync(StoreAddress store, string secrets) =>
        ServiceHost.StartAsync(new ServiceOptions(store, ServiceOptions.EmbeddedUrls)
        {
            HostLog = line => Console.Error.WriteLine(line),
            Settings = Lifted with { SecretsFolder = secrets },
        });

    /// <summary>A form post answered "ok", with the same quiet logging as the service.</summary>
    public static async Task<(WebApplication app, string address)> StartMinimalAsync()
    {
        var builder = WebApplication.CreateBuilder();
        builder.WebHost.UseUrls(ServiceOptions.EmbeddedUrls);
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.MapPost("/", () => "ok");
        await app.StartAsync();
        return (app, app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
    }
}
