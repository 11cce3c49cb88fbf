using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Server;
using Microsoft.Data.Sqlite;

namespace Brisko.Desktop.App;

/// <summary>
/// With no service address configured, the game runs its own web service on a free loopback port (scores and daily
/// goals kept in the data folder), so leaderboards and goals work out of the box. --offline turns this off. A result
/// page preview posts a made-up score: its service keeps scores in a throwaway folder, never in the player's table
/// (and a preview against a configured service posts nothing).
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
            var database = Path.Combine(throwaway ?? DataFolder.Resolve(), "service.db");
            var host = StartOn(database);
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

    /// <summary>
    /// Starts the service on its score file. A damaged file is moved aside and the service starts on a new one: it
    /// holds only this player's scores, which the game posts again at its next visit to the leaderboard.
    /// </summary>
    static ServiceHost StartOn(string database)
    {
        try
        {
            return ServiceHost.StartAsync(database, embedded: true).GetAwaiter().GetResult();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt && File.Exists(database))
        {
            // A pooled connection would keep the damaged file open under its new name.
            SqliteConnection.ClearAllPools();
            var aside = DataFolder.MoveDatabaseAside(database, DateTime.Now) ?? throw new IOException($"{database} is damaged and could not be moved aside", e);
            Log.Warning($"local game service: {database} is damaged ({e.Message}); moved it to {aside}");
            return ServiceHost.StartAsync(database, embedded: true).GetAwaiter().GetResult();
        }
    }

    const int Corrupt = 11, NotADatabase = 26;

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
