using Brisko.Game;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Desktop.App;

/// <summary>
/// With no service address configured, the game runs its own web service on a free loopback port (scores and daily
/// goals kept in the data folder), so leaderboards and goals work out of the box. --offline turns this off.
/// </summary>
public static class LocalService
{
    public static ServiceHost? StartIfUnconfigured(IReadOnlyList<string> gameArgs)
    {
        if (ServiceSettings.AnyConfigured || gameArgs.Contains("--offline")) return null;
        try
        {
            var host = ServiceHost.StartAsync(Path.Combine(DataFolder.Resolve(), "service.db"), embedded: true).GetAwaiter().GetResult();
            ServiceSettings.SetBase(host.Address);
            Log.Info($"local game service on {host.Address}");
            return host;
        }
        catch (Exception e)
        {
            // The game plays without a service: its pages stay in their loading state.
            Log.Warning($"local game service did not start: {e.Message}");
            return null;
        }
    }
}
