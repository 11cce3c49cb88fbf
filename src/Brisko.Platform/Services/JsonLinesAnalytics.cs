using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Brisko.Platform;

/// <summary>
/// Writes analytics as JSON lines (one object per line: time, kind, name, action, label, value) to a file, from a
/// thread of its own, so a slow or full disk never holds a frame up. The file is started afresh (the old one kept as
/// ".1") once it passes <see cref="MaxBytes"/>. A file that cannot be written loses its entries, with one log line.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly Channel<AnalyticsEntry> queue = Channel.CreateUnbounded<AnalyticsEntry>(
        new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
    readonly Task writer;
    bool failed;

    public JsonLinesAnalytics(string folder, long maxBytes = 4 * 1024 * 1024)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        MaxBytes = maxBytes;
        writer = Task.Run(WriteAll);
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public void Record(AnalyticsEntry entry) => queue.Writer.TryWrite(entry);

    /// <summary>Writes what is queued and stops; waits at most two seconds for the disk.</summary>
    public void Close()
    {
        queue.Writer.TryComplete();
        writer.Wait(TimeSpan.FromSeconds(2));
    }

    public void Dispose() => Close();

    async Task WriteAll()
    {
        var reader = queue.Reader;
        var batch = new StringBuilder();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            long size = SizeNow();
            batch.Clear();
            while (reader.TryRead(out var entry))
            {
                string line = Line(entry) + "\n";
                int bytes = Encoding.UTF8.GetByteCount(line);
                if (size + batch.Length + bytes > MaxBytes && size + batch.Length > 0)
                {
                    Append(batch.ToString());
                    batch.Clear();
                    StartAfresh();
                    size = 0;
                }
                batch.Append(line);
            }
            Append(batch.ToString());
        }
    }

    long SizeNow()
    {
        try
        {
            var file = new FileInfo(Path);
            return file.Exists ? file.Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    void StartAfresh()
    {
        try
        {
            if (File.Exists(Path)) File.Move(Path, Path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: {Path} could not be started afresh ({e.Message})");
        }
    }

    void Append(string lines)
    {
        if (lines.Length == 0) return;
        try
        {
            File.AppendAllText(Path, lines, Encoding.UTF8);
            failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed) Log.Error($"analytics: {Path} cannot be written ({e.Message}); entries are dropped");
            failed = true;
        }
    }

    /// <summary>One entry as a line of JSON.</summary>
    public static string Line(AnalyticsEntry entry)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", entry.Time.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", entry.Kind);
            json.WriteString("name", entry.Name);
            if (entry.Kind == AnalyticsEntry.EventKind)
            {
                json.WriteString("action", entry.Action);
                json.WriteString("label", entry.Label);
                json.WriteNumber("value", entry.Value);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
