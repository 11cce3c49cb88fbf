using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// Looks after the store while the service runs: once a second, whether the SQLite file is still the one opened (a
/// deleted or replaced file stops the service with a message, since everything written from then on would be lost)
/// and a checkpoint of its log when something was written to it.
/// </summary>
sealed partial class StoreUpkeep : IAsyncDisposable
{
    readonly ScoreStore store;
    readonly TimeProvider clock;
    readonly ILogger log;
    readonly IHostApplicationLifetime lifetime;
    readonly CancellationTokenSource stop = new();
    readonly Task loop;

    public StoreUpkeep(ScoreStore store, TimeProvider clock, ILogger log, IHostApplicationLifetime lifetime)
    {
        this.store = store;
        this.clock = clock;
        this.log = log;
        this.lifetime = lifetime;
        loop = Task.Run(RunAsync);
    }

    public string? StoppedBecause { get; private set; }

    async Task RunAsync()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        try
        {
            while (await timer.WaitForNextTickAsync(stop.Token))
            {
                if (store.File?.Problem() is { } problem)
                {
                    StoppedBecause = problem;
                    FileGone(log, problem);
                    lifetime.StopApplication();
                    return;
                }
                if (store.File?.LogChanged() != false) await Checkpoint();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    async Task Checkpoint()
    {
        try
        {
            await store.CheckpointAsync();
        }
        catch (Exception e) when (e is System.Data.Common.DbException or IOException)
        {
            CouldNotCheckpoint(log, e.Message);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        await loop;
        stop.Dispose();
    }

    [LoggerMessage(Level = LogLevel.Critical, Message = "{Problem}: the service stops, since nothing it wrote now would be kept")]
    static partial void FileGone(ILogger log, string problem);

    [LoggerMessage(Level = LogLevel.Warning, Message = "database log not copied back: {Reason}")]
    static partial void CouldNotCheckpoint(ILogger log, string reason);

}
