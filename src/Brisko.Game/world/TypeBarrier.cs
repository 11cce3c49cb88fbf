



namespace Brisko.Game.WorldItems;

/// <summary>How the hero's contact handling classifies a touch with an obstacle. Stored as a number.</summary>
public enum TypeBarrier
{
    /// <summary>The side of the contact decides: on top is ground, head-on is a crash, a side is a stumble.</summary>
    normal = 0,
    /// <summary>Every contact counts as head-on (or as a side contact when the collider is a wall).</summary>
    alwaysFall = 1,
    /// <summary>Ramps and roofs: never a head-on crash in the hero's own lane.</summary>
    neverFall = 2,
    /// <summary>Any contact only slows the hero down.</summary>
    slowSpeed = 3,
}
