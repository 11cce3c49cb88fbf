using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Sits on each collider object of an obstacle and tells the hero's contact handling what was touched. It has no
/// behaviour of its own beyond knowing which object the clearing around a revived hero hides.
/// </summary>
public sealed class BarrierInformation : Component
{
    /// <summary>On a hoverboard, a side contact makes the hero ride up this obstacle instead of stumbling.</summary>
    public bool supportSkis = false;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    /// <summary>The crash shown after a head-on contact.</summary>
    public TypeFalling typeFalling = TypeFalling.back;
    /// <summary>Head-on and underfoot contacts count as a contact on the hero's left side.</summary>
    public bool isWallLeft = false;
    /// <summary>Head-on and underfoot contacts count as a contact on the right side; <see cref="isWallLeft"/> wins.</summary>
    public bool isWallRight = false;
    /// <summary>Survives the clearing of the course around a revived hero (ground-like pieces: ramps, roofs).</summary>
    public bool neverDestroy = false;
    /// <summary>What the clearing hides; the own object unless configured.</summary>
    public GameObject? parentBarrier;

    // Awake rather than Start: the clearing may find a collider whose object was switched on this very frame.
    protected override void Awake() => parentBarrier ??= GameObject;
}
