using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Brisko.Server;

/// <summary>
/// SQLite has one writer at a time, and each commit waits for the disk. Writes that arrive together are therefore
/// run by one connection in one transaction and committed once: a batch costs one sync however many posts it holds,
/// and each post is answered only after that commit (and a check that the file is still the one that was opened),
/// so an acknowledged post survives a kill of the service. A write that fails is retried alone, so it cannot take
/// the others of its batch down with it.
/// </summary>
sealed class GroupCommit : IWriteGate
{
    const int MostPerBatch = 512;

    readonly SqliteConnection connection;
    readonly Func<string?> fileProblem;
    readonly Channel<Job> jobs = Channel.CreateUnbounded<Job>(new UnboundedChannelOptions { SingleReader = true });
    readonly Task loop;

    /// <param name="fileProblem">why the database file can no longer be trusted, or null while it is the one opened</param>
    public GroupCommit(SqliteConnection connection, Func<string?> fileProblem)
    {
        this.connection = connection;
        this.fileProblem = fileProblem;
        loop = Task.Run(RunAsync);
    }

    public Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        var job = new Job<T>(work);
        ObjectDisposedException.ThrowIf(!jobs.Writer.TryWrite(job), this);
        return job.Result;
    }

    async Task RunAsync()
    {
        var batch = new List<Job>(MostPerBatch);
        while (await jobs.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MostPerBatch && jobs.Reader.TryRead(out var job)) batch.Add(job);
            if (!await TryCommit(batch))
                foreach (var job in batch) await TryCommit([job]);
        }
    }

    /// <summary>Runs the jobs in one transaction; false when one of them failed and nothing was kept.</summary>
    async Task<bool> TryCommit(List<Job> batch)
    {
        try
        {
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                foreach (var job in batch) await job.Run(connection, transaction);
                transaction.Commit();
            }
        }
        catch (Exception e)
        {
            if (batch.Count > 1) return false;
            batch[0].Fail(e);
            return true;
        }
        if (fileProblem() is { } problem)
        {
            var gone = new DatabaseGoneException(problem);
            foreach (var job in batch) job.Fail(gone);
            return true;
        }
        foreach (var job in batch) job.Complete();
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        jobs.Writer.TryComplete();
        await loop;
        await connection.DisposeAsync();
    }

    abstract class Job
    {
        public abstract Task Run(DbConnection connection, DbTransaction transaction);
        public abstract void Complete();
        public abstract void Fail(Exception e);
    }

    sealed class Job<T>(Func<DbConnection, DbTransaction, Task<T>> work) : Job
    {
        readonly TaskCompletionSource<T> result = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T value = default!;

        public Task<T> Result => result.Task;

        public override async Task Run(DbConnection connection, DbTransaction transaction) =>
            value = await work(connection, transaction);

        public override void Complete() => result.TrySetResult(value);

        public override void Fail(Exception e) => result.TrySetException(e);
    }
}

/// <summary>The database file was deleted or replaced under the running service: nothing written now would be kept.</summary>
public sealed class DatabaseGoneException(string message) : IOException(message);
