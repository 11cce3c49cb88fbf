/*
 * Checks which animation a hero's moves choose, on a hero spawned afresh for each test. A move
 * sets the kind in mesAniRunNow and starts a clip, whose speed and wrap mode are read from the
 * animator's current state. Each test steps through moves in order and waits for one to end where
 * the next depends on it.
 */
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public sealed class HeroAnimationTests : HeroFixture
{
    public HeroAnimationTests() => SpawnHero();

    /// <summary>
    /// Reads whichever state is playing at the moment, so it has to be asked right after the move
    /// it is meant for.
    /// </summary>
    float SpeedNow => hero.aniHero!.CurrentState!.Speed;

    [Fact]
    public void Each_action_plays_its_clip_at_its_speed()
    {
        // Landing on the ground at the start was a contact: the running clip plays on with the kind cleared.
        Assert.Equal(TypeAniRun.none, hero.mesAniRunNow);
        Assert.Equal("run", hero.aniHero!.CurrentClipName);
        Assert.Equal(1.75f, SpeedNow, 4);

        hero.MoveLeft(true);
        Assert.Equal(TypeAniRun.moveNormalLeft, hero.mesAniRunNow);
        Assert.Equal(2.25f, SpeedNow, 4);
        RunUntil(() => !hero.IsChangingLane);

        hero.MoveUp(true);
        Assert.Equal(TypeAniRun.jumpNormal, hero.mesAniRunNow);
        Assert.Equal(5.25f, SpeedNow, 4);
        Assert.Equal(WrapMode.Once, hero.aniHero!.CurrentState!.WrapMode);

        // The hero is still in the jump here, so this is a roll begun in the air.
        hero.MoveDown(true);
        Assert.Equal(TypeAniRun.downNormal, hero.mesAniRunNow);
        Assert.Equal(3f, SpeedNow, 4);
        // The roll ends with its clip and the hero runs again, whole.
        Assert.True(RunUntil(() => !hero.IsRolling, 2f));
        Assert.Equal(TypeAniRun.runNormal, hero.mesAniRunNow);
        Assert.Equal(HeroTuning.ColliderHeight, hero.myCollider!.Transform.LocalScale.Y, 4);

        Modules.usePower = true;
        // The jump is made only after any fall is over, so that it starts from the ground.
        RunUntil(() => !hero.IsFalling, 1f);
        hero.MoveUp(true);
        Assert.Equal(TypeAniRun.jumpPower, hero.mesAniRunNow);
        Assert.Equal(6f, SpeedNow, 4);
        Assert.Equal(WrapMode.Loop, hero.aniHero!.CurrentState!.WrapMode);
    }

    [Fact]
    public void A_character_without_a_fall_clip_still_falls_and_keeps_its_clip()
    {
        hero.aniFallNormal = null;
        var clip = hero.aniHero!.CurrentClipName;
        var kind = hero.mesAniRunNow;
        hero.SetAniFalling();
        Assert.Equal(StatusHero.fall, hero.statusHero);
        // Only the status changes: with no clip to play, the kind and the running clip stay as
        // they were.
        Assert.Equal(kind, hero.mesAniRunNow);
        Assert.Equal(clip, hero.aniHero.CurrentClipName);
    }

    [Fact]
    public void Running_off_a_roof_edge_is_a_fall_that_ends_on_the_ground()
    {
        // A roof the hero stands on slides away from under it.
        Obstacle(0, -10f, new System.Numerics.Vector3(4.4f, 6f, 10.4f), moving: true);
        // The roof is 6 high, so the hero is set down 0.02 above its top.
        hero.Transform.Position = new(0, 6.02f, 0);
        host.Seconds(0.1f);
        Assert.True(RunUntil(() => hero.IsFalling, 1f));
        Assert.Equal(StatusHero.fall, hero.statusHero);
        Assert.Equal(TypeAniRun.fallNormal, hero.mesAniRunNow);
        Assert.True(RunUntil(() => !hero.IsFalling, 2f));
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.InRange(HeroPosition.Y, -0.05f, 0.05f);
    }
}
