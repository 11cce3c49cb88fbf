using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The last contact's kind and the push back into the previous lane that a stumble or a wall can start.</summary>
sealed class PushBackState : ComponentPart
{
    public TypeCollider typeCollider = TypeCollider.top;
    /// <summary>Obstacle colliders near the hero when the push back began; it is not driven into one of them.</summary>
    public List<Collider> listCollCheck = [];
    /// <summary>A push back is moving the hero this frame.</summary>
    public bool mesStartBack;
    public float speedBack = 1;
    public bool doneBackHero = true;
    /// <summary>Direction of the push back: -1 to the left, 1 to the right.</summary>
    public int sightCheckBack = 1;
    /// <summary>Where the last frame's step of the push back started, and how long it was (0 before the first).</summary>
    public float stepFromX, lastStep;
}
