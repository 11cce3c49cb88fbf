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
public sealed partial class ServiceHost : IAsyncDisposable
{
    readonly WebApplication app;
    readonly ScoreStore store;
    readonly StoreUpkeep upkeep;

    ServiceHost(WebApplication app, ScoreStore store, StoreUpkeep upkeep, string address)
    {
        this.app = app;
        this.store = store;
        this.upkeep = upkeep;
        Address = address;
    }

    /// <summary>The base address the service listens on, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Where the scores are kept, for the operator.</summary>
    public string StoreDescription => store.Description;

    /// <summary>Why the service stopped by itself (its database file went away), or null.</summary>
    public string? StoppedBecause => upkeep.StoppedBecause;

    /// <summary>Opens the score store (recovering a damaged file) and starts listening.</summary>
    public static async Task<ServiceHost> StartAsync(ServiceOptions options)
    {
        // No command-line arguments: the service's options are its own, never the host's configuration keys. It
        // reads no configuration files either, so none is watched: a watcher on the working folder (the default
        // content root) wakes and allocates for every file written anywhere under it, inside a game that allocates
        // nothing per frame.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.WebHost.UseUrls(options.Urls);
        QuietLogging.Apply(builder, options);
        if (options.HostLog != null) builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        RequestLimits.Apply(builder, options.Settings);
        TrustedProxies.Apply(builder, options.Settings);
        RoomService.AddTo(builder.Services, options.Redis);
        var app = builder.Build();
        ScoreStore? store = null;
        try
        {
            var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.ScoreStore");
            store = await DamagedDatabase.OpenAsync(options.Store, log, options.Clock);
            var secrets = ServiceSecrets.LoadOrCreate(options.SecretsFolder);
            var words = options.Settings.BlockedWordsFile is { } file ? new WordFilter(file, options.Clock) : WordFilter.None;
            var goalLog = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.Goals");
            var goals = options.Settings.GoalsFile is { } goalsFile
                ? new GoalRotation(goalsFile, options.Clock, goalLog)
                : GoalRotation.BuiltIn;
            var parts = new ServiceParts(store, options.Clock, options.Settings, secrets, words) { Goals = goals };
            app.Lifetime.ApplicationStopped.Register(parts.Replays.Dispose);
            TrustedProxies.Use(app, options.Settings);
            RequestLimits.Use(app);
            GameService.Map(app, parts);
            RoomService.Map(app);
            var upkeep = new StoreUpkeep(store, options.Clock, log, app.Services.GetRequiredService<IHostApplicationLifetime>());
            await app.StartAsync();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new ServiceHost(app, store, upkeep, address.TrimEnd('/'));
        }
        catch
        {
            await app.DisposeAsync();
            if (store != null) await store.DisposeAsync();
            throw;
        }
    }

    /// <summary>The addresses the game needs, by setting name: the requests, the race rooms' hub, the geocoder and the rating page.</summary>
    public IEnumerable<(string setting, string address)> GameAddresses() =>
        ServiceRequests.All.Select(r => (r.Setting, Address + r.Path)).Append((RoomHubNames.Setting, Address + RoomHubNames.Path))
            .Append((ReverseGeocoding.Setting, Address + ReverseGeocoding.Path)).Append((RatingPage.Setting, Address + RatingPage.Path));

    /// <summary>Ends when the process is asked to stop (Ctrl+C, SIGTERM), the service is stopped, or its file went away.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await upkeep.DisposeAsync();
        await app.StopAsync();
        await app.DisposeAsync();
        await store.DisposeAsync();
    }
}
