using System.Collections;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>A view the service handed out, with its picture downloaded, ready to go on screen.</summary>
public sealed record LoadedAdvert(IAdvertClient Client, AdvertView View, Texture2D Picture);

/// <summary>
/// One advert object of an ad network (the rewarded video, or an interstitial): it loads one advert of its kind
/// from the game's service, says whether one is loaded, shows it in the advert box and reports what happened, as an
/// ad network does, through its events: loaded, failed to load, opened, started, rewarded (watched to the end and
/// counted by the service) and closed.
/// </summary>
public sealed class AdvertSlot(Component host, string kind)
{
    /// <summary>The largest side of an advert picture the game decodes.</summary>
    public const int LargestPictureSide = 2048;

    /// <summary>
    /// The pictures decoded so far, by the hash of their bytes: the same advert comes back again and again, and a
    /// picture once drawn stays on the graphics card, so each is made into a texture once.
    /// </summary>
    static readonly Dictionary<string, Texture2D> pictures = [];

    LoadedAdvert? loaded;
    bool loading;

    public string Kind { get; } = kind;

    public event Action? Loaded, Opened, Started, Rewarded, Closed;
    public event Action<string>? FailedToLoad;

    public bool IsLoaded => loaded != null;

    public bool IsLoading => loading;

    /// <summary>
    /// Loads an advert. One already loaded is reported loaded again at once; while one is loading, that load answers.
    /// </summary>
    public void Load()
    {
        if (loaded != null) Loaded?.Invoke();
        else if (!loading && host is { IsDestroyed: false }) host.StartRoutine(Loading());
    }

    /// <summary>Drops the loaded advert.</summary>
    public void Destroy() => loaded = null;

    /// <summary>
    /// Puts the loaded advert on screen: a rewarded one or an interstitial in the advert box, a banner or a native
    /// advert on its strip. False when none is loaded or there is nowhere to show it.
    /// </summary>
    public bool Show()
    {
        if (loaded is not { } advert) return false;
        if (AdvertStrip.For(Kind) is { } strip) strip.Show(advert, this);
        else if (AdvertBox.Current is not { } box || !box.Show(advert, this)) return false;
        loaded = null;
        return true;
    }

    IEnumerator Loading()
    {
        loading = true;
        IAdvertClient? client = null;
        yield return AdvertClients.Connect(c => client = c);
        if (client == null)
        {
            Fail("no service");
            yield break;
        }
        var next = client.Next(Kind, DeviceLanguage.optionCodes[Math.Clamp(Core.Modules.indexLanguage, 0, DeviceLanguage.optionCodes.Length - 1)]);
        yield return WebServiceRequests.WaitForAnswer(next);
        if (!next.Succeeded || !AdvertView.TryRead(next.Text, out var view) || view.Kind != Kind)
        {
            Fail(next.Succeeded ? "no advert" : $"{next.StatusCode} {next.Error}");
            yield break;
        }
        var download = client.Picture(view.Picture);
        yield return WebServiceRequests.WaitForAnswer(download);
        if (!download.Succeeded || Picture(download.Bytes, view.Advert) is not { } picture)
        {
            Fail("no picture");
            yield break;
        }
        loaded = new LoadedAdvert(client, view, picture);
        loading = false;
        Loaded?.Invoke();
    }

    static Texture2D? Picture(byte[] bytes, string advert)
    {
        string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));
        if (pictures.TryGetValue(hash, out var known)) return known;
        if (PictureCodec.TryDecodeBounded(bytes, LargestPictureSide) is not { } decoded) return null;
        return pictures[hash] = new Texture2D("Advert" + advert, decoded.Width, decoded.Height, decoded.Pixels);
    }

    void Fail(string why)
    {
        loading = false;
        FailedToLoad?.Invoke(why);
    }

    // The advert box tells the slot whose advert it shows.
    internal void ReportOpened()
    {
        Opened?.Invoke();
        if (Kind == AdvertWords.Rewarded) Started?.Invoke();
    }

    internal void ReportRewarded() => Rewarded?.Invoke();

    internal void ReportClosed() => Closed?.Invoke();
}
