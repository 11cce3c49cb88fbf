using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Brisko.Server;

/// <summary>
/// SQLite has one writer at a time, and making a commit durable waits for the disk. Writes that arrive together are
/// therefore run by one connection in one transaction and committed once; the commits are flushed to the disk by a
/// second loop, so the writer goes on with the next batch while the disk works, and one flush covers every batch
/// committed before it began. Each write is answered only after that flush (and a check that the file is still the
/// one that was opened), so an acknowledged post survives a kill of the service and a power cut. A write that fails
/// is retried alone, so it cannot take the others of its batch down with it.
/// </summary>
sealed class GroupCommit : IWriteGate
{
    const int MostPerBatch = 512;

    readonly SqliteConnection connection;
    readonly Func<string?> fileProblem;
    readonly WriteAheadLog? log;
    readonly BlockingCollection<Job> jobs = new();
    readonly BlockingCollection<List<Job>> committed = new();
    readonly Thread writing, flushing;

    /// <param name="fileProblem">why the database file can no longer be trusted, or null while it is the one opened</param>
    /// <param name="log">the log to flush after commits; null when each commit is synced by SQLite itself</param>
    public GroupCommit(SqliteConnection connection, Func<string?> fileProblem, WriteAheadLog? log)
    {
        this.connection = connection;
        this.fileProblem = fileProblem;
        this.log = log;
        // Threads of their own: both loops block on the database or the disk, and a turn in the thread pool's queue
        // behind the requests would add its wait to every post.
        writing = new Thread(Write) { IsBackground = true, Name = "score writer" };
        flushing = new Thread(Flush) { IsBackground = true, Name = "score log flush" };
        writing.Start();
        flushing.Start();
    }

    public Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        var job = new Job<T>(work);
        try
        {
            jobs.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(GroupCommit));
        }
        return job.Result;
    }

    void Write()
    {
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            var batch = new List<Job> { first };
            while (batch.Count < MostPerBatch && jobs.TryTake(out var job)) batch.Add(job);
            if (TryCommit(batch))
            {
                committed.Add(batch);
                continue;
            }
            if (batch.Count == 1) continue;
            foreach (var job in batch)
                if (TryCommit([job]))
                    committed.Add([job]);
        }
        committed.CompleteAdding();
    }

    /// <summary>Runs the jobs in one transaction; false when one of them failed and nothing was kept (a lone job is told why).</summary>
    bool TryCommit(List<Job> batch)
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            // SQLite's calls finish before they return: the jobs' tasks are complete by then and this waits for nothing.
            foreach (var job in batch) job.Run(connection, transaction).GetAwaiter().GetResult();
            transaction.Commit();
            return true;
        }
        catch (Exception e)
        {
            if (batch.Count == 1) batch[0].Fail(e);
            return false;
        }
    }

    /// <summary>Flushes what has been committed, then answers those writes: all of them kept, or all of them failed.</summary>
    void Flush()
    {
        var flushed = new List<Job>();
        foreach (var first in committed.GetConsumingEnumerable())
        {
            flushed.Clear();
            flushed.AddRange(first);
            while (committed.TryTake(out var batch)) flushed.AddRange(batch);
            Exception? failure = null;
            try
            {
                log?.Flush();
                if (fileProblem() is { } problem) failure = new DatabaseGoneException(problem);
            }
            catch (IOException e)
            {
                failure = e;
            }
            foreach (var job in flushed)
                if (failure == null) job.Complete();
                else job.Fail(failure);
        }
    }

    public async ValueTask DisposeAsync()
    {
        jobs.CompleteAdding();
        await Task.Run(() =>
        {
            writing.Join();
            flushing.Join();
        });
        jobs.Dispose();
        committed.Dispose();
        await connection.DisposeAsync();
        log?.Dispose();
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
