/*
 * Changes process-wide static state on purpose, calls StaticState.Reset and checks what is left.
 * One test covers plain values, a list and the log sink, resetting twice; the other covers the
 * pickup pool's record of copies lent in a headless world. What a test expects has to be read or
 * set up before the reset, since the reset wipes it.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class StaticStateTests : StaticStateFixture
{
    [Fact]
    public void One_reset_puts_back_the_store_the_helpers_flags_and_the_log_as_a_new_process_has_them()
    {
        // The spread copies the hero list, so the Add below cannot change the expected value along
        // with the live one.
        var sink = Log.Sink;
        (int coins, string[] heroes, string key) = (Modules.totalCoin, [.. Modules.listHeroUnlock], SaveLoadData.khoaBiMat);

        Modules.totalCoin = coins + 123;
        Modules.listHeroUnlock.Add("009");
        SaveLoadData.khoaBiMat = "zzzzz";
        DeviceLanguage.overrideLanguage = "Japanese";
        ResultPagePreview.requested = "box";
        Log.Sink = _ => { };
        StaticState.Reset();

        Assert.Equal(coins, Modules.totalCoin);
        Assert.Equal(heroes, Modules.listHeroUnlock);
        Assert.Equal(key, SaveLoadData.khoaBiMat);
        Assert.Null(DeviceLanguage.overrideLanguage);
        Assert.Null(ResultPagePreview.requested);
        Assert.Same(sink, Log.Sink);

        // A list changed in place after the reset does not change what the next reset puts back.
        Modules.listHeroUnlock.Add("010");
        StaticState.Reset();
        Assert.Equal(heroes, Modules.listHeroUnlock);
    }

    [Fact]
    public void After_a_reset_the_pickup_pool_has_forgotten_the_copies_it_lent_in_an_earlier_world()
    {
        var host = new HeadlessHost();
        var model = new GameObject("Balloon", host.World);
        var holder = new GameObject("Pool", host.World);
        PickupModelPool.Prewarm(model, 1, holder);
        // The pool holds one prewarmed copy, so this loan uses it up and the next one has to make
        // a late copy: the count becomes 1.
        var lent = PickupModelPool.Borrow(model, holder.Transform);
        PickupModelPool.Borrow(model, holder.Transform);
        Assert.Equal(1, PickupModelPool.LateCopies);

        StaticState.Reset();

        Assert.Equal(0, PickupModelPool.LateCopies);
        PickupModelPool.Return(lent);
        Assert.True(lent.ActiveSelf, "a copy the pool no longer knows was taken back");
    }
}
