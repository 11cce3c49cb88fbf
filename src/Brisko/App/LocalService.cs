using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Protocol;
using Brisko.Server;

namespace Brisko.Desktop.App;

/// <summary>
/// With no service address configured, the game runs its own web service on a free loopback port (scores and daily
/// goals kept in the data folder), so leaderboards and goals work out of the box. --offline turns this off. A result
/// page preview posts a made-up score: its service keeps scores in a throwaway folder, never in the player's table
/// (and a preview against a configured service posts nothing). The service looks after its own files, a damaged
/// score file included; this only starts and stops it.
/// Race rooms must be shared by the games on one machine, so the first game's service listens on a fixed loopback
/// port, <see cref="RoomPort"/>; a game that finds the port taken runs its scores on a free port and meets the others
/// in the first game's rooms.
/// </summary>
public static class LocalService
{
    /// <summary>Where the games of one machine meet for races.</summary>
    public const int RoomPort = 5081;

    static string RoomHost => $"http://127.0.0.1:{RoomPort}";

    /// <param name="shareRooms">false keeps the race rooms off the machine's meeting port, so that no other game on
    /// the machine connects to this one (a benchmark measuring one game alone)</param>
    public static IAsyncDisposable? StartIfUnconfigured(IReadOnlyList<string> gameArgs, bool shareRooms = true) =>
        StartInBackground(gameArgs, shareRooms)?.Join();

    /// <summary>
    /// Starts the service on a worker thread (it takes a good tenth of a second, which the window and the fonts need
    /// as well), or gives null when none is wanted. <see cref="Starting.Join"/> waits for it and points the game at it.
    /// </summary>
    public static Starting? StartInBackground(IReadOnlyList<string> gameArgs, bool shareRooms = true)
    {
        if (ServiceSettings.AnyConfigured || gameArgs.Contains(ServiceSettings.offlineOption)) return null;
        string? throwaway = ResultPagePreview.IsAskedFor(gameArgs)
            ? Path.Combine(Path.GetTempPath(), $"brisko-preview-{Environment.ProcessId}")
            : null;
        var database = throwaway == null ? null : Path.Combine(throwaway, ServiceOptions.DatabaseFileName);
        return new Starting(Task.Run(() => StartAsync(database, shareRooms)), throwaway, shareRooms);
    }

    static async Task<ServiceHost> StartAsync(string? database, bool shareRooms)
    {
        var options = ServiceOptions.Embedded(database, Log.Info);
        if (!shareRooms) return await ServiceHost.StartAsync(options);
        try
        {
            return await ServiceHost.StartAsync(options with { Urls = RoomHost });
        }
        catch (IOException e)
        {
            // Another game holds the rooms' port (Kestrel's "address already in use" is an IOException).
            Log.Info($"race rooms of another game on this machine at {RoomHost} ({e.Message})");
            return await ServiceHost.StartAsync(options);
        }
    }

    /// <summary>A service on its way up; disposing it waits for it and stops it.</summary>
    public sealed class Starting(Task<ServiceHost> start, string? throwaway, bool sharedRooms = true) : IAsyncDisposable
    {
        private IAsyncDisposable? joined;
        private bool done;

        /// <summary>Waits for the service and points the game's addresses at it; null when it did not start.</summary>
        public IAsyncDisposable? Join()
        {
            if (done) return joined;
            done = true;
            try
            {
                var host = start.GetAwaiter().GetResult();
                // Its port changes from start to start, its table does not: the player keys it issued are kept
                // under a name of their own.
                ServiceSettings.SetBase(host.Address, localName: throwaway == null ? "local service" : "preview service");
                Modules.linkRoom = (sharedRooms ? RoomHost : host.Address) + RoomHubNames.Path;
                ResultPagePreview.serviceIsThrowaway = throwaway != null;
                Log.Info($"local game service on {host.Address}");
                joined = new Running(host, throwaway);
            }
            catch (Exception e)
            {
                // The game plays without a service: its pages stay in their loading state.
                Log.Warning($"local game service did not start: {e.Message}");
                if (throwaway != null) Remove(throwaway);
            }
            return joined;
        }

        public ValueTask DisposeAsync() => Join()?.DisposeAsync() ?? ValueTask.CompletedTask;
    }

    static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder, which the system clears.
        }
    }

    /// <summary>The service while it runs; stopping it also removes a preview's throwaway folder.</summary>
    sealed class Running(ServiceHost host, string? throwaway) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await host.DisposeAsync();
            if (throwaway != null) Remove(throwaway);
        }
    }
}
