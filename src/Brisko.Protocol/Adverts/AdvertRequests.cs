namespace Brisko.Protocol;

/// <summary>
/// The requests of the game's house adverts: the next advert to show (a view of it, with its picture's address, its
/// texts and its count-down), that the view was put on screen, and that it was watched to the end. All three are signed
/// like a score post; the pictures are plain downloads.
/// </summary>
public static class AdvertRequests
{
    /// <summary>A new view of an advert of one kind, answered with one <see cref="AdvertView"/> line ("null" when none).</summary>
    public static readonly ServiceRequest Next = new("linkAdvertNext", "/adverts/next", AdvertWords.Table,
        [FormFields.Table, FormFields.IdUser, AdvertFields.Kind, AdvertFields.Language, FormFields.Time, FormFields.Nonce,
            FormFields.Signature]);

    /// <summary>The view is on screen: one impression; the count-down is measured from here.</summary>
    public static readonly ServiceRequest Shown = new("linkAdvertShown", "/adverts/shown", AdvertWords.Table,
        [FormFields.Table, FormFields.IdUser, AdvertFields.View, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>
    /// The view ran its whole count-down: one completion ("Done"); refused while the count-down cannot have run out
    /// since the view was shown, and a second time (409).
    /// </summary>
    public static readonly ServiceRequest Watched = new("linkAdvertWatched", "/adverts/watched", AdvertWords.Table,
        [FormFields.Table, FormFields.IdUser, AdvertFields.View, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>Where the service serves an advert's picture, a PNG: this followed by the advert's id and ".png".</summary>
    public const string PicturePrefix = "/adverts/pictures/";
}

/// <summary>The adverts' own form fields.</summary>
public static class AdvertFields
{
    /// <summary>One of <see cref="AdvertWords.Kinds"/>.</summary>
    public const string Kind = "kind";

    /// <summary>The game's language code ("en", "vi", …); the advert's texts come in it when it has them.</summary>
    public const string Language = "lang";

    /// <summary>A view's identifier as the service issued it.</summary>
    public const string View = "view";
}

/// <summary>The adverts' fixed words.</summary>
public static class AdvertWords
{
    public const string Table = "AdvertTovh";

    /// <summary>An advert watched to its end for a reward; it cannot be skipped, only closed without the reward.</summary>
    public const string Rewarded = "rewarded";

    /// <summary>An advert between two runs, which can be skipped once its count-down has run out.</summary>
    public const string Interstitial = "interstitial";

    /// <summary>A strip across the top of the screen, shown while the game goes on.</summary>
    public const string Banner = "banner";

    /// <summary>A fixed-size panel with the advert's picture and texts, at the top of the screen.</summary>
    public const string Native = "native";

    public static readonly IReadOnlyList<string> Kinds = [Rewarded, Interstitial, Banner, Native];

    public const char FieldSeparator = ';';
}
