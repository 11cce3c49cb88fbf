using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

// The tab buttons and the ways off the page.
public sealed partial class PageAchievement
{
    public void ButtonTopCountryClick() => ShowTab(Ranking.country);

    public void ButtonTopWorldClick() => ShowTab(Ranking.world);

    public void ButtonTopMultiplayerClick() => ShowTab(Ranking.multiplayer);

    public void ButtonTopDailyClick() => ShowTab(Ranking.daily);

    /// <summary>
    /// Each tab button shows its own ranking and hides the others, so two rankings never overlap; null hides them
    /// all (the friends tab shows itself).
    /// </summary>
    void ShowTab(Ranking? kind)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        foreach (var tab in Tabs) tab.Parent?.SetActive(tab.Kind == kind);
        tabFriend?.SetActive(false);
        LightTab(buttonTopFriend, false);
        LightTab(buttonTopCountry, kind == Ranking.country);
        LightTab(buttonTopWorld, kind == Ranking.world);
        LightTab(buttonTopMultiplayer, kind == Ranking.multiplayer);
        LightTab(buttonTopDaily, kind == Ranking.daily);
    }

    void LightTab(UiImage? button, bool shown)
    {
        if (button != null) button.Color = shown ? colorTabOn : colorTabOff;
    }

    /// <summary>The menu's button: the page in place of the main screen, showing the totals.</summary>
    public void OpenFromMenu()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Modules.showScorePlay = false;
        Modules.containMainGame?.SetActive(false);
        Page?.SetActive(true);
        CallStart();
    }

    /// <summary>Watches the run that just ended, in the machine's replay viewer; the page stays as it is.</summary>
    public void ButtonWatchRunClick()
    {
        if (Modules.runRecorder.LastRun is { } run) World.Replays.Watch(RunRecordingFormat.Write(run));
    }

    /// <summary>Watches the run of the player's best score.</summary>
    public void ButtonWatchBestClick()
    {
        if (BestRun.Recording is { } run) World.Replays.Watch(RunRecordingFormat.Write(run));
    }

    /// <summary>Fetches the recording of the best run of the daily race just run, and watches it.</summary>
    public void ButtonWatchDailyClick()
    {
        if (dailyShown.Length > 0) StartRoutine(WatchDailyBest(dailyShown));
    }

    System.Collections.IEnumerator WatchDailyBest(string day)
    {
        var request = WebServiceRequests.GetDailyBest(day);
        yield return WebServiceRequests.WaitForAnswer(request);
        if (!request.Succeeded || ServiceRows.IsEmptyAnswer(request.Text)) yield break;
        byte[] recording;
        try
        {
            recording = Convert.FromBase64String(request.Text);
        }
        catch (FormatException)
        {
            yield break;
        }
        World.Replays.Watch(recording);
    }

    /// <summary>Back to the main screen's menu (also the device back key).</summary>
    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ResultPages.BackToMainScreen(Page, play: false);
    }

    /// <summary>Back to the main screen, which starts the next run at once.</summary>
    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        ResultPages.BackToMainScreen(Page, play: true);
    }

    public void ButtonShopClick()
    {
        if (!ResultPages.ShopExists) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ResultPages.OpenShop();
        Page?.SetActive(false);
    }

    /// <summary>The page's container: the store's, or this camera's parent when the store has none.</summary>
    GameObject? Page => Modules.containAchievement ?? Transform.Parent?.GameObject;
}
