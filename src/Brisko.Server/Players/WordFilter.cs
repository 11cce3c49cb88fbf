using System.Text;

namespace Brisko.Server;

/// <summary>
/// The words an operator does not want in names, one per line in a text file ("#" starts a comment). A word found
/// in a name, in any case, is masked with "*". The file is read again when it changes, so the operator edits it
/// without restarting the service.
/// </summary>
public sealed class WordFilter
{
    readonly string? path;
    readonly TimeProvider clock;
    readonly object gate = new();
    string[] words = [];
    DateTime readStamp;
    DateTimeOffset nextLook;

    public WordFilter(string? path, TimeProvider clock)
    {
        this.path = path;
        this.clock = clock;
        if (path != null) Reload();
    }

    /// <summary>No words at all.</summary>
    public static WordFilter None { get; } = new(null, TimeProvider.System);

    public string Mask(string text)
    {
        var list = Current();
        if (list.Length == 0 || text.Length == 0) return text;
        StringBuilder? masked = null;
        foreach (var word in list)
        {
            int at = (masked?.ToString() ?? text).IndexOf(word, StringComparison.OrdinalIgnoreCase);
            while (at >= 0)
            {
                masked ??= new StringBuilder(text);
                for (int i = 0; i < word.Length; i++) masked[at + i] = '*';
                at = masked.ToString().IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase);
            }
        }
        return masked?.ToString() ?? text;
    }

    string[] Current()
    {
        if (path == null) return words;
        lock (gate)
        {
            if (clock.GetUtcNow() >= nextLook) Reload();
            return words;
        }
    }

    void Reload()
    {
        nextLook = clock.GetUtcNow().AddSeconds(2);
        try
        {
            var stamp = File.GetLastWriteTimeUtc(path!);
            if (stamp == readStamp) return;
            words = [.. File.ReadAllLines(path!)
                .Select(line => line.Split('#', 2)[0].Trim())
                .Where(word => word.Length > 0)
                .OrderByDescending(word => word.Length)];
            readStamp = stamp;
        }
        catch (IOException)
        {
            // An edit in progress or a file removed: keep the words read last.
        }
    }
}
