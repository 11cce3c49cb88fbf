using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Desktop.App;

/// <summary>
/// With no service address configured, the game runs its own web service on a free loopback port (scores and daily
/// goals kept in the data folder), so leaderboards and goals work out of the box. --offline turns this off. A result
/// page preview posts a made-up score: its service keeps scores in a throwaway folder, never in the player's table
/// (and a preview against a configured service posts nothing). The service looks after its own files, a damaged
/// score file included; this only starts and stops it.
/// </summary>
public static class LocalService
{
    public static IAsyncDisposable? StartIfUnconfigured(IReadOnlyList<string> gameArgs)
    {
        if (ServiceSettings.AnyConfigured || gameArgs.Contains("--offline")) return null;
        string? throwaway = ResultPagePreview.IsAskedFor(gameArgs)
            ? Path.Combine(Path.GetTempPath(), $"brisko-preview-{Environment.ProcessId}")
            : null;
        try
        {
            var database = throwaway == null ? null : Path.Combine(throwaway, ServiceOptions.DatabaseFileName);
            var host = ServiceHost.StartAsync(ServiceOptions.Embedded(database, Log.Info)).GetAwaiter().GetResult();
            ServiceSettings.SetBase(host.Address);
            ResultPagePreview.serviceIsThrowaway = throwaway != null;
            Log.Info($"local game service on {host.Address}");
            return new Running(host, throwaway);
        }
        catch (Exception e)
        {
            // The game plays without a service: its pages stay in their loading state.
            Log.Warning($"local game service did not start: {e.Message}");
            if (throwaway != null) Remove(throwaway);
            return null;
        }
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
