using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Desktop.App;

/// <summary>
/// --goals-shot: runs on an empty save carrying a mission and the challenge GEM, the hero running straight on, until
/// one of them takes the word's first letter; a moment later, still in play with the challenge panel showing the word half taken,
/// the window saves its picture and closes. A run lost before that is followed by the next, from the next seed.
/// </summary>
internal sealed class GoalsShot(DesktopHost host, string picture) : PictureDriver(host, picture)
{
    const string mission = "7;x;2;10;0;250", challenge = "1;a;GEM;1;3,6";
    const int mostTries = 40, framesAfterLetter = 8;

    int tries;
    int seed = 1;
    int framesSinceLetter = -1;
    RunRecording? before;

    protected override void Step(World world, PageMainGame page, float frameSeconds)
    {
        if (Modules.statusGame == StatusGame.menu && HeadlessReplay.MenuReady() && !world.RunStartPending && !Modules.runRecorder.Recording)
        {
            if (tries++ == mostTries)
            {
                Log.Warning($"--goals-shot: no run took a letter in {mostTries} tries");
                GiveUp();
                return;
            }
            Modules.dataMissionsUse = mission;
            Modules.dataChallengeUse = challenge;
            Modules.SaveDataMissions();
            Modules.SaveDataChallenge();
            before = Modules.runRecorder.LastRun;
            framesSinceLetter = -1;
            Modules.nextRunSeed = seed++;
            page.GiveCommand(RunCommandKind.play, 0);
            return;
        }
        if (Modules.runRecorder.LastRun != before && Modules.statusGame != StatusGame.play)
        {
            page.ResetGame();
            return;
        }
        if (framesSinceLetter < 0 && Modules.listTextColect.Count == 1 && Modules.panelChallenge is { ActiveSelf: true }) framesSinceLetter = 0;
        if (framesSinceLetter >= 0 && ++framesSinceLetter == framesAfterLetter && Modules.statusGame == StatusGame.play)
        {
            TakePicture();
        }
    }
}
