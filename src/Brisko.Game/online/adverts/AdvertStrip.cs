using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// A banner or a native advert at the top of the screen: the advert's picture, title and line, shown while the game
/// goes on (it takes no touches but its own). A tap on it reports it opened; its close button hides it and reports it
/// closed. Hiding and showing again keep the advert it has; destroying drops it.
/// </summary>
public sealed class AdvertStrip : Component
{
    static readonly Dictionary<string, AdvertStrip> byKind = [];

    /// <summary>The kind of advert this strip shows: "banner" or "native".</summary>
    public string kind = AdvertWords.Banner;
    /// <summary>The label that says it is an advert.</summary>
    public Label? textAdvert;
    public UiImage? picture;
    public Label? textTitle;
    public Label? textInfo;

    LoadedAdvert? showing;
    AdvertSlot? slot;

    /// <summary>The strip that shows adverts of <paramref name="advertKind"/>, or null.</summary>
    public static AdvertStrip? For(string advertKind) =>
        byKind.TryGetValue(advertKind, out var strip) && !strip.IsDestroyed ? strip : null;

    public AdvertView? Showing => showing?.View;

    protected override void Awake() => byKind[kind] = this;

    protected override void OnDestroy()
    {
        if (For(kind) == this) byKind.Remove(kind);
    }

    /// <summary>Puts a loaded advert on the strip and shows it; its impression is reported.</summary>
    public void Show(LoadedAdvert advert, AdvertSlot from)
    {
        (showing, slot) = (advert, from);
        PageTexts.Caption(textAdvert, AllLanguages.adsLabel);
        PageTexts.Set(textTitle, advert.View.Title);
        PageTexts.Set(textInfo, advert.View.Text, bodyFont: true);
        if (picture != null) picture.Sprite = Sprite.FromTexture(advert.Picture);
        advert.Client.Shown(advert.View.View);
        GameObject.SetActive(true);
    }

    /// <summary>Shows the strip again with the advert it has; nothing when it has none.</summary>
    public void ShowAgain() => GameObject.SetActive(showing != null);

    public void Hide() => GameObject.SetActive(false);

    public void Drop()
    {
        (showing, slot) = (null, null);
        GameObject.SetActive(false);
    }

    /// <summary>A tap on the advert.</summary>
    public void ButtonAdvertClick()
    {
        if (showing == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        slot?.ReportOpened();
    }

    public void ButtonCloseClick()
    {
        if (showing == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject.SetActive(false);
        slot?.ReportClosed();
    }
}
