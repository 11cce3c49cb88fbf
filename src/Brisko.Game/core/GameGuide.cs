namespace Brisko.Game.Core;

/// <summary>
/// The guided first run: the words <see cref="Modules.gameGuide"/> holds (and the save keeps), and the steps
/// <see cref="Modules.stepGuide"/> goes through, each waiting for the command the guide asks for.
/// </summary>
public static class GameGuide
{
    /// <summary>The guided run is still to be played.</summary>
    public const string pending = "YES";

    /// <summary>The guided run is over: completed, or passed over by a run started from the online page.</summary>
    public const string done = "NO";

    public static bool Pending => Modules.gameGuide == pending;

    public const int stepSwipeLeft = 0;
    public const int stepSwipeRight = 1;
    public const int stepSwipeUp = 2;
    public const int stepSwipeDown = 3;
    public const int stepDoubleTap = 4;
    /// <summary>The last lesson, when the player owns a head start: the head start button.</summary>
    public const int stepHeadStart = 5;
    public const int stepFinished = 6;
}
