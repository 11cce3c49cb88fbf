namespace Brisko.Server;

/// <summary>
/// The standalone service's command line. An option it does not know, or one without its value, is refused: a
/// mistyped option must not leave the service running on defaults the operator did not ask for.
/// </summary>
public static class ServiceCommandLine
{
    public const string Usage = """
        usage: Brisko.Server [--urls URLS] [--db FILE] [--redis HOST:PORT]
          --urls URLS        addresses to listen on, separated by ";" (default http://127.0.0.1:5080; port 0 picks a free one)
          --db FILE          the score database (default service.db in the Brisko data folder)
          --redis HOST:PORT  share race rooms with the other instances on this Redis server (default: rooms in memory)
        """;

    /// <summary>The options, or null when help was asked for.</summary>
    /// <exception cref="ArgumentException">an unknown option, or an option without its value</exception>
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
                    options = options with { DatabasePath = Path.GetFullPath(Value(args, ref i)) };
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
