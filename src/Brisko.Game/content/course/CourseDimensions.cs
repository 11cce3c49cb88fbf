



namespace Brisko.Game.Content;

/// <summary>
/// Sizes of the course in world units, set against the hero (about 3.3 tall, lanes 5 apart, a plain jump rises 5).
/// </summary>
public static class CourseDimensions
{
    public const float LaneWidth = 5f;
    /// <summary>Half the width of the solid ground the hero runs on.</summary>
    public const float GroundHalfWidth = 8.5f;
    /// <summary>The side walls stand just beyond the outer lanes, so a move past them is a stumble.</summary>
    public const float WallX = 9.25f;
    public const float WallThickness = 1.5f;

    /// <summary>Clearly below a plain jump's 5, so a jump in time clears it.</summary>
    public const float LowHeight = 1.6f;
    public const float LowDepth = 0.8f;
    public const float BarrierWidth = 4.2f;
    /// <summary>The high barrier's board starts above a rolling hero and reaches higher than any plain jump.</summary>
    public const float HighBottom = 2.2f;
    public const float HighTop = 6.6f;

    /// <summary>Two above a plain jump's top: a plain jump does not land on a roof, a sneaker jump (7) does.</summary>
    public const float TrainHeight = 7f;
    public const float TrainWidth = 4.4f;
    /// <summary>Ramp steps are low enough that running onto them lifts the hero instead of stopping it.</summary>
    public const float RampStep = 0.5f;
    /// <summary>
    /// The ramp is level with the roof over its last stretch. Physics lifts the hero a step only after the step has
    /// reached it, so the hero trails the slope by up to a couple of physics steps of course (about 2.3 units at
    /// the top speed); without the level stretch it would meet the train's front half a step below the roof.
    /// </summary>
    public const float RampTopFlat = 4f;

    public const float CoinY = 1.3f;
    public const float PickupY = 1.6f;
    public const float TunnelHeight = 11f;

    /// <summary>x of a lane (−1, 0, 1).</summary>
    public static float LaneX(int lane) => lane * LaneWidth;
}
