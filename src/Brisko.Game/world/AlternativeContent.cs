using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>What takes an obstacle's or pickup's place when the draw says it is not shown this time.</summary>
static class AlternativeContent
{
    /// <summary>Switches the alternative on and re-arms it: as an obstacle, as a pickup, or child by child as pickups.</summary>
    public static void Show(GameObject? other)
    {
        if (other == null) return;
        other.SetActive(true);
        var barrier = other.GetComponent<BarrierController>();
        if (barrier != null)
        {
            barrier.CallStart();
            return;
        }
        var item = other.GetComponent<ItemInformation>();
        if (item != null)
        {
            item.CallStart();
            return;
        }
        var children = other.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            child.SetActive(true);
            child.GetComponent<ItemInformation>()?.CallStart();
        }
    }

    /// <summary>
    /// Whether content may be armed in the current game state. Outside a run (menu, run start, balloon flight, the
    /// bonus effects) the first <see cref="Modules.rangeTakeOff"/> units in front of the hero stay clear.
    /// </summary>
    public static bool AllowedByState(float nearZ)
    {
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                return true;
            case StatusGame.menu:
            case StatusGame.start:
            case StatusGame.flyScene:
                return nearZ > Modules.rangeTakeOff;
            case StatusGame.bonusEffect:
                return Modules.useBonus || nearZ > Modules.rangeTakeOff;
            default:
                return false;
        }
    }
}
