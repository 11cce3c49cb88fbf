using Brisko.Platform;

namespace Brisko.Game;

// The run lifecycle: reset before the menu, game over, revive.
public static partial class Modules
{
    /// <summary>
    /// Puts the store into the state of a fresh run before the main screen shows. Scene references that are not
    /// registered are skipped one by one, so a missing panel never leaves the rest of the run half reset.
    /// </summary>
    public static void ResetGame()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
        speedGame = 0.78f;
        speedAddMoreUse = 1;
        coinPlayer = 0;
        scorePlayer = 0;
        xPointPlayer = 1;
        numberXpoint = 1;
        ClearPowerUps();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        totalMysteryBox = 0;
        pitchCoin = 0.95f;
        oldTime = 0;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;

        panelCrackGlass?.SetActive(false);

        listResources?.GetComponent<LoadListEnemy>()?.CallStart();

        foreach (GameObject? panel in (GameObject?[])[panelHighScoreNow, panelViewEnemy, panelBonus,
                     panelBGEffectBonus, panelTextEffectBonus, panelTextEffectWinLose, parentResultOnline])
        {
            panel?.SetActive(false);
        }

        if (gameGuide == "YES" && panelGameGuide != null) ResetGameGuide(panelGameGuide);

        DestroyChildren(containButtonBuy);
        DestroyChildren(containMesItems);
        ShowMultiplier();

        if (poolOthers != null && !poolOthers.IsDestroyed) poolOthers.GetComponent<HighItemsController>()?.ResetAllItems();

        startViewOnline = false;
    }

    /// <summary>Back to the first step of the guided first run, with every hint of the guide showing.</summary>
    private static void ResetGameGuide(GameObject guide)
    {
        stepGuide = 0;
        foreach (Transform child in guide.Transform.Children) child.GameObject.SetActive(true);
        ShowGuideStart(guide);
    }

    private static void ShowGuideStart(GameObject guide)
    {
        Label? hint = GetChildGameObject(guide, "TextGuide")?.GetComponent<Label>();
        if (hint != null) hint.Text = AllLanguages.Text(AllLanguages.playSwipeLeft);
        GameObject? arrow = GetChildGameObject(guide, "ArrowGuide");
        if (arrow != null) arrow.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        UiImage? icon = GetChildGameObject(guide, "IconItemBuy")?.GetComponent<UiImage>();
        if (icon != null) icon.Enabled = false;
    }

    /// <summary>Shows the current multiplier on the in-run label.</summary>
    public static void ShowMultiplier()
    {
        if (textXPointPlay != null) textXPointPlay.Text = "x" + xPointPlayer;
    }

    private static void ClearPowerUps()
    {
        useSkis = false;
        usePower = false;
        useMagnet = false;
        useRocket = false;
        useJumper = false;
        useXPoint = false;
        useCable = false;
        useBonus = false;
    }

    private static void DestroyChildren(GameObject? holder)
    {
        if (holder == null) return;
        foreach (Transform child in holder.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }

    /// <summary>
    /// Ends a lost run: banks the run's coins, records a strictly better score as the new best, and opens the
    /// first result page: the new best, else the mystery boxes picked up, else the leaderboard.
    /// </summary>
    public static void HandleGameOver()
    {
        UpdateIndexRunTerrain();
        showScorePlay = true;

        totalCoin += coinPlayer;
        SaveCoin();

        if (scorePlayer > totalScore)
        {
            totalScore = scorePlayer;
            SaveScore();
            OpenResultPage(containHighScore);
            ResultPages.PageOn<PageHighScore>(containHighScore)?.CallStart();
        }
        else if (totalMysteryBox > 0)
        {
            nextPageOpenBox = "ShowAchievement";
            OpenResultPage(containOpenBox);
            ResultPages.PageOn<PageOpenMysteryBox>(containOpenBox)?.CallStart();
        }
        else
        {
            OpenResultPage(containAchievement);
            ResultPages.PageOn<PageAchievement>(containAchievement)?.CallStart();
        }
    }

    private static void OpenResultPage(GameObject? page)
    {
        if (page == null) return;
        page.SetActive(true);
        containMainGame?.SetActive(false);
    }

    /// <summary>The keys the next revive of this run costs: 1, then 2, 4, 8 and so on.</summary>
    public static int RevivePrice() => timeSaveMe >= 31 ? int.MaxValue : 1 << Math.Max(timeSaveMe, 0);

    /// <summary>
    /// Revives the hero for <see cref="RevivePrice"/> keys. False, with nothing changed, when the keys do not
    /// suffice; the caller then offers more keys.
    /// </summary>
    public static bool HandleReborn()
    {
        int price = RevivePrice();
        if (totalKey < price) return false;

        totalKey -= price;
        SaveKey();

        HeroController? hero = mainCharacter != null && !mainCharacter.IsDestroyed
            ? mainCharacter.GetComponent<HeroController>()
            : null;

        RebornGame();
        hero?.ReStart();

        parReborn?.Play();
        PlayAudioClipFree(audioParReborn, false);

        // Nothing that could end the run again is left right in front of the revived hero.
        if (hero != null) CourseClearing.ClearAround(hero.Transform.Position, CourseClearing.ReviveRadius);

        // The chaser that caught the hero falls back and takes up the chase again.
        EnemyController.Current?.ReStart(false);

        if (hero != null) hero.statusHero = StatusHero.run;
        return true;
    }

    /// <summary>The store side of a revive: back to play with no power-up, the chaser far behind.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1;
        ClearPowerUps();
        distanceEnemy = 2;
        timeSaveMe += 1;
        panelCrackGlass?.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }
}
