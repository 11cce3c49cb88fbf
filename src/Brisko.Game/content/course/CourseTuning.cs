



namespace Brisko.Game.Content;

/// <summary>
/// The course's tuning, chosen for the hero's moves: a lane change of about 0.2 s and a 5-unit jump.
/// At the start speed (0.78) the course runs 38 × 0.78 ≈ 29.6 units a second: a segment of 40 passes in 1.35 s,
/// a lane change lets about 6 units go by, and a jump's 0.8 s or so in the air covers about 24 units, far more
/// than a low barrier's 0.8. At the cap (1.5) the course runs 57 units a second.
/// </summary>
public static class CourseTuning
{
    public const float NumEditSpeed = 38f;
    /// <summary>Five segments of 40 ahead: about 160 to 200 units of course, fading into the fog.</summary>
    public const int ShowFront = 5;
    public const int ShowBack = 4;
    public const float DestanShowMore = 15f;
    /// <summary>Coins the flight trail can show at once (it lays one every 5 units up to 50 ahead).</summary>
    public const int TrailCoins = 40;
}
