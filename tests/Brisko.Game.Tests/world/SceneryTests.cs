/*
 * Checks the visual effects around the run in two settings. SceneryTests loads the whole game
 * scene, finds the effect's component in it, steps time and compares render settings or transforms
 * with the values before. SceneryComponentTests puts single components on bare objects in a small
 * host of its own. Settings in Modules that shape the scene, such as curvedWorld and gameGuide,
 * are set before LoadScene, while the game state is switched during a test to start or stop an
 * effect.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The scenery effects of the game scene: the drifting bend, the fog by height, the sky, shadow and spinners.</summary>
public sealed class SceneryTests : MainScreenSceneFixture
{
    /// <summary>
    /// Searches the world on each read, so it works only after LoadScene and throws if no
    /// controller exists. It also finds one whose object is switched off, which the flat-world test
    /// relies on.
    /// </summary>
    CurvedWorldController Curve => host.World.Objects.Select(o => o.GetComponent<CurvedWorldController>()).First(c => c != null)!;

    (float, float, float, float) CurveValues => (Curve.XBend, Curve.YBend, Curve.XBias, Curve.YBias);

    [Fact]
    public void The_bend_drifts_only_in_play_within_its_limits_and_the_renderer_gets_it()
    {
        // The guided run has no obstacles, so none can cut short the twenty seconds of running
        // below.
        Modules.gameGuide = "YES";
        LoadScene();
        var drift = Curve.GetComponent<CurvedController>()!;
        var menu = CurveValues;
        host.Seconds(2f);
        Assert.Equal(menu, CurveValues);

        TapAndStartRun();
        var seen = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Seconds(0.5f);
            // The set keeps distinct values only: more than 30 out of 40 samples means that the
            // bend really moves and does not just sit inside its limits.
            seen.Add(Curve.XBend);
            Assert.InRange(Curve.XBend, drift.minXBend, drift.maxXBend);
            Assert.InRange(Curve.YBend, drift.minYBend, drift.maxYBend);
            Assert.InRange(Curve.YBias, drift.minYBias, drift.maxYBias);
        }
        Assert.True(seen.Count > 30, "the sideways bend stood still");
        var look = host.World.RenderSettings;
        Assert.True(look.BendEnabled);
        Assert.Equal(new Vector2(Curve.XBend, Curve.YBend) * CurvedWorldController.BendUnit, look.Bend);
        Assert.Equal(Curve.XBias * CurvedWorldController.BiasUnit, look.BendBias.X, 3);

        // Frozen while the game is paused (time stops) and while the state is not play.
        var before = CurveValues;
        Modules.statusGame = StatusGame.flyScene;
        host.Seconds(1f);
        Assert.Equal(before, CurveValues);
    }

    [Fact]
    public void With_the_curved_world_set_off_the_world_is_drawn_flat()
    {
        Modules.curvedWorld = 0;
        Modules.gameGuide = "YES";
        LoadScene();
        TapAndStartRun();
        host.Seconds(2f);
        Assert.False(host.World.RenderSettings.BendEnabled);
        Assert.False(Curve.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fog_thins_with_the_balloon_s_height_to_its_least_and_comes_back_on_the_ground()
    {
        LoadScene();
        var fog = page.GetComponent<ChangeHeightFog>()!;
        var look = host.World.RenderSettings;
        var ground = (look.FogStart, look.FogEnd);
        Assert.Equal(ground, (fog.fogOrigin.X, fog.fogOrigin.Y));
        Assert.False(fog.Enabled);

        // The component is off after loading, so the test switches it on itself before it raises
        // the hero.
        fog.Enabled = true;
        Modules.statusGame = StatusGame.flyScene;
        var hero = Modules.mainCharacter!;
        // A kinematic body is not pulled down by gravity, so the hero keeps the height set here
        // while the frames run.
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        hero.Transform.Position = new Vector3(0, 100, 0);
        host.Frames(3);
        Assert.Equal((0f, 30f), (look.FogStart, look.FogEnd));
        Assert.Equal(0f, fog.matBGFakeCity!.Color.A);

        // Below the ground the picture must stop at full opacity and not go past 1.
        hero.Transform.Position = new Vector3(0, -20, 0);
        host.Frames(3);
        Assert.Equal(1f, fog.matBGFakeCity.Color.A);

        fog.ResetValue();
        Assert.Equal(ground, (look.FogStart, look.FogEnd));
        Assert.Equal(1f, fog.matBGFakeCity.Color.A);
    }

    [Fact]
    public void The_hero_s_shadow_lies_on_the_ground_under_it_and_goes_for_the_bonus_road_s_effect()
    {
        LoadScene();
        host.Frames(3);
        var shadow = Modules.mainCharacter!.GetComponent<ShadowFixed>()!.shadowShow!;
        Assert.True(shadow.ActiveSelf);
        var hero = Modules.mainCharacter.Transform.Position;
        Assert.Equal(hero.X, shadow.Transform.Position.X, 3);
        // The height comes from the terrain under the hero plus a small lift, not from the hero's
        // own height, so a jump should leave the shadow on the ground.
        Assert.Equal(Modules.pointHeroTerrain + ShadowFixed.Lift, shadow.Transform.Position.Y, 2);

        Modules.statusGame = StatusGame.bonusEffect;
        host.Frame();
        Assert.False(shadow.ActiveSelf);
    }

    [Fact]
    public void The_sky_turns_with_game_time_within_a_turn_and_stops_with_reduced_effects()
    {
        LoadScene();
        var sky = host.World.Objects.Select(o => o.GetComponent<RotateSkyBox>()).First(c => c != null)!;
        // At 90 degrees a second, five seconds make 450 degrees, more than a full turn, so the
        // wrap to 0 to 360 is tested. The expected angle uses the world's clock because time may
        // already have passed while loading.
        sky.speed = 90;
        host.Seconds(5f);
        float angle = sky.mySky!.Transform.LocalEulerAngles.Y;
        Assert.InRange(angle, 0f, 360f);
        Assert.Equal((float)(host.World.Time.Time * 90 % 360), angle, 0.5f);

        Modules.reducedEffect = 2;
        host.Seconds(0.5f);
        Assert.Equal(angle, sky.mySky.Transform.LocalEulerAngles.Y, 3);
    }
}

/// <summary>The small self-contained scenery components.</summary>
public sealed class SceneryComponentTests : StaticStateFixture
{
    /// <summary>
    /// The fixed seed makes random choices repeat from run to run.
    /// </summary>
    readonly HeadlessHost host = new(randomSeed: 5);

    [Fact]
    public void A_picture_spins_while_looked_at_and_goes_back_to_its_rest_angles()
    {
        var picture = new GameObject("Thumbnail");
        var spin = picture.AddComponent<RotateZModels>();
        spin.originAngle = new Vector3(50, -215, -10);
        picture.Transform.LocalEulerAngles = spin.originAngle;
        host.Seconds(1f);
        Assert.Equal(-10f, picture.Transform.LocalEulerAngles.Z, 1);
        spin.StartRotate();
        host.Seconds(1f);
        Assert.NotEqual(-10f, picture.Transform.LocalEulerAngles.Z, 1);
        spin.StopRotate();
        // No frame runs in between, so StopRotate itself must restore the angles. They must also
        // read back as given, with -215 not turned into 145.
        Assert.Equal(spin.originAngle, picture.Transform.LocalEulerAngles);

        var quad = new GameObject("Fan").AddComponent<RotateQuads>();
        host.Seconds(0.5f);
        // Half a second gives 50 degrees, so the default speed is 100 degrees a second.
        Assert.Equal(50f, quad.Transform.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// The portrait rows follow -135 + 25 * width / height: 480 / 800 is 0.6, which gives -120. The
    /// landscape row stops at -110, the value that line reaches at a ratio of 1.
    /// </summary>
    [Theory]
    [InlineData(480, 800, -120f)]
    [InlineData(1080, 1920, -120.9375f)]
    [InlineData(300, 1000, -127.5f)]
    [InlineData(100, 1000, -132.5f)]
    [InlineData(1920, 1080, -110f)]
    public void The_streaks_turn_with_the_screen_s_shape(int width, int height, float angle)
    {
        host.Input.ScreenWidth = width;
        host.Input.ScreenHeight = height;
        var streaks = new GameObject("Streaks").AddComponent<RotateParticleSpeed>();
        host.Frame();
        float yaw = streaks.Transform.LocalEulerAngles.Y;
        // The yaw may read back as 0 to 360, so 240 is turned into -120 before comparing.
        Assert.Equal(angle, yaw > 180 ? yaw - 360 : yaw, 2);
    }

    [Fact]
    public void An_effect_goes_after_its_particles_and_its_extra_time_and_one_told_to_stay_stays()
    {
        var effect = new GameObject("Burst");
        // The object stays off until the lifetime and the extra time are set, so the effect starts
        // with both known. Together they make 0.5 + 0.3 = 0.8 seconds: it still exists at 0.7 and
        // is gone by 0.9.
        effect.SetActive(false);
        effect.AddComponent<ParticleSystem>().Lifetime = 0.5f;
        effect.AddComponent<DestroyParticle>().timeMore = 0.3f;
        var stays = new GameObject("Stays");
        // A value of -1 means never remove, so this object must outlive the other by seconds.
        stays.AddComponent<DestroyParticle>().timeMore = -1;
        effect.SetActive(true);
        host.Seconds(0.7f);
        Assert.False(effect.IsDestroyed);
        host.Seconds(0.2f);
        Assert.True(effect.IsDestroyed);
        host.Seconds(5f);
        Assert.False(stays.IsDestroyed);
    }

    [Fact]
    public void A_waiting_sign_goes_once_its_picture_has_arrived()
    {
        var sign = new GameObject("Waiting");
        var picture = new GameObject("Avatar").AddComponent<UiImage>();
        sign.AddComponent<AutoDisableMe>().imageCheck = picture;
        // While the picture has no sprite the sign has to stay, however many frames pass; setting
        // the sprite is the only change before it goes.
        host.Seconds(0.2f);
        Assert.True(sign.ActiveSelf);
        picture.Sprite = InterfaceIcons.Avatar;
        host.Seconds(0.1f);
        Assert.False(sign.ActiveSelf);
    }
}
