using Brisko.Protocol;

namespace Brisko.Game.Core;

// The store's side of a run's recording: its result and its end.
public static partial class Modules
{
    /// <summary>What the run in progress has made so far: the score as the player sees it, the coins, the distance.</summary>
    public static RunResult RunResultNow() =>
        new((long)MathF.Round(scorePlayer), coinPlayer, (long)MathF.Round(distanceRun));

    /// <summary>The run's result is final (the offer let go, or home from the pause box): its recording ends here.</summary>
    public static RunRecording? EndRunRecording() => runRecorder.End(RunResultNow());
}
