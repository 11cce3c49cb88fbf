namespace Brisko.Protocol;

/// <summary>
/// What a run and a race can give, agreed between the game and its service: the service refuses a post that claims
/// more, and the game's tests check that its own tuning stays within these figures.
/// </summary>
public static class ScoreRules
{
    /// <summary>
    /// The most points a second of running can bring: the course's top speed (38 units a second at the speed cap of
    /// 1.5), doubled by a flight, times a multiplier of 30 (a run's own start of 1, up to twice the seven score
    /// boosters a player can hold, doubled by the multiplier power-up), at one point per unit.
    /// </summary>
    public const double TopPointsPerSecond = 38 * 1.5 * 2 * 30;

    /// <summary>
    /// The points a second of running brings at the course's starting speed (38 units a second at 0.78) with no
    /// power-up: a best score whose run length a save does not know is sent with the time this rate needs for it.
    /// </summary>
    public const double StartPointsPerSecond = 38 * 0.78;

    /// <summary>The shortest a two-player race can be: its three-second countdown and the run's start.</summary>
    public const int ShortestRaceSeconds = 5;

    /// <summary>The most race results one post may carry, wins, losses and abandoned races together.</summary>
    public const int MostRacesPerPost = 50;

    /// <summary>The most race results one player may add in a day.</summary>
    public const int MostRacesPerDay = 500;

    /// <summary>The most points any run can score, whatever its length claims: a full day at the top rate.</summary>
    public const long MostSecondsPerRun = 24 * 60 * 60;
}
