using Microsoft.Extensions.Hosting;

namespace Brisko.Server;

/// <summary>
/// The lifetime of a service running inside another program (the desktop game): it leaves Ctrl+C and SIGTERM to
/// that program. The default console lifetime would take those signals for itself, stop only the service and keep
/// the game's window running after it was told to quit.
/// </summary>
sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
