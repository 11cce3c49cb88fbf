using Brisko.Protocol;
using Brisko.Server.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>A running service: started on its options, stopped by disposing it.</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    readonly WebApplication app;

    ServiceHost(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The base address the service listens on, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Opens the score table (recovering a damaged one) and starts listening.</summary>
    public static async Task<ServiceHost> StartAsync(ServiceOptions options)
    {
        // No command-line arguments: the service's options are its own, never the host's configuration keys.
        var builder = WebApplication.CreateBuilder();
        builder.WebHost.UseUrls(options.Urls);
        if (options.HostLog is { } hostLog)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            builder.Logging.ClearProviders();
            builder.Logging.AddProvider(new HostLogProvider(hostLog));
        }
        RoomService.AddTo(builder.Services, options.Redis);
        var app = builder.Build();
        try
        {
            var store = DamagedDatabase.OpenScoreStore(options.DatabasePath,
                app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.ScoreStore"), options.Clock);
            GameService.Map(app, store, options.Clock);
            RoomService.Map(app);
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new ServiceHost(app, address.TrimEnd('/'));
    }

    /// <summary>The addresses the game needs, by setting name: the six requests and the room hub.</summary>
    public IEnumerable<(string setting, string address)> GameAddresses() =>
        ServiceRequests.All.Select(r => (r.Setting, Address + r.Path)).Append((RoomHubNames.Setting, Address + RoomHubNames.Path));

    /// <summary>Ends when the process is asked to stop (Ctrl+C, SIGTERM) or the service is stopped.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
