using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// What happens when the hero's collider enters a pickup's trigger during play. The hero's trigger handling calls
/// <see cref="TakeByHero"/> with the object it touched.
/// </summary>
public static class PickupTaking
{
    /// <summary>How long the camera watches a gate before it returns to the hero.</summary>
    public const float gateWatchSeconds = 2f;

    /// <summary>
    /// Takes the pickup on <paramref name="touched"/> (or on a parent of it), if any. Returns true when a pickup was
    /// taken; outside play, for an untouchable coin group and for objects without a pickup nothing happens.
    /// </summary>
    public static bool TakeByHero(GameObject touched, GameObject hero)
    {
        if (Modules.statusGame != StatusGame.play) return false;
        var item = touched.GetComponentInParent<ItemInformation>();
        if (item == null || !item.GameObject.ActiveInHierarchy) return false;
        return Take(item, hero);
    }

    static bool Take(ItemInformation item, GameObject hero)
    {
        var kind = item.typeItem;
        var position = item.Transform.Position;
        switch (kind)
        {
            case TypeItems.trampoline:
            case TypeItems.roadBonus:
                hero.Transform.Position = position;
                break;
            case TypeItems.balloon:
                TakeBalloon(item, hero);
                return true;
            case TypeItems.nextGate:
                if (item.pointFllow != null) GateWatch.Begin(item);
                else HeroItems.Run(hero, kind, position.X);
                return true;
            case TypeItems.startTunner:
            case TypeItems.endTunner:
                HeroItems.AllowHoverbike(kind == TypeItems.endTunner);
                return true;
        }

        var effects = HighItemsController.Current;
        if (kind == TypeItems.coin)
        {
            if (item.pulled || !item.IsRevealed) return false;
            effects?.PlayEffectEatCoins(position);
        }
        else
        {
            if (kind == TypeItems.challenge) HeroItems.RememberLetter(hero, item.valueText, item.indexText);
            effects?.PlayEffectEatItems(position);
        }

        item.ResetItem();
        if (kind != TypeItems.trampoline && kind != TypeItems.roadBonus) item.GameObject.SetActive(false);
        HeroItems.Run(hero, kind, position.X);
        return true;
    }

    static void TakeBalloon(ItemInformation item, GameObject hero)
    {
        var position = item.Transform.Position;
        hero.Transform.Position = position;
        var carried = hero.Transform.Find(CarriedBalloonName);
        if (carried != null) PickupModelPool.Return(carried.GameObject);
        if (item.carryModel != null)
        {
            var copy = PickupModelPool.Borrow(item.carryModel, hero.Transform);
            copy.Name = CarriedBalloonName;
            copy.Transform.Position = item.meshShow?.Transform.Position ?? position;
            var collider = copy.GetComponent<Collider>();
            if (collider != null) collider.Enabled = false;
        }
        item.ResetItem();
        item.GameObject.SetActive(false);
        HeroItems.Run(hero, TypeItems.balloon, position.X);
    }

    /// <summary>Name of the balloon copy the hero carries.</summary>
    public const string CarriedBalloonName = "HotAirBalloon";
}
