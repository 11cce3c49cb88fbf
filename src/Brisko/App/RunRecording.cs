using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Desktop.App;

/// <summary>
/// --record-run: the real game in the real window, on an empty save, taps play once the menu is up and lets the hero
/// run on until the run is lost, then writes the run's recording and closes. It shows that a run played through the
/// window's own frame loop (its frame times as they came) replays headless to the same result.
/// </summary>
internal sealed class RunRecordingDriver(string path) : IFrameDriver
{
    bool tapped;
    RunRecording? before;

    public bool FeedsInput => true;

    public bool Finished { get; private set; }

    public void Step(World world, float frameSeconds)
    {
        world.Step(frameSeconds);
        if (!tapped && HeadlessReplay.MenuReady())
        {
            tapped = true;
            before = Modules.runRecorder.LastRun;
            PageMainGame.Current!.GiveCommand(RunCommandKind.play, 1);
            return;
        }
        if (!tapped || Modules.runRecorder.LastRun == before || Finished) return;
        var run = Modules.runRecorder.LastRun!;
        File.WriteAllBytes(path, RunRecordingFormat.Write(run));
        // What the window's game ended the run with, for whoever compares it with a replay.
        Console.WriteLine($"recorded {run.FrameCount} frames: score {run.Claim.Score} coins {run.Claim.Coins} distance {run.Claim.Distance} state {HeadlessReplay.FinalState()}");
        Finished = true;
    }

    public void DrawOverlay(int width, int height)
    {
    }
}
