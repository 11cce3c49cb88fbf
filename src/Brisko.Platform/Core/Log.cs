namespace Brisko.Platform;

/// <summary>The engine's log. Lines go to standard error by default; tests may capture them.</summary>
public static class Log
{
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink(message);

    public static void Warning(string message) => Sink("warning: " + message);

    public static void Error(string message) => Sink("error: " + message);

    public static void Exception(Exception exception, string where) =>
        Sink($"error: {exception.GetType().Name} in {where}: {exception.Message}\n{exception.StackTrace}");
}
