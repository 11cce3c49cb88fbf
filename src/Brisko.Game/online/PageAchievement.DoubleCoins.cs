using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

// Doubling the last run's coins for a rewarded advert, once a visit.
public sealed partial class PageAchievement
{
    /// <summary>The coin-doubling button, offered (blinking) after a run while a rewarded video is ready.</summary>
    public Button? doubleCoin;
    public UiImage? doubleCoinBackground;
    public Label? textDoubleCoin;
    public Color colorBlinkCoinA = new(0.95f, 0.62f, 0.08f, 0.97f);
    public Color colorBlinkCoinB = new(1f, 0.82f, 0.2f, 0.97f);
    public Color colorBlinkTextA = Color.White;
    public Color colorBlinkTextB = new(0.35f, 0.18f, 0.02f);

    /// <summary>The advert's answers, run at the start of the page's next frame.</summary>
    readonly Queue<Action> actionQueue = new();
    readonly Lock actionQueueLock = new();

    /// <summary>
    /// Stops the blinking; after a run offers the doubling (blinking) when a rewarded video is ready, and otherwise
    /// shows the button in colours A, off.
    /// </summary>
    void PrepareDoubleCoin(bool afterRun)
    {
        PageTexts.Caption(textDoubleCoin, AllLanguages.topDoubleCoin);
        CancelInvoke(nameof(BlinkDoubleCoin));
        lock (actionQueueLock) actionQueue.Clear();
        if (afterRun && Modules.coinPlayer > 0 && ADSController.Instance?.IsRewardedVideoReady() == true)
        {
            doubleCoin?.Interactable = true;
            Invoke(nameof(BlinkDoubleCoin), 0f);
        }
        else EndDoubleCoinOffer();
    }

    /// <summary>The coin button: the rewarded video, whose answer doubles the run's coins or ends the offer.</summary>
    public void DoubleCoins()
    {
        if (doubleCoin is not { Interactable: true } || ADSController.Instance is not { } ads) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Modules.itemBonusViewAds = "DoubleCoins";
        // The coins of this run, as they are now: what the advert pays is fixed when it is asked for.
        int coins = Modules.coinPlayer;
        ads.ShowRewardBasedVideo(() => Enqueue(() => CallReward(true, coins)), () => Enqueue(() => CallReward(false, coins)));
    }

    void Enqueue(Action action)
    {
        lock (actionQueueLock) actionQueue.Enqueue(action);
    }

    void RunQueuedActions()
    {
        while (true)
        {
            Action next;
            lock (actionQueueLock)
            {
                if (!actionQueue.TryDequeue(out next!)) return;
            }
            next();
        }
    }

    /// <summary>
    /// The advert's answer. Watched to the end: the run's coins are added once more and saved at once. Either way the
    /// offer ends for this visit. Nothing happens once the page is gone.
    /// </summary>
    void CallReward(bool result, int coins)
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (result && doubleCoin is { Interactable: true })
        {
            Modules.totalCoin = StoreCredits.Add(Modules.totalCoin, coins);
            Modules.SaveCoin();
            SetNumber(textCoin, Modules.totalCoin);
            CountUp.Start(textHighCoin, 2f * coins);
            World.Analytics.Event("Achievement", "Rewarded Action", "DoubleCoins", 2L * coins);
        }
        EndDoubleCoinOffer();
    }

    void EndDoubleCoinOffer()
    {
        CancelInvoke(nameof(BlinkDoubleCoin));
        if (doubleCoinBackground != null) doubleCoinBackground.Color = colorBlinkCoinA;
        if (textDoubleCoin != null) textDoubleCoin.Color = colorBlinkTextA;
        doubleCoin?.Interactable = false;
    }

    void BlinkDoubleCoin()
    {
        bool wasA = doubleCoinBackground?.Color == colorBlinkCoinA;
        if (doubleCoinBackground != null) doubleCoinBackground.Color = wasA ? colorBlinkCoinB : colorBlinkCoinA;
        if (textDoubleCoin != null) textDoubleCoin.Color = wasA ? colorBlinkTextB : colorBlinkTextA;
        Invoke(nameof(BlinkDoubleCoin), 0.5f);
    }
}
