/*
 * Stands a hero on one sinking platform, with the usual ground switched off, and follows the
 * platform's flags and local height while the host runs. The constructor builds the platform and
 * sets its timeFall before it spawns the hero. One test follows a whole sinking cycle and lays the
 * slab again; the other turns the sinking off.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The bonus road's sinking platform under a real hero: dip, rise, pause, drop, and armed again when laid again.</summary>
public sealed class SinkingPlatformTests : HeroFixture
{
    readonly GameObject holder;
    readonly BonusRoadDown platform;

    public SinkingPlatformTests()
    {
        ground.SetActive(false);
        holder = new GameObject("Segment");
        var slab = SinkingPlatform.Build(holder.Transform, 0, 10, 40, CourseTheme.BonusSky);
        platform = slab.GetComponent<BonusRoadDown>()!;
        platform.timeFall = new Vector2(0.5f, 0.5f);
        SpawnHero(settle: false);
    }

    [Fact]
    public void A_touch_dips_the_platform_brings_it_back_and_then_drops_it_with_the_hero()
    {
        var slab = platform.Transform;
        // The start value of -10 lies outside the range checked below, so the test fails if
        // startRunEnd is never seen.
        float lowest = 0, highestAfterDip = -10;
        bool trapSeen = false;
        Assert.True(RunUntil(() =>
        {
            float y = slab.LocalPosition.Y;
            // Only heights before the trap count, or the final drop would pass for the dip.
            if (!platform.startRunTrap && !trapSeen) lowest = MathF.Min(lowest, y);
            if (platform.startRunEnd) highestAfterDip = MathF.Max(highestAfterDip, y);
            trapSeen |= platform.GetStatusTrap();
            // -5 is deeper than the dip, so only the final drop ends the run.
            return HeroPosition.Y < -5f;
        }, 4f), "the hero never fell with the platform");
        Assert.True(platform.statusRun && trapSeen);
        Assert.InRange(lowest, -3.5f, -2.9f);
        Assert.InRange(highestAfterDip, -0.4f, 0.4f);

        // Laid again: back at its place and armed for the next touch.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(0f, slab.LocalPosition.Y);
        Assert.False(platform.statusRun || platform.GetStatusTrap());
    }

    [Fact]
    public void A_platform_that_never_plays_stays_ground()
    {
        platform.percentPlay = 0;
        host.Seconds(3f);
        Assert.False(platform.statusRun);
        // With the ground off, a height near 0 means the platform still carries the hero.
        Assert.InRange(HeroPosition.Y, -0.2f, 0.5f);
        Assert.NotEqual(StatusGame.over, Modules.statusGame);
    }
}
