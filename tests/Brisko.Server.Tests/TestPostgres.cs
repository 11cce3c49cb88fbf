using Npgsql;

namespace Brisko.Server.Tests;

/// <summary>
/// The PostgreSQL server of the test run, named by BRISKO_TEST_POSTGRES (a connection string; .ci/run starts a
/// throwaway server on loopback and sets it). Each test gets a schema of its own, dropped afterwards, so tests never
/// see each other's rows.
/// </summary>
static class TestPostgres
{
    public const string Variable = "BRISKO_TEST_POSTGRES";

    public static string? Server => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } s ? s : null;

    public static string WhyMissing => $"no PostgreSQL server for the tests: set {Variable} to a connection string (.ci/run starts one)";

    public static async Task<string> NewSchemaAsync()
    {
        string schema = "test_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
        await create.ExecuteNonQueryAsync();
        return new NpgsqlConnectionStringBuilder(Server) { SearchPath = schema, MaxPoolSize = 64 }.ConnectionString;
    }

    public static async Task DropSchemaAsync(string connectionString)
    {
        var schema = new NpgsqlConnectionStringBuilder(connectionString).SearchPath;
        NpgsqlConnection.ClearAllPools();
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// A database of its own, for a service started as its own process (its address names a database, not a
    /// schema): postgres://user@host:port/name on the test run's server.
    /// </summary>
    public static async Task<string> NewDatabaseAsync()
    {
        string name = "test_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        await create.ExecuteNonQueryAsync();
        var server = new NpgsqlConnectionStringBuilder(Server);
        return $"postgres://{server.Username}@{server.Host}:{server.Port}/{name}";
    }

    public static async Task DropDatabaseAsync(string address)
    {
        string name = new Uri(address).AbsolutePath.Trim('/');
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
