/*
 * Places barriers and pickups ahead of a fallen hero, revives it through Modules.HandleReborn and
 * checks which of them were switched off. Distance, the neverDestroy flag and the item kind each
 * decide one case.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class ReviveClearsTheWayTests : HeroFixture
{
    [Fact]
    public void AReviveClearsObstaclesAndPickupsWithinReachButKeepsGatesAndFixedPieces()
    {
        SpawnHero();
        // The revive switches off parentBarrier, so each barrier gets a parent of its own; with a
        // shared one, clearing the near barrier would hide the others too.
        BarrierInformation Barrier(float z, bool neverDestroy = false)
        {
            var info = Obstacle(0, z, new Vector3(2, 2, 2), moving: false);
            var parent = new GameObject("Barrier");
            parent.AddComponent<BarrierController>();
            info.parentBarrier = parent;
            info.neverDestroy = neverDestroy;
            return info;
        }
        ItemInformation Item(float z, TypeItems kind)
        {
            var go = Box("Item", new Vector3(5, 1, z), Vector3.One, Layers.Default);
            go.GetComponent<BoxCollider>()!.IsTrigger = true;
            var item = go.AddComponent<ItemInformation>();
            item.typeItem = kind;
            return item;
        }
        // The fixed piece at 30 and the gate at 25 are closer than this barrier at 40, which is
        // cleared, so it is their flag and kind that keep them.
        var near = Barrier(40);
        var fixedPiece = Barrier(30, neverDestroy: true);
        var far = Barrier(90); // beyond 100 × 0.78 = 78
        var coin = Item(20, TypeItems.coin);
        var gate = Item(25, TypeItems.nextGate);
        host.Frame();

        Modules.totalKey = 1;
        Modules.statusGame = StatusGame.over;
        hero.statusHero = StatusHero.fallA;
        Assert.True(Modules.HandleReborn());

        Assert.False(near.parentBarrier!.ActiveSelf);
        Assert.True(fixedPiece.parentBarrier!.ActiveSelf);
        Assert.True(far.parentBarrier!.ActiveSelf);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.True(gate.GameObject.ActiveSelf);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
