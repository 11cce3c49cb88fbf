using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The hero's trigger handling: the first touch of a pickup's trigger by the hero's collider takes the pickup.
public sealed partial class HeroController
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (IsDisplayCopy) return;
        PickupTaking.TakeByHero(other.GameObject, GameObject);
    }
}
