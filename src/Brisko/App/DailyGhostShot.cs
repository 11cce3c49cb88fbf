using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Desktop.App;

/// <summary>
/// --daily-ghost-shot: two tries of one daily race on an empty save, as a player makes them: the first changes lane
/// early on, the second runs straight; a moment into the second, beside its hero, the first try runs as the ghost,
/// and the window saves its picture and closes.
/// </summary>
internal sealed class DailyGhostShot(DesktopHost host, string picture) : PictureDriver(host, picture)
{
    const string day = "2026-12-24";
    const int seed = 20261224;
    // The first try's swipe, and how far into the second try the picture is taken (frames of play).
    const int swipeAtFrame = 10, pictureAtFrame = 80;

    int tries;
    int playFrames;
    bool swiped;
    RunRecording? before;

    protected override void Step(World world, PageMainGame page, float frameSeconds)
    {
        if (Modules.statusGame == StatusGame.menu && HeadlessReplay.MenuReady() && !world.RunStartPending && !Modules.runRecorder.Recording)
        {
            if (tries == 2) return;
            tries++;
            playFrames = 0;
            swiped = false;
            before = Modules.runRecorder.LastRun;
            page.StartDailyRun(day, seed);
            return;
        }
        if (Modules.statusGame == StatusGame.play) playFrames++;
        if (tries == 1 && !swiped && playFrames == swipeAtFrame)
        {
            swiped = true;
            page.GiveCommand(RunCommandKind.left, 1);
        }
        if (tries == 1 && Modules.runRecorder.LastRun != before)
        {
            // Home from the first try's end, as the pause box's home button would lead.
            page.ResetGame();
            return;
        }
        if (tries == 2 && playFrames == pictureAtFrame)
        {
            TakePicture();
        }
    }
}
