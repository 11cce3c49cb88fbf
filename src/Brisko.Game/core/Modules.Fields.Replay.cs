namespace Brisko.Game.Core;

// The run's recording and the replay being played, if any.
public static partial class Modules
{
    /// <summary>Records every run from its play tap to its end; the last finished run stays readable until the next.</summary>
    public static readonly RunRecorder runRecorder = new();

    /// <summary>The recorded run this world is playing instead of the player's touches and keys, or null.</summary>
    public static RunReplay? runReplay;

    /// <summary>The seed the next run is to be played from (the daily race's); null: a fresh one.</summary>
    public static int? nextRunSeed;

    /// <summary>The daily race's day ("yyyy-MM-dd") when the next run is that race; empty otherwise.</summary>
    public static string nextRunDay = "";

    /// <summary>The daily race's day of the run in progress, or empty for an ordinary run.</summary>
    public static string runDay = "";

    /// <summary>World units the course has slid under the hero in this run.</summary>
    public static float distanceRun = 0;
}
