/*
 * Builds the hero, chaser and police car templates and checks what the game takes from them: ids
 * in list order, bones found by name, clip references that are filled, and clips that really move
 * bones. Each test builds its own templates, so none depends on another. Where time has to pass,
 * the headless host is stepped, and its frames advance the animation and the siren.
 */
using System.Collections;
using System.Reflection;
using Brisko.Game.Content;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public sealed class HeroTemplatesTests : StaticStateFixture
{
    readonly HeadlessHost host = new();

    [Fact]
    public void The_seven_characters_are_distinct_models_in_the_hero_list_order_with_every_bone()
    {
        var holder = new GameObject("Templates");
        // The holder is switched off before the templates are built under it, so they are examined
        // without being active in the scene.
        holder.SetActive(false);
        var templates = HeroTemplates.BuildAll(holder.Transform);
        Assert.Equal(["001", "002", "003", "004", "005", "006", "007"],
            templates.Select(t => t.GetComponent<HeroController>()!.idHero));
        // A set keeps equal strings once, so two characters sharing head and chest would leave
        // fewer than seven entries.
        var signatures = new HashSet<string>();
        foreach (var template in templates)
        {
            var hero = template.GetComponent<HeroController>()!;
            Assert.Equal(CharacterBones.CodeBody, hero.codeBody);
            foreach (var bone in CharacterBones.Animated.Append(CharacterBones.BoneSkis).Append(CharacterBones.HeadTop)
                         .Append(CharacterBones.Back))
                Assert.NotNull(bone == CharacterBones.Model ? template.Transform.Find(bone) : template.Transform.FindDescendant(bone));
            // The models differ in their meshes: vertex counts and colours of head and chest.
            var head = template.Transform.FindDescendant(CharacterBones.Head)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            var chest = template.Transform.FindDescendant(CharacterBones.Chest)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            signatures.Add($"{head.Vertices.Length}/{head.Colors![0]}/{chest.Vertices.Length}/{chest.Colors![0]}");
        }
        Assert.Equal(7, signatures.Count);
    }

    [Fact]
    public void Every_clip_reference_of_a_character_is_filled_and_its_clip_drives_real_bones()
    {
        var template = HeroTemplates.Build(CharacterLooks.Kiki, null);
        var hero = template.GetComponent<HeroController>()!;
        var player = hero.aniHero!;
        // Reflection walks the public instance fields, so a clip field added to HeroController
        // later is checked without a change here. Fields of other types are passed over.
        foreach (var field in typeof(HeroController).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(AnimationClip))
            {
                var clip = (AnimationClip?)field.GetValue(hero);
                Assert.True(clip != null, field.Name);
                // A filled reference is not enough: the player must also know the clip by its
                // name.
                Assert.True(player.HasClip(clip!.Name), field.Name);
            }
            else if (field.FieldType == typeof(List<AnimationClip>))
            {
                Assert.True(((IList)field.GetValue(hero)!).Count > 0, field.Name);
            }
        }
        // The knee's angles are read before the run clip starts and again after a quarter second.
        // If the clip's tracks missed the skeleton's bones, the knee would still be at rest.
        var knee = template.Transform.FindDescendant(CharacterBones.LegLowerL)!;
        var rest = knee.LocalEulerAngles;
        hero.CallAniMenu(hero.aniRunNormal, 1f);
        host.Seconds(0.25f);
        Assert.NotEqual(rest, knee.LocalEulerAngles);
    }

    [Fact]
    public void CallAniMenu_returns_the_play_time_of_the_clip_at_its_speed()
    {
        var hero = HeroTemplates.Build(CharacterLooks.Akio, null).GetComponent<HeroController>()!;
        // The play time is the clip's length divided by the speed, compared to four decimals:
        // speed 1 gives the full length, speed 2 half of it, and no clip gives 0.
        Assert.Equal(hero.aniOhNoMenu!.Length, hero.CallAniMenu(hero.aniOhNoMenu, 1, false), 4);
        Assert.Equal(hero.aniIdleMenu!.Length / 2f, hero.CallAniMenu(hero.aniIdleMenu, 2), 4);
        Assert.Equal(0f, hero.CallAniMenu(null, 1));
    }

    [Fact]
    public void The_chaser_and_the_police_car_come_with_their_clips_and_lamps()
    {
        var chaser = PoliceTemplates.BuildChaser(null).GetComponent<EnemyController>()!;
        Assert.NotNull(chaser.aniEnemy);
        foreach (var clip in new[] { chaser.aniRun, chaser.aniJump, chaser.aniFall, chaser.aniStan, chaser.aniAttack, chaser.aniIdleStart })
            Assert.True(clip != null && chaser.aniEnemy!.HasClip(clip.Name));
        var car = PoliceTemplates.BuildPoliceCar(null);
        var siren = car.GetComponent<SirenLights>()!;
        host.Frame();
        // The lamp is compared with its own state 0.3 s later, which holds only if it switched an
        // odd number of times in between. A changed blink interval can therefore fail this test.
        bool first = siren.FirstLit;
        host.Seconds(0.3f);
        Assert.NotEqual(first, siren.FirstLit);
    }
}
