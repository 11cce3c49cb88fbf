namespace Brisko.Server;

/// <summary>
/// The standalone service's command line. An option it does not know, or one without its value, is refused: a
/// mistyped option must not leave the service running on defaults the operator did not ask for.
/// </summary>
public static class ServiceCommandLine
{
    public const string Usage = """
        usage: Brisko.Server [--urls URLS] [--db FILE|postgres://USER@HOST:PORT/DATABASE] [--settings FILE] [--redis HOST:PORT]
          --urls URLS      addresses to listen on, separated by ";" (default http://127.0.0.1:5080; port 0 picks a free one)
          --db FILE        the score database (default service.db in the Brisko data folder)
          --db postgres://USER@HOST:PORT/DATABASE
                           keep the scores in PostgreSQL (the password comes from PGPASSWORD or ~/.pgpass)
          --settings FILE  the operator's settings (JSON: limits, unsigned posts, proxies, blocked words, keys folder,
                           logging, store catalogue, adverts, daily goals, replays)
          --redis HOST:PORT
                           share race rooms with the other instances on this Redis server (default: in memory)
          --help, -h       these options
        """;

    /// <summary>The options, or null when help was asked for.</summary>
    /// <exception cref="ArgumentException">an unknown option, an option without its value, or settings that do not read</exception>
    public static ServiceOptions? Parse(IReadOnlyList<string> args)
    {
        var options = ServiceOptions.Standalone();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return null;
                case "--urls":
                    options = options with { Urls = Value(args, ref i) };
                    break;
                case "--db":
                    options = options with { Store = StoreAddress.Parse(Value(args, ref i)) };
                    break;
                case "--settings":
                    options = options with { Settings = OperatorSettings.Load(Value(args, ref i)) };
                    break;
                case "--redis":
                    options = options with { Redis = Value(args, ref i) };
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return options;
    }

    static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new ArgumentException($"{option} needs a value");
        return args[++i];
    }
}
