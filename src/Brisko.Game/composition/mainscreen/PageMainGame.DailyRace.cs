using System.Collections;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// The daily race from the menu: the day's seed from the service, then a run on it, with the player's best run of
// the day beside the hero as a ghost.
public sealed partial class PageMainGame
{
    /// <summary>The menu's daily race button; shown only when there is a service to give the day's seed.</summary>
    public GameObject? buttonDailyRace;
    public Label? textDailyRace;

    GhostRunner? ghost;
    bool askingDailySeed;

    /// <summary>The menu's daily race button: asks the service for the day's seed and starts the run on it.</summary>
    public void ButtonDailyRaceClick()
    {
        if (Modules.statusGame != StatusGame.menu || !CheckNoMessageShow() || askingDailySeed) return;
        if (Modules.linkDailySeed.Length == 0) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        StartRoutine(StartDailyRace());
    }

    IEnumerator StartDailyRace()
    {
        askingDailySeed = true;
        var request = WebServiceRequests.GetDailySeed();
        yield return WebServiceRequests.WaitForAnswer(request);
        askingDailySeed = false;
        if (!request.Succeeded || Modules.statusGame != StatusGame.menu) yield break;
        if (!DailySeedAnswer.TryParse(request.Text, out string day, out int seed)) yield break;
        StartDailyRun(day, seed);
    }

    /// <summary>Starts the day's race run on its seed, as the tap on the menu starts a run.</summary>
    public void StartDailyRun(string day, int seed)
    {
        Modules.nextRunSeed = seed;
        Modules.nextRunDay = day;
        GiveCommand(RunCommandKind.play, 1);
    }

    /// <summary>The ghost of the day's best run, for a daily race run the player has run before today.</summary>
    void PlaceGhost(string day)
    {
        RemoveGhost();
        if (day.Length == 0 || Modules.runReplay != null || containMainGame == null) return;
        if (BestRun.DailyPath(day) is not { } path) return;
        var template = Modules.listHeroUse.Find(h => h.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse);
        if (template != null) ghost = GhostRunner.Create(template, containMainGame.Transform, path);
    }

    void RemoveGhost()
    {
        if (ghost != null && !ghost.IsDestroyed) GameObject.Destroy(ghost.GameObject);
        ghost = null;
    }

    /// <summary>The daily race's ghost of this run, or null.</summary>
    public GhostRunner? Ghost => ghost is { IsDestroyed: false } g ? g : null;
}
