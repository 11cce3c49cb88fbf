using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>Starts the web service on an address (port 0 picks a free one); the desktop app runs one locally.</summary>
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

    /// <param name="embedded">true inside another program, which then keeps the process's stop signals to itself</param>
    public static async Task<ServiceHost> StartAsync(string databasePath, string url = "http://127.0.0.1:0",
        bool quiet = true, string[]? args = null, bool embedded = false)
    {
        var builder = WebApplication.CreateBuilder(args ?? Array.Empty<string>());
        builder.WebHost.UseUrls(url);
        if (embedded) builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        if (quiet) builder.Logging.ClearProviders();
        var app = builder.Build();
        GameService.Map(app, new ScoreStore(databasePath), () => DateOnly.FromDateTime(DateTime.Now));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new ServiceHost(app, address.TrimEnd('/'));
    }

    /// <summary>The six addresses the game needs, by setting name.</summary>
    public IEnumerable<(string setting, string address)> GameAddresses() =>
        GameService.Paths.Select(p => (p.setting, Address + p.path));

    /// <summary>Ends when the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
