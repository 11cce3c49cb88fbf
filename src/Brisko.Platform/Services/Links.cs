namespace Brisko.Platform;

/// <summary>What opens an outside address on this machine (the desktop's browser or file viewer).</summary>
public interface ILinkOpener
{
    /// <summary>Opens an address already checked to be http, https or file.</summary>
    void Open(Uri address);
}

/// <summary>
/// Opening outside links (the privacy policy, store pages): only absolute http, https and file addresses go to the
/// opener; anything else (a script address, a command, a relative path) is refused and logged, so text that reached
/// a link from outside cannot run anything.
/// </summary>
public sealed class Links
{
    static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeFile];

    /// <summary>The machine's opener; headless worlds have one that opens nothing.</summary>
    public ILinkOpener Opener { get; set; } = new NoLinkOpener();

    /// <summary>The address as a link that may be opened, or null.</summary>
    public static Uri? Allowed(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        address = address.Trim();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        // A bare path reads as a file address on some systems; a link must say what it is.
        if (!address.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return null;
        return allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase) ? uri : null;
    }

    /// <summary>Opens the address; false (and a log line) when it is refused or the opener fails.</summary>
    public bool Open(string? address)
    {
        var uri = Allowed(address);
        if (uri == null)
        {
            Log.Warning($"link refused (only http, https and file addresses open): \"{address}\"");
            return false;
        }
        try
        {
            Opener.Open(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"link {uri} could not be opened: {e.Message}");
            return false;
        }
    }

    sealed class NoLinkOpener : ILinkOpener
    {
        public void Open(Uri address) => Log.Info($"link not opened (no desktop to open it on): {address}");
    }
}
