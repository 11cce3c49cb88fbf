using System.Globalization;
using System.Text;

namespace Brisko.Server;

/// <summary>
/// The nonces of a player's recent posts, kept in his row as "nonce@unix-ms" entries separated by spaces. A post
/// older than twice the time window is refused by its time, so its nonce need not be kept; the rest are, up to
/// <see cref="MostKept"/> (the per-player rate limit keeps an honest player far below: 12 a minute is 120 in ten
/// minutes). Kept in the row, the check costs no index of its own: the row is read and written by the post anyway.
/// </summary>
static class RecentNonces
{
    public const int MostKept = 200;

    /// <summary>The entries with this nonce added and the stale ones dropped; null when the nonce is among them.</summary>
    public static string? With(string recent, string nonce, long nowMs)
    {
        long keepFrom = nowMs - (long)(2 * SignedForm.TimeWindow.TotalMilliseconds);
        var kept = new List<string>();
        foreach (var entry in recent.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = entry.LastIndexOf('@');
            if (at <= 0 || !long.TryParse(entry.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long time)) continue;
            if (entry.AsSpan(0, at).SequenceEqual(nonce)) return null;
            if (time >= keepFrom) kept.Add(entry);
        }
        var text = new StringBuilder();
        foreach (var entry in kept.Skip(Math.Max(0, kept.Count - (MostKept - 1)))) text.Append(entry).Append(' ');
        return text.Append(nonce).Append('@').Append(nowMs.ToString(CultureInfo.InvariantCulture)).ToString();
    }
}
