namespace Brisko.Platform.Tests;

/// <summary>Collects the engine's log lines until disposed, then sends them to standard error again.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();

    public LogCapture() => Log.Sink = line => { lock (lines) lines.Add(line); };

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public void Dispose() => Log.Sink = line => Console.Error.WriteLine(line);
}
