using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Makes the two objects that survive the change to the game scene: the course pool (every segment of every scene,
/// built one per physics step) and the content pool (the flight trail and the pickup effects).
/// </summary>
public static class CoursePool
{
    /// <summary>The course pool with its templates and scenes, ready for <see cref="CreatePoolTerrains.CallStart"/>.</summary>
    public static GameObject BuildTerrainPool(World world)
    {
        var pool = new GameObject("PoolTerrains", world);
        var create = pool.AddComponent<CreatePoolTerrains>();
        var (_, templates) = CourseContent.BuildTemplates(world);
        create.listTypeTerrain = templates;
        create.listSceneTerrain = CourseContent.CodeLists();
        return pool;
    }

    /// <summary>The content pool: trail coins and items for flights and the pooled effects.</summary>
    public static GameObject BuildOthersPool(World world)
    {
        var others = new GameObject("PoolOthers", world);
        others.MarkSurvivesSceneLoad();
        var trail = others.AddComponent<HighItemsController>();
        // The trail runs through the flying hero's body, as the coins on the ground run through a runner's.
        trail.heighItems = HeroTuning.FlightHeight + CourseDimensions.CoinY;
        var theme = CourseTheme.RailYardDay;
        for (int i = 0; i < CourseTuning.TrailCoins; i++)
        {
            var coin = PickupFactory.Coin(others.Transform, Vector3.Zero, high: true);
            coin.SetActive(false);
            trail.listCoins.Add(coin);
        }
        TypeItems[] items = [TypeItems.magnet, TypeItems.magnet, TypeItems.xpoint, TypeItems.xpoint, TypeItems.sneaker,
            TypeItems.key, TypeItems.mysteryBox, TypeItems.jetpack, TypeItems.hoverbike];
        foreach (var kind in items)
        {
            var item = PickupFactory.Item(others.Transform, kind, Vector3.Zero, theme);
            item.GetComponent<ItemInformation>()!.heightItem = true;
            item.SetActive(false);
            trail.listItems.Add(item);
        }
        var gold = new Color(1f, 0.85f, 0.3f);
        for (int i = 0; i < 8; i++)
            trail.listParCoins.Add(CourseEffects.Effect(others.Transform, "CoinsAppear", new Color(1f, 1f, 0.8f), 10, 2.5f, null));
        for (int i = 0; i < 8; i++)
            trail.listParEatCoins.Add(CourseEffects.Effect(others.Transform, "CoinTaken", gold, 8, 4f, GameSounds.Coin));
        for (int i = 0; i < 4; i++)
            trail.listParEatItems.Add(CourseEffects.Effect(others.Transform, "ItemTaken", new Color(0.6f, 0.9f, 1f), 16, 5f,
                GameSounds.PowerUp));
        trail.CacheComponents();
        PrewarmModels(others);
        return others;
    }

    /// <summary>Copies of the mission and letter models, so arming those pickups never creates objects in a run.</summary>
    static void PrewarmModels(GameObject others)
    {
        foreach (var m in Modules.listMissions)
            if (m.model != null) PickupModelPool.Prewarm(m.model, 3, others);
        foreach (var c in Modules.listChallenge)
            if (c.model != null) PickupModelPool.Prewarm(c.model, 2, others);
    }

    /// <summary>
    /// Both pools, built at once and registered, for a game scene started without the loading screen (tools and
    /// tests). The pool's progress is then already complete.
    /// </summary>
    public static void BuildNow(World world)
    {
        var others = BuildOthersPool(world);
        var pool = BuildTerrainPool(world);
        Modules.poolTerrains = pool;
        Modules.poolOthers = others;
        pool.GetComponent<CreatePoolTerrains>()!.BuildAllNow();
    }
}
