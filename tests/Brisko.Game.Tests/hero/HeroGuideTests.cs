/*
 * Checks the tutorial that advances Modules.stepGuide as the player makes the requested moves. The
 * constructor builds a small guide panel and switches the guide on before spawning the hero,
 * because the fixture's own constructor has set it to "NO". Tests then swipe or double tap and
 * read the step, the text and the arrow. Later steps are reached by setting stepGuide directly.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The guided first run: only the move the guide asks for advances it.</summary>
public sealed class HeroGuideTests : HeroFixture
{
    readonly Label text;
    readonly GameObject arrow;

    public HeroGuideTests()
    {
        var guide = new GameObject("PanelGameGuide");
        text = new GameObject("TextGuide", guide.Transform).AddComponent<Label>();
        arrow = new GameObject("ArrowGuide", guide.Transform);
        // Starts disabled so that a later test can tell that the hero's code switched it on.
        new GameObject("IconItemBuy", guide.Transform).AddComponent<UiImage>().Enabled = false;
        Modules.panelGameGuide = guide;
        Modules.gameGuide = "YES";
        Modules.stepGuide = 0;
        SpawnHero();
    }

    [Fact]
    public void Each_step_advances_only_with_the_move_it_asks_for()
    {
        // A jump is not what step 0 asks for: it is carried out, but the step stays.
        hero.MoveUp(true);
        Assert.True(hero.IsJumping);
        Assert.Equal(0, Modules.stepGuide);
        RunUntil(() => !hero.IsJumping && !hero.IsFalling, 2f);

        // Each row holds the move, the step it leads to, the text then shown and the arrow's
        // angle; null means the arrow is hidden, as a double tap has no direction.
        foreach (var (move, step, row, angle) in new (Action, int, string[], float?)[]
                 {
                     (() => hero.MoveLeft(true), 1, AllLanguages.playSwipeRight, 180f),
                     (() => hero.MoveRight(true), 2, AllLanguages.playSwipeUp, 270f),
                     (() => hero.MoveUp(true), 3, AllLanguages.playSwipeDown, 90f),
                     (() => hero.MoveDown(true), 4, AllLanguages.playUseHoverboard, null),
                 })
        {
            move();
            Assert.Equal(step, Modules.stepGuide);
            Assert.Equal(AllLanguages.Text(row), text.Text);
            Assert.Equal(angle != null, arrow.ActiveSelf);
            if (angle is float degrees) Assert.Equal(new Vector3(0, 0, degrees), arrow.Transform.LocalEulerAngles);
            // Lets the move finish before the next one, since a full jump takes up to about a
            // second.
            host.Seconds(1.2f);
        }
    }

    [Fact]
    public void Without_a_head_start_the_double_tap_ends_the_guide()
    {
        Modules.stepGuide = 4;
        Modules.totalHeadStart = 0;
        hero.UseSkis();
        Assert.Equal(5, Modules.stepGuide);
        Assert.Equal(AllLanguages.Text(AllLanguages.playBeginMove), text.Text);
        Assert.Equal("NO", Modules.gameGuide);
        // The closing text stays up for a while, so the panel is checked only after 1.1 s.
        host.Seconds(1.1f);
        Assert.False(Modules.panelGameGuide!.ActiveSelf);
    }

    [Fact]
    public void With_a_head_start_the_double_tap_points_to_the_head_start_button()
    {
        Modules.stepGuide = 4;
        Modules.totalHeadStart = 1;
        // Set to false first, so the true below must come from UseSkis.
        Modules.allowUseHoverbike = false;
        hero.UseSkis();
        Assert.Equal(5, Modules.stepGuide);
        Assert.True(Modules.allowUseHoverbike);
        Assert.Equal(AllLanguages.Text(AllLanguages.playUseHoverbike), text.Text);
        Assert.True(Modules.panelGameGuide!.Transform.Find("IconItemBuy")!.GameObject.GetComponent<UiImage>()!.Enabled);
        // The guide is still on here, unlike the case without a head start, because one more
        // action is awaited.
        Assert.Equal("YES", Modules.gameGuide);
    }

    [Fact]
    public void In_the_guided_run_a_stumble_neither_halts_the_course_nor_brings_the_chaser()
    {
        Modules.distanceEnemy = 2;
        Stumble();
        Assert.Equal(2, Modules.distanceEnemy);
        // Outside the guide a push back sets this factor to 0; here the course keeps its full
        // speed.
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
