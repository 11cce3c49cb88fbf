using Npgsql;

namespace Brisko.Server;

/// <summary>
/// Where the scores are kept: a SQLite file (the default, for one machine) or a PostgreSQL database given as
/// postgres://user@host:port/database (for many players and several service instances). A password never goes in
/// the address, where every process listing would show it: PostgreSQL's own PGPASSWORD or password file supplies it.
/// </summary>
public sealed record StoreAddress
{
    StoreAddress(string? file, string? postgres)
    {
        File = file;
        PostgresConnection = postgres;
    }

    /// <summary>The SQLite file; null for PostgreSQL.</summary>
    public string? File { get; }

    /// <summary>The Npgsql connection string; null for SQLite.</summary>
    public string? PostgresConnection { get; }

    public static StoreAddress SqliteFile(string path) => new(Path.GetFullPath(path), null);

    public static StoreAddress Postgres(string connectionString) => new(null, connectionString);

    /// <summary>A file path, or a postgres:// or postgresql:// address.</summary>
    /// <exception cref="ArgumentException">a PostgreSQL address that is malformed or carries a password</exception>
    public static StoreAddress Parse(string value)
    {
        if (!value.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase)
            && !value.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase))
            return SqliteFile(value);
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
            throw new ArgumentException($"--db {value}: not a postgres://user@host:port/database address");
        var user = Uri.UnescapeDataString(uri.UserInfo);
        if (user.Contains(':', StringComparison.Ordinal))
            throw new ArgumentException("--db: give the PostgreSQL password in PGPASSWORD or a password file, not in the address");
        var database = Uri.UnescapeDataString(uri.AbsolutePath.Trim('/'));
        if (database.Length == 0 || database.Contains('/', StringComparison.Ordinal))
            throw new ArgumentException($"--db {value}: the address must name one database");
        var builder = new NpgsqlConnectionStringBuilder
        {
            Host = uri.Host,
            Port = uri.IsDefaultPort || uri.Port < 0 ? 5432 : uri.Port,
            Database = database,
            // Enough connections for concurrent posts; PostgreSQL's own limit is 100 by default.
            MaxPoolSize = 64,
            // The service's few statements are prepared on the server once per connection.
            MaxAutoPrepare = 20,
        };
        if (user.Length > 0) builder.Username = user;
        return Postgres(builder.ConnectionString);
    }

    public override string ToString()
    {
        if (File != null) return File;
        var builder = new NpgsqlConnectionStringBuilder(PostgresConnection);
        return $"postgres://{builder.Username}@{builder.Host}:{builder.Port}/{builder.Database}";
    }
}
