using Brisko.Protocol;
using Brisko.Server;

namespace Brisko.Rooms.Tests;

/// <summary>Real services on loopback with the room hub, and players connected to them; all stopped after the test.</summary>
public abstract class HubFixture : IAsyncLifetime
{
    readonly List<ServiceHost> services = new();
    readonly List<RoomPlayer> players = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-rooms-" + Guid.NewGuid().ToString("N"));

    public virtual Task InitializeAsync() => Task.CompletedTask;

    /// <summary>A service instance; with <paramref name="redis"/> it shares its rooms with every other one on it.</summary>
    internal async Task<string> StartService(string? redis = null)
    {
        var options = ServiceOptions.Embedded(Path.Combine(folder, $"service{services.Count}.db"), _ => { }) with { Redis = redis };
        var service = await ServiceHost.StartAsync(options);
        services.Add(service);
        return service.Address + RoomHubNames.Path;
    }

    internal async Task StopService(int index) => await services[index].DisposeAsync();

    internal RoomPlayer Player(string hub)
    {
        var player = new RoomPlayer(hub);
        players.Add(player);
        return player;
    }

    public async Task DisposeAsync()
    {
        foreach (var p in players) p.Dispose();
        foreach (var s in services)
        {
            try
            {
                await s.DisposeAsync();
            }
            catch (ObjectDisposedException)
            {
                // Stopped by the test already.
            }
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Cleanup();
    }

    /// <summary>Stops what a derived fixture started, after the services.</summary>
    protected virtual void Cleanup()
    {
    }
}
