namespace Brisko.Platform;

/// <summary>
/// The game's adverts as the game sees them: every call is one request that ends (answered, refused or timed out),
/// so the game polls it from its main loop and tests run it against the real service.
/// </summary>
public interface IAdvertClient
{
    /// <summary>A view of the next advert of <paramref name="kind"/> ("rewarded" or "interstitial"), texts in <paramref name="language"/>.</summary>
    WebRequest Next(string kind, string language);

    /// <summary>The advert's picture at <paramref name="path"/>, the path the view named.</summary>
    WebRequest Picture(string path);

    /// <summary>The view is on screen now.</summary>
    WebRequest Shown(string view);

    /// <summary>The view ran its whole count-down; answered "Done" when the service counts it.</summary>
    WebRequest Watched(string view);
}
