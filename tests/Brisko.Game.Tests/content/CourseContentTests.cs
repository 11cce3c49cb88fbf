/*
 * Tests the course in two ways: as data, by reading the scenes and the character maps of the
 * recipes, and as objects, by building templates or a running course in the fixture's world. The
 * data tests go through the recipes row by row and lane by lane, and put the recipe code into the
 * failure message. Lanes are indexed 0 to 2 in a row's text but reported as -1 to 1. The template
 * tests build their own holder and search its hierarchy, while the one-minute run goes through the
 * pool, the camera's course and the hero, in that order.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using L = Brisko.Game.Content.SegmentLegend;

namespace Brisko.Game.Tests;

/// <summary>The shipped course: it loads, it is fair, it holds every kind of content, and it runs without making objects.</summary>
public sealed class CourseContentTests : CourseFixture
{
    [Fact]
    public void Shipped_course_builds_and_runs_a_minute_without_creating_objects()
    {
        CoursePool.BuildNow(world);
        var camera = new GameObject("MainCamera", world);
        camera.AddComponent<Camera>();
        var course = CourseSetup.AddToMainGame(camera);
        Hero();
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        host.Frames(120);
        // The count is read only after 120 frames of play, so objects made while the run gets
        // going are not held against it. The next 3600 frames must leave it unchanged.
        long before = GameObject.CreatedCount;
        host.Frames(60 * 60);
        Assert.Equal(before, GameObject.CreatedCount);
        // A run that stood still would create no objects either, so the score has to prove that
        // the hero really covered ground.
        Assert.True(Modules.scorePlayer > 1000, $"score {Modules.scorePlayer}");
        Assert.DoesNotContain(logged, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void Three_normal_scenes_of_ten_segments_or_more_with_variants_and_a_bonus_scene()
    {
        var normal = CourseContent.Scenes.Where(s => !s.Bonus).ToList();
        Assert.True(normal.Count >= 3);
        // As many distinct themes as scenes means that no two normal scenes share one.
        Assert.Equal(normal.Count, normal.Select(s => s.Theme).Distinct().Count());
        foreach (var scene in normal)
        {
            Assert.True(scene.Order.Count >= 10, scene.Name);
            Assert.Contains(scene.Segments, r => r.Variants.Count > 0 && r.PercentRan > 0);
            // Checked apart from the fixed ten, so raising ShowFront above the length of a scene's
            // order fails here.
            Assert.True(scene.Order.Count >= CourseTuning.ShowFront);
        }
        Assert.Contains(CourseContent.Scenes, s => s.Bonus && s.Order.Count > CourseTuning.ShowBack);
    }

    /// <summary>
    /// One free lane is enough for a row to pass. Each row is judged alone, so the free lane may
    /// change from one row to the next.
    /// </summary>
    [Fact]
    public void Every_row_of_every_map_leaves_a_lane_without_a_train()
    {
        foreach (var recipe in CourseContent.Recipes())
            for (int row = 0; row < recipe.Rows.Length; row++)
                Assert.True(recipe.Rows[row].Any(c => !L.BlocksLane(c)), $"{recipe.Code} row {row}");
    }

    [Fact]
    public void A_train_coming_towards_the_hero_has_a_clear_lane_in_front_and_stays_on_its_own_segment()
    {
        // Until the hero meets it, a train starting 100 ahead travels 100 × 7.8 / (29.6 + 7.8) ≈ 21 units itself.
        const float travel = 21f;
        foreach (var recipe in CourseContent.Recipes())
            for (int lane = 0; lane < 3; lane++)
            {
                // Stays -1 when the lane has no moving train, and the lane is then skipped.
                int last = -1;
                // Later rows overwrite earlier ones, which leaves the train row nearest the hero:
                // row numbers grow towards the hero while z falls.
                for (int row = 0; row < recipe.Rows.Length; row++)
                    if (recipe.Rows[row][lane] == L.MovingTrain) last = row;
                if (last < 0) continue;
                // RowZ gives the middle of a row, so half a row is taken off to reach the edge
                // facing the hero. On a segment 60 long, which ends at -30, that edge must lie at
                // -9 or higher to leave room for the 21 units of travel.
                float nearEdge = recipe.RowZ(last) - SegmentRecipe.RowLength / 2;
                Assert.True(nearEdge - travel >= -recipe.Length / 2, $"{recipe.Code} lane {lane - 1} runs off its segment");
                for (int row = last + 1; row < recipe.Rows.Length; row++)
                    Assert.True(recipe.Rows[row][lane] == L.Empty, $"{recipe.Code} row {row} lane {lane - 1} is in the train's way");
            }
    }

    /// <summary>
    /// Builds the templates once and searches them with inactive objects included, so parts that
    /// start switched off count as content too.
    /// </summary>
    [Fact]
    public void The_course_holds_every_kind_of_obstacle_and_pickup_on_their_layers()
    {
        var (holder, templates) = CourseContent.BuildTemplates(world);
        var barriers = new List<BarrierInformation>();
        var items = new List<ItemInformation>();
        var controllers = new List<BarrierController>();
        holder.GetComponentsInChildren(barriers, includeInactive: true);
        holder.GetComponentsInChildren(items, includeInactive: true);
        holder.GetComponentsInChildren(controllers, includeInactive: true);

        // The kinds come from the enum itself, so a new TypeBarrier value fails here until some
        // segment holds such a barrier.
        foreach (TypeBarrier kind in Enum.GetValues<TypeBarrier>()) Assert.Contains(barriers, b => b.typeBarrier == kind);
        Assert.Contains(barriers, b => b.isWallLeft && b.neverDestroy);
        Assert.Contains(barriers, b => b.isWallRight && b.neverDestroy);
        Assert.All(barriers, b => Assert.Equal(Layers.Barrier, b.GameObject.Layer));
        // One and the same controller must meet all three conditions: negative speed, a horn and
        // lights.
        Assert.Contains(controllers, c => c.speedMove < 0 && c.audioHorn != null && c.listLights != null);

        // Listed by hand, unlike the barrier kinds: a new TypeItems value is not asked for until
        // it is added here.
        TypeItems[] kinds = [TypeItems.coin, TypeItems.key, TypeItems.hoverboard, TypeItems.scoreBooster,
            TypeItems.headStart, TypeItems.mysteryBox, TypeItems.magnet, TypeItems.jetpack, TypeItems.sneaker,
            TypeItems.missions, TypeItems.challenge, TypeItems.nextGate, TypeItems.startTunner, TypeItems.endTunner];
        foreach (var kind in kinds) Assert.Contains(items, i => i.typeItem == kind);
        Assert.Contains(items, i => i.objectOther != null);
        Assert.Contains(controllers, c => c.objectOther != null);

        foreach (var t in templates)
        {
            var info = t.GetComponent<TerrainInformation>()!;
            // A floating segment has no ground: its sinking platforms carry the hero.
            var floor = t.Transform.Find("Ground")?.GameObject ?? t.GetComponentInChildren<BonusRoadDown>(includeInactive: true)?.GameObject;
            Assert.Equal(Layers.Terrain, floor!.Layer);
            Assert.Equal(Layers.Default, info.objectTwoSide!.Layer);
            // The scenery at the sides must carry no collider at any depth, even a switched-off
            // one.
            Assert.Null(info.objectTwoSide.GetComponentInChildren<Collider>(includeInactive: true));
        }
        Assert.NotEmpty(holder.GetComponentsInChildrenList<ChangeLightFence>());
    }

    [Fact]
    public void Coin_groups_carry_their_magnet_flight_switched_off()
    {
        var (holder, _) = CourseContent.BuildTemplates(world);
        var coins = holder.GetComponentsInChildrenList<ItemInformation>().Where(i => i.typeItem == TypeItems.coin).ToList();
        // Assert.All passes on an empty list, so the coins must be shown to exist first.
        Assert.NotEmpty(coins);
        Assert.All(coins, c => Assert.False(c.GetComponent<MoveToMagnet>()!.Enabled));
    }
}
