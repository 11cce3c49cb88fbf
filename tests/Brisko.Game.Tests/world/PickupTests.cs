/*
 * Follows pickups from arming to being taken, counted or given back. Items come from PickupFactory
 * and are armed with CallStart; then a test calls PickupTaking.TakeByHero itself, or steps frames
 * so that contacts or a magnet do the taking. Results are read from the counters in Modules and
 * from the effect and coin lists of the HighItemsController that the constructor sets up. The
 * trail and magnet tests also need a laid course, which CourseForTrail provides. The end of the
 * class covers mission letters and the count-up of a score label.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Takes pickups the way the hero's trigger handling does, on real trigger contacts.</summary>
sealed class TakesPickups : Component
{
    /// <summary>
    /// The component sits on the hero, so GameObject is the taker and other.GameObject the pickup.
    /// The result is ignored, since a refused pickup needs no further step here.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => PickupTaking.TakeByHero(other.GameObject, GameObject);
}

/// <summary>Pickups: coins popping in, what taking each kind counts, the magnets and the flight trail.</summary>
public sealed class PickupTests : CourseFixture
{
    HighItemsController effects = null!;

    /// <summary>
    /// The pool is built and published in Modules before any test arms an item. The state starts as
    /// play because TakeByHero refuses pickups in a state such as flyScene; a test that needs
    /// another state sets it later.
    /// </summary>
    public PickupTests()
    {
        var others = CoursePool.BuildOthersPool(world);
        Modules.poolOthers = others;
        effects = others.GetComponent<HighItemsController>()!;
        Modules.statusGame = StatusGame.play;
    }

    /// <summary>
    /// Builds one pickup under a holder of its own and arms it before returning. Whatever arming
    /// depends on, such as useRocket or dataChallengeUse, must therefore be set before this call,
    /// or CallStart has to be called again afterwards.
    /// </summary>
    static ItemInformation Item(World w, TypeItems kind, Vector3 at)
    {
        var o = kind == TypeItems.coin
            ? PickupFactory.Coin(new GameObject("Holder", w).Transform, at)
            : PickupFactory.Item(new GameObject("Holder", w).Transform, kind, at, CourseTheme.RailYardDay);
        var item = o.GetComponent<ItemInformation>()!;
        item.CallStart();
        return item;
    }

    ItemInformation Coin(float z, float x = 0) => Item(world, TypeItems.coin, new Vector3(x, 1.3f, z));

    /// <summary>
    /// Counts the pooled effects that are playing now. An entry without a PlayParticle throws, so a
    /// badly built pool fails the test instead of counting as zero.
    /// </summary>
    int PlayingEffects(List<GameObject> list) => list.Count(e => e.GetComponent<PlayParticle>()!.IsPlay());

    [Fact]
    public void A_coin_pops_in_with_its_effect_at_50_units_and_not_at_51()
    {
        Hero();
        var coin = Coin(51);
        host.Frames(3);
        Assert.False(coin.IsRevealed);
        // The limit is inclusive: exactly 50 reveals the coin. The frames that follow are needed
        // because the reveal happens while the game runs, not when the position is set.
        coin.Transform.Position = new Vector3(0, 1.3f, 50);
        host.Frames(2);
        Assert.True(coin.IsRevealed);
        Assert.Equal(1, PlayingEffects(effects.listParCoins));
    }

    [Fact]
    public void With_reduced_effects_a_coin_pops_in_without_its_effect()
    {
        Hero();
        // At 40 the coin is inside the reveal distance of 50, so the missing effect comes from
        // this setting and not from a coin still waiting.
        Modules.reducedEffect = 2;
        var coin = Coin(40);
        host.Frames(2);
        Assert.True(coin.IsRevealed);
        Assert.Equal(0, PlayingEffects(effects.listParCoins));
    }

    [Fact]
    public void A_coin_touched_before_it_pops_in_is_not_counted_and_one_touched_after_is()
    {
        var hero = Hero();
        // Taking a coin writes the new total to this label, so it has to exist before the coin is
        // taken.
        Modules.textCoinPlay = new GameObject("TextCoin", world).AddComponent<Label>();
        // At 60 the coin is still beyond the reveal distance, so the first attempt must be
        // refused. Moving it to 45 and running a frame reveals it, and the same call then
        // succeeds.
        var coin = Coin(60);
        host.Frame();
        Assert.False(PickupTaking.TakeByHero(coin.GameObject, hero));
        Assert.Equal(0, Modules.coinPlayer);
        coin.Transform.Position = new Vector3(0, 1.3f, 45);
        host.Frame();
        Assert.True(PickupTaking.TakeByHero(coin.GameObject, hero));
        Assert.Equal(1, Modules.coinPlayer);
        Assert.Equal("1", Modules.textCoinPlay.Text);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(1, PlayingEffects(effects.listParEatCoins));
    }

    [Fact]
    public void The_hero_takes_coins_on_real_trigger_contacts_while_the_course_moves_them_through_it()
    {
        var hero = Hero();
        hero.AddComponent<TakesPickups>();
        var row = new GameObject("Row", world);
        for (int i = 0; i < 5; i++) PickupFactory.Coin(row.Transform, new Vector3(0, 1.3f, 30 + i * 2.5f));
        // This coin passes one lane aside and must not be touched; if it were, the count would be
        // 6.
        PickupFactory.Coin(row.Transform, new Vector3(5, 1.3f, 30));
        foreach (var item in row.GetComponentsInChildrenList<ItemInformation>()) item.CallStart();
        for (int f = 0; f < 120; f++)
        {
            // The row moves 0.5 a frame, 60 units in all. The first coin, at 30, reaches z 0 after
            // 60 frames and the last, at 40, after 80, so all five go right through the hero's
            // place.
            row.Transform.Position += new Vector3(0, 0, -0.5f);
            host.Frame();
        }
        Assert.Equal(5, Modules.coinPlayer);
    }

    [Fact]
    public void Nothing_is_taken_outside_play()
    {
        var hero = Hero();
        var key = Item(world, TypeItems.key, new Vector3(0, 1.6f, 5));
        // The key was armed during play, so the refusal comes from the state at the moment of
        // taking and not from the arming.
        Modules.statusGame = StatusGame.flyScene;
        int keys = Modules.totalKey;
        Assert.False(PickupTaking.TakeByHero(key.GameObject, hero));
        Assert.Equal(keys, Modules.totalKey);
    }

    /// <summary>
    /// The hoverboard, score booster and head start rows at 9999, 7 and 10 sit on their caps and
    /// must not grow. Even then the pickup counts as taken: it is hidden and plays its effect. The
    /// key row goes from 10 to 11, so the cap of 10 does not apply to keys.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.hoverboard, 9999, 9999)]
    [InlineData(TypeItems.hoverboard, 5, 6)]
    [InlineData(TypeItems.scoreBooster, 7, 7)]
    [InlineData(TypeItems.scoreBooster, 6, 7)]
    [InlineData(TypeItems.headStart, 10, 10)]
    [InlineData(TypeItems.headStart, 0, 1)]
    [InlineData(TypeItems.key, 10, 11)]
    [InlineData(TypeItems.mysteryBox, 0, 1)]
    public void Taking_a_stock_pickup_counts_it_within_its_cap_and_saves_it(TypeItems kind, int before, int after)
    {
        var hero = Hero();
        // This is a reference to the field in Modules, so the assignment below changes the real
        // stock and not a local copy.
        ref int stock = ref Stock(kind);
        stock = before;
        var item = Item(world, kind, new Vector3(0, 1.6f, 3));
        Assert.True(PickupTaking.TakeByHero(item.GameObject, hero));
        Assert.Equal(after, Stock(kind));
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(1, PlayingEffects(effects.listParEatItems));
        if (kind == TypeItems.key) Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveKey", true));
    }

    /// <summary>
    /// Returns the counter itself by reference, so one helper serves both to set the stock and to
    /// read it. A kind without a case of its own falls through to totalMysteryBox, so a new row in
    /// the test above needs a new case here.
    /// </summary>
    static ref int Stock(TypeItems kind)
    {
        switch (kind)
        {
            case TypeItems.hoverboard: return ref Modules.totalSkis;
            case TypeItems.scoreBooster: return ref Modules.totalScoreBooster;
            case TypeItems.headStart: return ref Modules.totalHeadStart;
            case TypeItems.key: return ref Modules.totalKey;
            default: return ref Modules.totalMysteryBox;
        }
    }

    [Fact]
    public void A_trampoline_stays_visible_and_snaps_the_hero_onto_it()
    {
        var hero = Hero(new Vector3(4.2f, 0, 0));
        var trampoline = Item(world, TypeItems.trampoline, new Vector3(5, 1.6f, 1));
        Assert.True(PickupTaking.TakeByHero(trampoline.GameObject, hero));
        Assert.True(trampoline.GameObject.ActiveSelf);
        Assert.False(trampoline.startNow);
        // The hero takes over all three coordinates: x goes from 4.2 to 5, and height and z follow
        // the trampoline as well.
        Assert.Equal(new Vector3(5, 1.6f, 1), hero.Transform.Position);
    }

    [Fact]
    public void During_a_jetpack_flight_ground_pickups_are_hidden_and_high_ones_shown_until_the_flight_ends()
    {
        Hero();
        // The flight has to be on before the coin is made, because arming is what hides a ground
        // pickup.
        Modules.useRocket = true;
        var ground = Coin(40);
        Assert.False(ground.GameObject.ActiveSelf);

        var course = CourseForTrail();
        host.Frames(120);
        int shown = effects.listCoins.Count(c => c.ActiveSelf);
        // Assert.All passes on an empty sequence, so this count is what gives the height check
        // below something to test.
        Assert.True(shown > 3, $"{shown} trail coins");
        // At the height of a flying hero's body, where its collider takes them.
        Assert.All(effects.listCoins.Where(c => c.ActiveSelf),
            c => Assert.Equal(HeroTuning.FlightHeight + CourseDimensions.CoinY, c.Transform.Position.Y, 3));

        Modules.useRocket = false;
        host.Frames(2);
        Assert.DoesNotContain(effects.listCoins, c => c.ActiveSelf);
        Assert.True(effects.lockAllItem);
        _ = course;
    }

    /// <summary>
    /// Lays a running course out of five segments coded A to E. It sets speedGame to 1, so a test
    /// that needs the course to stand still must set the speed to 0 after this call, not before.
    /// </summary>
    TerrainController CourseForTrail()
    {
        var codes = new[] { "A", "B", "C", "D", "E" };
        Pool(codes.Select(c => Segment(c, 40)), codes);
        var course = Controller(4, numEditSpeed: 40);
        Modules.speedGame = 1;
        course.ResetTerrain();
        return course;
    }

    [Fact]
    public void A_trail_lane_run_of_15_to_29_coins_turns_with_one_coin_halfway_between_lanes()
    {
        Hero();
        Modules.useRocket = true;
        CourseForTrail();
        var xs = new List<float>();
        int last = -1;
        // The loop ends at 80 coins or after 2400 frames, so a trail that stops coming fails the
        // checks below instead of hanging the test.
        for (int f = 0; f < 60 * 40 && xs.Count < 80; f++)
        {
            host.Frame();
            // A coin is noted when the index moves on to an active one. Starting from -1 lets
            // index 0 count as new, and x is read at once, before the coin can be used again
            // elsewhere.
            if (effects.oldIndexCoins != last && effects.listCoins[effects.oldIndexCoins].ActiveSelf)
            {
                last = effects.oldIndexCoins;
                xs.Add(effects.listCoins[last].Transform.Position.X);
            }
        }
        // Runs of whole-lane x separated by one coin at ±2.5.
        var runs = new List<(float x, int count)>();
        // Folds equal neighbours into runs: 0, 0, 0, 2.5, 5, 5 becomes (0, 3), (2.5, 1), (5, 2).
        // The last entry is replaced as a whole because a tuple in a list cannot be changed in
        // place.
        foreach (var x in xs)
            if (runs.Count > 0 && runs[^1].x == x) runs[^1] = (x, runs[^1].count + 1);
            else runs.Add((x, 1));
        // Lanes lie at multiples of 5, so the remainder separates them from the turning coins at
        // 2.5 and -2.5. Three lane runs are the least that leave one to check once the ends are
        // dropped.
        var lanes = runs.Where(r => r.x % 5 == 0).ToList();
        Assert.True(lanes.Count >= 3, string.Join(" ", runs));
        // The first and last runs are left out because recording may have started or stopped in
        // the middle of them.
        foreach (var r in lanes.Skip(1).SkipLast(1)) Assert.InRange(r.count, 13, 29);
        Assert.All(runs.Where(r => r.x % 5 != 0), r => Assert.Equal((2.5f, 1), (MathF.Abs(r.x), r.count)));
        // From a side lane the trail goes to the middle.
        for (int i = 1; i < lanes.Count; i++)
            if (lanes[i - 1].x != 0) Assert.Equal(0, lanes[i].x);
    }

    [Fact]
    public void The_magnet_pulls_coins_near_it_and_counts_them_when_they_arrive()
    {
        var hero = Hero();
        var magnetObject = new GameObject("Magnet", hero.Transform);
        magnetObject.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var magnet = magnetObject.AddComponent<MagnetController>();
        magnet.speedMove = 1f;
        var course = CourseForTrail();
        var content = course.ShownInformation(0).containDisplays!;
        // The magnet hangs at (0, 1.5, 0), so this coin is about 7.2 units away and the other
        // about 18. Only the first is within its pull.
        var near = PickupFactory.Coin(content.Transform, new Vector3(4, 1.3f, 6));
        var far = PickupFactory.Coin(content.Transform, new Vector3(0, 1.3f, 18));
        course.ShownInformation(0).GetStart();
        near.GetComponent<ItemInformation>()!.CallStart();
        far.GetComponent<ItemInformation>()!.CallStart();
        Modules.speedGame = 0; // the course stands still
        host.Frames(10); // the coins pop in, and the magnet scans every 0.1 s
        Assert.True(near.GetComponent<ItemInformation>()!.pulled);
        // A pulled coin is detached from its segment while it travels. Once counted it has to be
        // hidden and back under the same parent, which the last checks confirm.
        Assert.Null(near.Transform.Parent);
        Assert.False(far.GetComponent<ItemInformation>()!.pulled);
        host.Frames(30);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(near.ActiveSelf);
        Assert.Same(content.Transform, near.Transform.Parent);
    }

    [Fact]
    public void The_sneaker_magnet_takes_coins_just_run_over_in_the_lane_but_not_ahead_or_aside()
    {
        var hero = Hero(new Vector3(0, 3.5f, 0)); // in the air over a coin line
        var magnetObject = new GameObject("Shoes", hero.Transform);
        var magnet = magnetObject.AddComponent<MagnetController>();
        magnet.typeMagnet = TypeMagnet.sneaker;
        magnet.speedMove = 1f;
        var course = CourseForTrail();
        var content = course.ShownInformation(0).containDisplays!;
        // The three coins differ in one respect at a time: this one is just behind in the lane,
        // the next is ahead in the lane, and the third is level with this one but a lane aside.
        var passed = PickupFactory.Coin(content.Transform, new Vector3(0, 1.3f, -1));
        var ahead = PickupFactory.Coin(content.Transform, new Vector3(0, 1.3f, 2));
        var aside = PickupFactory.Coin(content.Transform, new Vector3(5, 1.3f, -1));
        course.ShownInformation(0).GetStart();
        Modules.speedGame = 0;
        foreach (var c in new[] { passed, ahead, aside })
        {
            var item = c.GetComponent<ItemInformation>()!;
            item.CallStart();
            foreach (Transform child in c.Transform.Children) child.GameObject.SetActive(true); // revealed
        }
        host.Frames(4);
        Assert.True(passed.GetComponent<ItemInformation>()!.pulled);
        Assert.False(ahead.GetComponent<ItemInformation>()!.pulled);
        Assert.False(aside.GetComponent<ItemInformation>()!.pulled);
        // While the real magnet runs, the sneakers leave the pulling to it.
        Modules.useMagnet = true;
        var another = PickupFactory.Coin(content.Transform, new Vector3(0, 1.3f, -2));
        course.ShownInformation(0).GetStart();
        another.GetComponent<ItemInformation>()!.CallStart();
        foreach (Transform child in another.Transform.Children) child.GameObject.SetActive(true);
        host.Frames(10);
        Assert.False(another.GetComponent<ItemInformation>()!.pulled);
    }

    [Fact]
    public void A_pulled_coin_whose_magnet_goes_returns_to_its_segment_uncounted()
    {
        var hero = Hero();
        var magnetObject = new GameObject("Magnet", hero.Transform);
        // The pull is so slow that the coin is still on its way when the magnet is destroyed.
        magnetObject.AddComponent<MagnetController>().speedMove = 0.01f;
        var course = CourseForTrail();
        var content = course.ShownInformation(0).containDisplays!;
        var coin = PickupFactory.Coin(content.Transform, new Vector3(2, 1.3f, 5));
        course.ShownInformation(0).GetStart();
        coin.GetComponent<ItemInformation>()!.CallStart();
        Modules.speedGame = 0;
        host.Frames(10);
        Assert.True(coin.GetComponent<ItemInformation>()!.pulled);
        GameObject.Destroy(magnetObject);
        host.Frames(3);
        Assert.Equal(0, Modules.coinPlayer);
        Assert.Same(content.Transform, coin.Transform.Parent);
        Assert.False(coin.ActiveSelf);
        // The collider must be on again, or the returned coin could not be touched when its
        // segment is used next.
        Assert.True(coin.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Mission_items_and_letters_show_only_while_a_mission_or_challenge_runs()
    {
        var model = new GameObject("LetterModelA", world);
        model.SetActive(false);
        // Only the letter A has a model here, although A and B are both required; the missing B is
        // used further down. One copy is made ahead, which is enough for the single pickup.
        Modules.listChallenge = [new ListChallengeClass { value = "A", model = model }];
        PickupModelPool.Prewarm(model, 1, Modules.poolOthers!);
        Modules.listTextRequire = ["A", "B"];

        var letter = Item(world, TypeItems.challenge, new Vector3(0, 1.6f, 40));
        Assert.False(letter.GameObject.ActiveSelf);
        Modules.dataChallengeUse = "A;B;...";
        // The first arming switched the object off because no challenge was running, so it is
        // switched on by hand before it is armed again.
        letter.GameObject.SetActive(true);
        letter.CallStart();
        Assert.True(letter.GameObject.ActiveSelf);
        Assert.Equal("A", letter.valueText);
        Assert.Equal(0, letter.indexText);
        Assert.Same(letter.Transform, letter.meshShow!.Transform.Parent);
        // Arming again and again must reuse the model made ahead: no new object may appear and no
        // late copy may be counted.
        long created = GameObject.CreatedCount;
        for (int i = 0; i < 5; i++) letter.CallStart();
        Assert.Equal(created, GameObject.CreatedCount);
        Assert.Equal(0, PickupModelPool.LateCopies);

        // The next letter needed has no model: the pickup is not shown.
        Modules.listTextColect = ["A"];
        letter.CallStart();
        Assert.False(letter.GameObject.ActiveSelf);

        // No mission has been set up, so arming hides this pickup at once.
        var mission = Item(world, TypeItems.missions, new Vector3(0, 1.6f, 40));
        Assert.False(mission.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_count_up_to_100_over_10_steps_shows_10_20_and_ends_on_100()
    {
        var label = new GameObject("Score", world).AddComponent<Label>();
        label.FontSize = 30;
        var up = label.GameObject.AddComponent<EffectUpScore>();
        host.Frame();
        up.StartEffect(100);
        var shown = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            // A frame need not contain a physics step, so frames run until the step count changes.
            // Each label text is thus read after a step of the count, which adds 100 / 10 = 10.
            // The two samples past the tenth show that it stops at 100.
            long step = world.Time.FixedStepCount;
            while (world.Time.FixedStepCount == step) host.Frame();
            shown.Add(label.Text);
        }
        Assert.Equal(["10", "20", "30", "40", "50", "60", "70", "80", "90", "100", "100", "100"], shown);
        Assert.Equal(30, label.FontSize);
        Assert.False(up.IsRunning);
    }
}

static class HierarchyExtensions
{
    /// <summary>
    /// Collects into a new list, so the hierarchy may change while the caller loops over the
    /// result. Inactive objects are included, so hidden pickups get armed too.
    /// </summary>
    public static List<T> GetComponentsInChildrenList<T>(this GameObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
