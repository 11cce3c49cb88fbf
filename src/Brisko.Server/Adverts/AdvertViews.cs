using System.Security.Cryptography;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>What became of a view the game reported.</summary>
public enum ViewAnswer
{
    Counted,
    AlreadyCounted,
    Unknown,
    NotShown,
    TooEarly,
}

/// <summary>One advert's figures for one kind: how often it was put on screen and how often watched to the end.</summary>
public sealed record AdvertFigures(string Advert, string Kind, long Impressions, long Completions);

/// <summary>
/// The views handed out, with their impressions and completions, in the service's memory. A view belongs to the
/// player it was handed to; it counts one impression when first shown and one completion when reported watched, and
/// only once its count-down can have run out since it was shown (a second short of it is forgiven, for the network).
/// Views older than <see cref="Kept"/> are forgotten.
/// </summary>
public sealed class AdvertViews
{
    public static readonly TimeSpan Kept = TimeSpan.FromHours(1);
    static readonly TimeSpan networkSlack = TimeSpan.FromSeconds(1);

    sealed class View(string player, string advert, string kind, int seconds, DateTimeOffset issued)
    {
        public string Player { get; } = player;
        public string Advert { get; } = advert;
        public string Kind { get; } = kind;
        public int Seconds { get; } = seconds;
        public DateTimeOffset Issued { get; } = issued;
        public DateTimeOffset? Shown { get; set; }
        public bool Watched { get; set; }
    }

    readonly Lock gate = new();
    readonly Dictionary<string, View> views = new(StringComparer.Ordinal);
    readonly Dictionary<(string advert, string kind), (long impressions, long completions)> figures = [];

    public string Issue(string player, HouseAdvert advert, string kind, DateTimeOffset now)
    {
        string id = PostSignature.Base64Url(RandomNumberGenerator.GetBytes(16));
        lock (gate)
        {
            if (views.Count > 1000)
                foreach (var stale in views.Where(v => now - v.Value.Issued > Kept).Select(v => v.Key).ToList())
                    views.Remove(stale);
            views[id] = new View(player, advert.Id, kind, advert.CountDown(kind), now);
        }
        return id;
    }

    public ViewAnswer Show(string id, string player, DateTimeOffset now)
    {
        lock (gate)
        {
            if (Find(id, player, now) is not { } view) return ViewAnswer.Unknown;
            if (view.Shown != null) return ViewAnswer.AlreadyCounted;
            view.Shown = now;
            Count(view, impressions: 1, completions: 0);
            return ViewAnswer.Counted;
        }
    }

    public ViewAnswer Watch(string id, string player, DateTimeOffset now)
    {
        lock (gate)
        {
            if (Find(id, player, now) is not { } view) return ViewAnswer.Unknown;
            if (view.Shown is not { } shown) return ViewAnswer.NotShown;
            if (view.Watched) return ViewAnswer.AlreadyCounted;
            if (now - shown + networkSlack < TimeSpan.FromSeconds(view.Seconds)) return ViewAnswer.TooEarly;
            view.Watched = true;
            Count(view, impressions: 0, completions: 1);
            return ViewAnswer.Counted;
        }
    }

    public IReadOnlyList<AdvertFigures> Figures()
    {
        lock (gate)
            return [.. figures.OrderBy(f => f.Key.advert, StringComparer.Ordinal).ThenBy(f => f.Key.kind, StringComparer.Ordinal)
                .Select(f => new AdvertFigures(f.Key.advert, f.Key.kind, f.Value.impressions, f.Value.completions))];
    }

    View? Find(string id, string player, DateTimeOffset now) =>
        views.TryGetValue(id, out var view) && view.Player == player && now - view.Issued <= Kept ? view : null;

    void Count(View view, long impressions, long completions)
    {
        figures.TryGetValue((view.Advert, view.Kind), out var was);
        figures[(view.Advert, view.Kind)] = (was.impressions + impressions, was.completions + completions);
    }
}
