using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

// Opening the page: captions, counters, the character, the loading state of the rankings and the score post.
public sealed partial class PageAchievement
{
    const float retrySeconds = 1f;

    /// <summary>The tabs' captions' size, where their words fit.</summary>
    public const int tabCaptionSize = 30;

    public void CallStart()
    {
        openedOnFrame = World.Time.FrameCount;
        ChangeAllLanguage();

        bool afterRun = Modules.showScorePlay;
        float shownCoins = afterRun ? Modules.coinPlayer : Modules.totalCoin;
        float shownScore = afterRun ? Modules.scorePlayer : Modules.totalScore;

        SetNumber(textKey, Modules.totalKey);
        SetNumber(textCoin, Modules.totalCoin);
        CountUp.Start(textHighScore, shownScore);
        CountUp.Start(textHighCoin, shownCoins);

        PrepareDoubleCoin(afterRun);
        ShowCharacter(afterRun);
        Modules.showScorePlay = false;

        buttonShop?.SetActive(ResultPages.ShopExists);
        // The run just ended and the best run can be watched when their recordings are there.
        buttonWatchRun?.SetActive(afterRun && Modules.runRecorder.LastRun != null);
        buttonWatchBest?.SetActive(BestRun.Recording != null);
        dailyShown = afterRun ? Modules.runDay : "";
        buttonWatchDaily?.SetActive(dailyShown.Length > 0 && Modules.linkDailyBest.Length > 0);

        foreach (var tab in Tabs) ShowLoading(tab, !tab.Built);

        StartFriends();
        statusPost = false;
        if (GameObject.ActiveInHierarchy) StartRoutine(ScorePost.Run(ok => statusPost = ok));
        // A daily race run just ended: it goes to the day's ranking with its recording.
        if (afterRun && GameObject.ActiveInHierarchy && Modules.runRecorder.LastRun is { DailyDay.Length: > 0 } daily)
            StartRoutine(DailyRacePost.Run(daily));
        Invoke(nameof(PostScoreWorld), 0f);
    }

    /// <summary>Refills every caption of the page in the current language.</summary>
    public void ChangeAllLanguage()
    {
        mirror?.ApplyForLanguage();
        PageTexts.Caption(textPlay, AllLanguages.menuPlay);
        PageTexts.Caption(textScore, AllLanguages.topScore);
        PageTexts.Caption(textShop, AllLanguages.menuShop);
        foreach (var label in textTopCountry) PageTexts.Caption(label, AllLanguages.topTopCountry);
        foreach (var label in textTopWorld) PageTexts.Caption(label, AllLanguages.topTopWorld);
        foreach (var label in textTopMultiplayer) PageTexts.Caption(label, AllLanguages.topTopMultiplayer);
        foreach (var label in textTopDaily) PageTexts.Caption(label, AllLanguages.topTopDaily);
        FriendsCaptions();
        foreach (var captions in (List<Label>[])[textTopFriend, textTopCountry, textTopWorld, textTopMultiplayer, textTopDaily])
            foreach (var caption in captions) PageTexts.FitWords(caption, tabCaptionSize);
        foreach (var tab in Tabs)
        {
            var loading = tab.Loading?.GetComponentInChildren<Label>(includeInactive: true);
            PageTexts.Caption(loading, AllLanguages.topLoading);
        }
    }

    /// <summary>
    /// Once the score post of this visit is confirmed, fetches the rankings; until then it looks again every
    /// second. A post that never succeeds leaves the rankings loading for the whole visit.
    /// </summary>
    void PostScoreWorld()
    {
        if (!statusPost)
        {
            Invoke(nameof(PostScoreWorld), retrySeconds);
            return;
        }
        if (!GameObject.ActiveInHierarchy) return;
        StartRoutine(GetScoreCountry());
        StartRoutine(GetDataMultiplayer());
        StartRoutine(GetScore());
        if (Modules.linkDailySeed.Length > 0 && Modules.linkDailyList.Length > 0) StartRoutine(GetDailyRanking());
    }

    static void SetNumber(Label? label, double value)
    {
        if (label != null) label.Text = PageTexts.Number(value);
    }
}
