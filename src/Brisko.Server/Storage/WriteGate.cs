using System.Data.Common;

namespace Brisko.Server;

/// <summary>
/// How a piece of writing reaches the database: run inside a transaction and committed before its result is given
/// back, so an acknowledged write is on disk.
/// </summary>
interface IWriteGate : IAsyncDisposable
{
    Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<T>> work);
}

/// <summary>
/// PostgreSQL takes concurrent transactions and groups their commits itself: each write gets its own connection from
/// the pool and its own transaction.
/// </summary>
sealed class TransactionPerWrite(DbDataSource source) : IWriteGate
{
    public async Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await work(connection, transaction);
        await transaction.CommitAsync();
        return result;
    }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
