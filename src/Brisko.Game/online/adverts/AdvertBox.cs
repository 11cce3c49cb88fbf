using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The full-screen advert box over every page: labelled as an advert, the advert's picture, title and line, and its
/// count-down on real time (it runs while the game is frozen). A rewarded advert pays only once its count-down has
/// run to the end and the service has counted the view as watched; it can be closed at any time, early for nothing.
/// An interstitial can be skipped once its count-down has run out. Closing always reports closed.
/// </summary>
public sealed class AdvertBox : Component
{
    public static AdvertBox? Current;

    public Label? textAdvert;
    public UiImage? picture;
    public Label? textTitle;
    public Label? textInfo;
    public Label? textCountDown;
    public UiImage? barCountDown;
    public GameObject? buttonClose;
    public Label? textClose;
    /// <summary>Under the count-down of a rewarded advert: closing it now pays nothing.</summary>
    public Label? textHint;

    enum Stage { Counting, Confirming, Done }

    LoadedAdvert? showing;
    AdvertSlot? slot;
    Stage stage;
    float secondsLeft;
    WebRequest? shown;
    (int seconds, Stage stage, bool paid) shownState;

    /// <summary>The advert on screen now, or null.</summary>
    public AdvertView? Showing => showing?.View;

    public bool IsRewarded => showing?.View.Kind == AdvertWords.Rewarded;

    /// <summary>The close (or skip) button can be pressed now.</summary>
    public bool CanClose => showing != null && (IsRewarded ? stage != Stage.Confirming : stage == Stage.Done);

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Shows an advert; false while another one is on screen.</summary>
    public bool Show(LoadedAdvert advert, AdvertSlot from)
    {
        if (showing != null) return false;
        (showing, slot, stage, secondsLeft) = (advert, from, Stage.Counting, advert.View.Seconds);
        shownState = (-1, stage, false);
        PageTexts.Caption(textAdvert, AllLanguages.adsLabel);
        PageTexts.Set(textTitle, advert.View.Title);
        PageTexts.Set(textInfo, advert.View.Text, bodyFont: true);
        if (picture != null) picture.Sprite = Sprite.FromTexture(advert.Picture);
        GameObject.SetActive(true);
        shown = advert.Client.Shown(advert.View.View);
        Refresh();
        from.ReportOpened();
        Log.Info($"Advert {advert.View.Advert} ({advert.View.Kind}) on screen");
        return true;
    }

    protected override void Update()
    {
        if (showing == null) return;
        // Read before any page looks at the keys next frame, so the page under the advert never acts on them.
        World.MainThread.Post(TakeKeys);
        if (stage != Stage.Counting) return;
        secondsLeft = MathF.Max(0f, secondsLeft - World.Time.UnscaledDeltaTime);
        if (secondsLeft <= 0f)
        {
            stage = Stage.Confirming;
            StartRoutine(Confirm(showing));
        }
        Refresh();
    }

    /// <summary>The count-down has run out: the service counts the view as watched, and a rewarded one then pays.</summary>
    System.Collections.IEnumerator Confirm(LoadedAdvert advert)
    {
        // The impression first: the service measures the count-down from it.
        if (shown != null) yield return WebServiceRequests.WaitForAnswer(shown);
        var watched = advert.Client.Watched(advert.View.View);
        yield return WebServiceRequests.WaitForAnswer(watched);
        if (showing != advert) yield break;
        stage = Stage.Done;
        bool paid = watched.Succeeded && watched.Text == ServiceWords.Accepted;
        if (!paid) Log.Info($"Advert {advert.View.Advert}: not counted as watched ({watched.StatusCode} {watched.ErrorBody})");
        if (paid && IsRewarded) slot?.ReportRewarded();
        Refresh(paid);
    }

    /// <summary>The close, or skip, button; also Escape and Enter.</summary>
    public void ButtonCloseClick()
    {
        if (!CanClose) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        var closedSlot = slot;
        (showing, slot, shown) = (null, null, null);
        GameObject.SetActive(false);
        closedSlot?.ReportClosed();
    }

    /// <summary>Every key but the machine's own (frame rate, full screen, screenshot) is the advert's while it shows.</summary>
    static readonly Key[] advertsKeys = [.. Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.F3 or Key.F11 or Key.F12))];

    void TakeKeys()
    {
        if (showing == null) return;
        var input = World.Input;
        bool answer = input.BackPressed || input.GetKeyDown(Key.GamepadB) || input.GetKeyDown(Key.Enter)
            || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadA);
        foreach (var key in advertsKeys)
            if (input.GetKeyDown(key)) input.TakeKeyDown(key);
        if (answer) ButtonCloseClick();
    }

    void Refresh(bool paid = false)
    {
        if (showing == null) return;
        int seconds = (int)MathF.Ceiling(secondsLeft);
        if (barCountDown != null) barCountDown.FillAmount = 1f - secondsLeft / showing.View.Seconds;
        // The labels change with the whole seconds and the stages, not with every frame.
        if ((seconds, stage, paid) == shownState) return;
        shownState = (seconds, stage, paid);
        string count = seconds.ToString(CultureInfo.InvariantCulture);
        string text = stage switch
        {
            Stage.Counting => string.Format(CultureInfo.InvariantCulture,
                AllLanguages.Text(IsRewarded ? AllLanguages.adsRewardIn : AllLanguages.adsSkipIn), count),
            Stage.Done when IsRewarded && paid => AllLanguages.Text(AllLanguages.adsRewardEarned),
            _ => "",
        };
        PageTexts.Set(textCountDown, text);
        PageTexts.Set(textHint, IsRewarded && stage == Stage.Counting ? AllLanguages.Text(AllLanguages.adsNoReward) : "", bodyFont: true);
        buttonClose?.SetActive(CanClose);
        PageTexts.Caption(textClose, IsRewarded ? AllLanguages.adsClose : AllLanguages.adsSkip);
    }
}
