using Brisko.LocalData;

namespace Brisko.Server;

/// <summary>How one service runs: where it keeps its scores, where it listens, and who it answers to.</summary>
/// <param name="Store">the score database: a SQLite file (a damaged one is moved aside at start) or PostgreSQL</param>
/// <param name="Urls">the addresses to listen on, separated by ";"; port 0 picks a free port</param>
public sealed record ServiceOptions(StoreAddress Store, string Urls)
{
    public const string DatabaseFileName = "service.db";

    /// <summary>Where a service of its own listens unless told otherwise: this machine only.</summary>
    public const string StandaloneUrls = "http://127.0.0.1:5080";

    /// <summary>A service inside the game listens on a free loopback port; nobody else needs to reach it.</summary>
    public const string EmbeddedUrls = "http://127.0.0.1:0";

    /// <summary>The score file in the user's Brisko data folder, beside the game's saves.</summary>
    public static string DefaultDatabasePath => Path.Combine(DataFolder.Resolve(), DatabaseFileName);

    /// <summary>
    /// Null for a service of its own: it logs to the console and stops on Ctrl+C or SIGTERM. Set for a service inside
    /// another program: its warnings and errors go to that program's log, and the program keeps the stop signals.
    /// </summary>
    public Action<string>? HostLog { get; init; }

    /// <summary>HOST:PORT of the Redis server that instances share their rooms through; null keeps rooms in memory.</summary>
    public string? Redis { get; init; }

    /// <summary>The clock that picks the day's goals and judges the time of signed posts.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The operator's limits and switches.</summary>
    public OperatorSettings Settings { get; init; } = new();

    /// <summary>The folder of the signing and operator keys: the settings' choice, else beside a SQLite file, else the data folder.</summary>
    public string SecretsFolder =>
        Settings.SecretsFolder ?? (Store.File is { } file ? Path.GetDirectoryName(file)! : DataFolder.Resolve());

    /// <summary>A service on its own, with the defaults of the command line.</summary>
    public static ServiceOptions Standalone() => new(StoreAddress.SqliteFile(DefaultDatabasePath), StandaloneUrls);

    /// <summary>A service inside another program, on a free loopback port.</summary>
    /// <param name="databasePath">null for the score file in the data folder</param>
    public static ServiceOptions Embedded(string? databasePath, Action<string> hostLog) =>
        new(StoreAddress.SqliteFile(databasePath ?? DefaultDatabasePath), EmbeddedUrls) { HostLog = hostLog };
}
