using Brisko.Platform;

namespace Brisko.Testing;

/// <summary>Collects the engine's log lines until disposed, then gives the log back to whatever had it before.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();
    readonly Action<string> previous;

    public LogCapture()
    {
        previous = Log.Sink;
        Log.Sink = line => { lock (lines) lines.Add(line); };
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public void Dispose() => Log.Sink = previous;
}
