using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Brisko.Server;

/// <summary>
/// The statements of a connection that runs many writes, each compiled once and kept with the connection. Only the
/// SQLite writer registers its connection: it is used by one thread at a time, so its commands can be reused.
/// </summary>
static class PreparedStatements
{
    static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> kept = new();

    public static void Keep(DbConnection connection) => kept.AddOrUpdate(connection, new Dictionary<string, DbCommand>());

    /// <summary>The kept command for <paramref name="sql"/>, made on first use; null for a connection that keeps none.</summary>
    public static DbCommand? For(DbConnection connection, string sql)
    {
        if (!kept.TryGetValue(connection, out var commands)) return null;
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            commands[sql] = command;
        }
        return command;
    }
}
