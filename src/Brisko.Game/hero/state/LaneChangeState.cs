using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The hero's lane change in progress and the lanes it is between.</summary>
sealed class LaneChangeState : ComponentPart
{
    /// <summary>A lane change is moving the hero this frame.</summary>
    public bool mesStartMove;
    public float speedMove = 1;
    public bool doneMoveLeftRight = true;
    /// <summary>The lane change is held where it is (a side stumble or a crash stopped it).</summary>
    public bool stopMoveLeftRight;
    /// <summary>Direction of the change: -1 to the left, 1 to the right.</summary>
    public int sightCheckMove = 1;
    /// <summary>The point a push back returns to: the lane the hero came from, at its height.</summary>
    public Vector3 oldPointBefore;
    public int numberLaneOld, numberLaneNew;
}
