using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// A menu box that hands out a free reward for a rewarded advert once its wait has run out: the bar fills over
/// <see cref="secondsCooldown"/> from the saved date stamp, the status says wait or watch, and the advert's reward
/// pays and restarts the wait. Only a paid reward restarts it: an advert that fails to load, or is closed early,
/// leaves the box ready. A stamp later than now (the clock was set back) counts as now. While the service cannot
/// be reached (the last advert failed to load) the button is off; opening the box asks for an advert again.
/// </summary>
public abstract class CooldownBox : Component
{
    public int secondsCooldown = 15;
    /// <summary>Fills as the wait runs out.</summary>
    public UiImage? runProgress;
    /// <summary>The menu's stock label of the reward.</summary>
    public Label? textNumMenu;
    /// <summary>The dialog, closed with "TriClose".</summary>
    public GameObject? messageBox;
    public bool allowClick;
    public Label? textTitle;
    public Label? textInfo;
    public Label? textStatus;
    /// <summary>The time still to wait, as minutes and seconds; empty once ready.</summary>
    public Label? textTime;
    /// <summary>The watch button: off while the box waits, while an advert is under way and when adverts cannot be had.</summary>
    public ButtonStatus? buttonViewAds;

    bool requesting;
    bool paid;
    string? message;

    /// <summary>The date stamp's prefix: "GetKey" or "GetSkis".</summary>
    protected abstract string Prefix { get; }

    /// <summary>The reward's kind as the video reward knows it: "Key" or "Skis".</summary>
    protected abstract string RewardKind { get; }

    protected abstract string[] TitleRow { get; }

    protected abstract string[] InfoRow { get; }

    /// <summary>The stock the reward goes to, for the menu's label.</summary>
    protected abstract int Stock { get; }

    public void ShowMessageBox()
    {
        message = null;
        // The last advert did not come (the service was away): ask again, and the button comes on once one has.
        if (ADSController.IsAvailable && ADSController.Instance is { rewardState: AdsState.Error } ads)
            ads.RequestRewardBasedVideo(false, null, null);
        PageTexts.Caption(textTitle, TitleRow);
        PageTexts.Caption(textInfo, InfoRow, bodyFont: true);
        UpdateTime();
        CancelInvoke(nameof(UpdateTime));
        InvokeRepeating(nameof(UpdateTime), 1f, 1f);
    }

    public void UpdateTime()
    {
        DateTime now = Engine.Time.Now;
        DateTime stamp = Modules.LoadOldDateTime(Prefix);
        if (stamp > now)
        {
            // The clock went back: the wait starts again from now, never from a date still to come.
            Modules.SaveNewDateTime(Prefix);
            stamp = now;
        }
        double elapsed = (now - stamp).TotalSeconds;
        double ratio = secondsCooldown <= 0 ? 1 : elapsed / secondsCooldown;
        allowClick = ratio >= 1;
        if (runProgress != null) runProgress.FillAmount = (float)Math.Clamp(ratio, 0, 1);
        PageTexts.Caption(textStatus, allowClick ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait);
        int left = (int)Math.Ceiling(Math.Max(0, secondsCooldown - elapsed));
        PageTexts.Set(textTime, message ?? (allowClick ? "" : $"{left / 60}:{(left % 60).ToString("00", CultureInfo.InvariantCulture)}"),
            bodyFont: message != null);
        bool canWatch = allowClick && !requesting && ADSController.IsAvailable && ADSController.Instance?.rewardState != AdsState.Error;
        if (canWatch) buttonViewAds?.Enable();
        else buttonViewAds?.Disable();
        if (!ADSController.IsAvailable && allowClick) PageTexts.Caption(textTime, AllLanguages.adsOffline, bodyFont: true);
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelInvoke(nameof(UpdateTime));
        if (messageBox != null) UiHelpers.FireTrigger(messageBox, DialogAnimation.CloseTrigger);
    }

    public void ButtonViewAdsClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        UpdateTime();
        if (!allowClick || requesting || ADSController.Instance is not { } ads || !ADSController.IsAvailable) return;
        requesting = true;
        paid = false;
        message = null;
        // The kind is the one of this request: whatever another screen asks for later, this advert pays it.
        string kind = RewardKind;
        Modules.itemBonusViewAds = kind;
        ads.RequestRewardBasedVideo(true, () => CallRewardOk(kind), CallRewardEnded);
        UpdateTime();
    }

    /// <summary>The advert was watched to the end: the reward is paid and saved, and only now does the wait restart.</summary>
    void CallRewardOk(string kind)
    {
        if (paid) return;
        paid = true;
        Modules.SaveNewDateTime(Prefix);
        Modules.RewardKeysSkis(kind);
        if (textNumMenu != null) textNumMenu.Text = Stock.ToString(CultureInfo.InvariantCulture);
        UpdateTime();
    }

    /// <summary>The request is over (closed, or the advert did not load); an advert that never came says so.</summary>
    void CallRewardEnded()
    {
        requesting = false;
        if (!paid && ADSController.Instance?.rewardState == AdsState.Error) message = AllLanguages.Text(AllLanguages.adsNoAdvert);
        UpdateTime();
    }

    // The repetition belongs to the open box.
    protected override void OnDisable() => CancelInvoke(nameof(UpdateTime));
}

/// <summary>The free-key box of the menu.</summary>
public sealed class CooldownKey : CooldownBox
{
    protected override string Prefix => "GetKey";
    protected override string RewardKind => "Key";
    protected override string[] TitleRow => AllLanguages.menuGetKeys;
    protected override string[] InfoRow => AllLanguages.menuNoteKeys;
    protected override int Stock => Modules.totalKey;
}

/// <summary>The free-hoverboard box of the menu.</summary>
public sealed class CooldownSkis : CooldownBox
{
    protected override string Prefix => "GetSkis";
    protected override string RewardKind => "Skis";
    protected override string[] TitleRow => AllLanguages.menuGetHoverboard;
    protected override string[] InfoRow => AllLanguages.menuNoteHoverboard;
    protected override int Stock => Modules.totalSkis;
}
