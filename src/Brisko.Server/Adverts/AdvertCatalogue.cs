using System.Text.Json;
using System.Text.RegularExpressions;
using Brisko.Protocol;
using Microsoft.Extensions.Logging;
using StbImageSharp;
using StbImageWriteSharp;

namespace Brisko.Server;

/// <summary>
/// The adverts the service shows: the game's house adverts unless the operator names an adverts file (JSON, a list
/// of adverts, each picture a PNG or JPEG beside it), which is read again whenever it changes. A file that does not
/// parse, an advert without a usable id, kind, count-down, text or picture, or one id twice, is refused: the last good
/// list stays and the reason is logged.
/// </summary>
public sealed partial class AdvertCatalogue(string? file)
{
    /// <summary>The largest side of an operator's picture: the advert box shows it a little under full screen.</summary>
    public const int LargestPictureSide = 2048;

    sealed record Entry(string Id, List<string> Kinds, int Seconds, int SkipAfter, string Picture,
        Dictionary<string, AdvertText> Texts);

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    readonly Lock gate = new();
    readonly Lazy<IReadOnlyList<HouseAdvert>> house = new(HouseAdverts.Build);
    IReadOnlyList<HouseAdvert>? operatorAdverts;
    DateTime readAt = DateTime.MinValue;
    long readLength = -1;
    int turn;

    public IReadOnlyList<HouseAdvert> Current(ILogger log)
    {
        if (file == null) return house.Value;
        lock (gate)
        {
            var info = new FileInfo(file);
            if (info.Exists && (info.LastWriteTimeUtc != readAt || info.Length != readLength))
            {
                readAt = info.LastWriteTimeUtc;
                readLength = info.Length;
                try
                {
                    operatorAdverts = Parse(File.ReadAllText(file), Path.GetDirectoryName(Path.GetFullPath(file))!);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
                {
                    KeptLastGood(log, file, e.Message);
                }
            }
            return operatorAdverts ?? house.Value;
        }
    }

    /// <summary>The next advert of this kind, taking each in turn; null when none serves as that kind.</summary>
    public HouseAdvert? Next(string kind, ILogger log)
    {
        var serving = Current(log).Where(a => a.Serves(kind)).ToList();
        if (serving.Count == 0) return null;
        return serving[(int)((uint)Interlocked.Increment(ref turn) % (uint)serving.Count)];
    }

    public HouseAdvert? Find(string id, ILogger log) => Current(log).FirstOrDefault(a => a.Id == id);

    /// <exception cref="FormatException">an advert breaks one of the rules above</exception>
    public static IReadOnlyList<HouseAdvert> Parse(string text, string folder)
    {
        var entries = JsonSerializer.Deserialize<List<Entry>>(text, json) ?? throw new FormatException("not a list of adverts");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var adverts = new List<HouseAdvert>();
        foreach (var e in entries)
        {
            if (e.Id == null || !UsableId().IsMatch(e.Id)) throw new FormatException("an advert's id must be 1 to 40 letters, digits, - or _");
            if (!seen.Add(e.Id)) throw new FormatException($"{e.Id} is listed twice");
            if (e.Kinds is not { Count: > 0 } || e.Kinds.Any(k => !AdvertWords.Kinds.Contains(k)))
                throw new FormatException($"{e.Id}: kinds must be among {string.Join(", ", AdvertWords.Kinds)}");
            if (e.Seconds is < 1 or > AdvertView.MostSeconds || e.SkipAfter is < 1 or > AdvertView.MostSeconds)
                throw new FormatException($"{e.Id}: seconds and skipAfter must be 1 to {AdvertView.MostSeconds}");
            if (e.Texts is not { Count: > 0 } || e.Texts.Values.Any(t => t?.Title is not { Length: > 0 } || t.Text == null
                    || (t.Title + t.Text).Any(char.IsControl)))
                throw new FormatException($"{e.Id}: every text needs a title and a line, on one line each");
            if (string.IsNullOrEmpty(e.Picture)) throw new FormatException($"{e.Id}: no picture");
            adverts.Add(new HouseAdvert(e.Id, e.Kinds.Distinct().ToList(), e.Seconds, e.SkipAfter, e.Texts,
                Picture(Path.GetFullPath(e.Picture, folder), e.Id)));
        }
        return adverts;
    }

    /// <summary>The picture written again as a plain PNG, so nothing of the file but its pixels is served.</summary>
    static byte[] Picture(string path, string id)
    {
        byte[] bytes = File.ReadAllBytes(path);
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info is not { Width: > 0 and <= LargestPictureSide, Height: > 0 and <= LargestPictureSide })
                throw new FormatException($"{id}: the picture must be a PNG or JPEG of at most {LargestPictureSide} × {LargestPictureSide}");
            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            using var png = new MemoryStream();
            new ImageWriter().WritePng(image.Data, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
            return png.ToArray();
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            throw new FormatException($"{id}: the picture is not a PNG or JPEG");
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,40}$")]
    private static partial Regex UsableId();

    [LoggerMessage(Level = LogLevel.Warning, Message = "adverts file {File} refused, the last good list stays: {Reason}")]
    static partial void KeptLastGood(ILogger log, string file, string reason);
}
