/*
 * Checks the new-best page, the leaderboard's character display and the preview option of the
 * command line. The page tests fill static Modules fields, open a page through its container and
 * CallStart, and then advance game time or send input. The preview tests use a bare headless host
 * and look at what ReadCommandLine leaves in its result, in the requested page and in the world's
 * storage.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Every test starts with a set of built characters and one of them chosen, since the pages show a
/// copy of the chosen one.
/// </summary>
public class HighScorePageTests : LeaderboardFixture
{
    public HighScorePageTests()
    {
        ServiceSettings.SetBase("");
        var holder = new GameObject("Characters", host.World);
        // Switched off before the templates are built under it, so that they are inactive in the
        // scene from the start.
        holder.SetActive(false);
        Modules.listHeroUse = HeroTemplates.BuildAll(holder.Transform);
        // The second character is chosen, so a page that simply took the first in the list would
        // fail the id check.
        Modules.codeHeroUse = Modules.listHeroUse[1].GetComponent<HeroController>()!.idHero;
    }

    /// <summary>
    /// The container is activated before CallStart, the order in which the tests here open a page.
    /// </summary>
    void Open()
    {
        Modules.containHighScore!.SetActive(true);
        HighScore.CallStart();
    }

    [Fact]
    public void The_new_best_counts_up_under_its_title_while_the_chosen_character_runs_in_and_stops_on_its_mark()
    {
        Modules.totalScore = 12345;
        Open();
        var page = HighScore;
        var hero = page.myHero!;
        Assert.Equal(Modules.codeHeroUse, hero.GetComponent<HeroController>()!.idHero);
        Assert.Equal(page.pointBeginHero, hero.Transform.LocalPosition);
        Assert.Equal(("NEW HIGH SCORE", "Tap to continue"), (page.textTitleHighScore!.Text, page.textTapToContinue!.Text));

        // One second is 20 frames of 0.05 seconds, so the 10% tolerance allows the distance to be
        // off by two frames of movement.
        Run(1f);
        Assert.Equal("12345", page.textHighScore!.Text);
        float travelled = Vector3.Distance(page.pointBeginHero, hero.Transform.LocalPosition);
        Assert.InRange(travelled, page.speedMove * 0.9f, page.speedMove * 1.1f);

        // Exact equality after ample time shows that the character lands on its mark and neither
        // overshoots nor keeps moving.
        Run(10f);
        Assert.Equal(page.pointShowHero, hero.Transform.LocalPosition);

        // Reopening must replace the character: the old one is destroyed, possibly some frames
        // later, and a new object takes its place.
        Modules.containHighScore!.SetActive(false);
        Open();
        Assert.True(RunUntil(() => hero.IsDestroyed));
        Assert.NotSame(hero, page.myHero);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_tap_goes_on_to_the_boxes_of_the_run_or_else_to_the_leaderboard(int boxes, bool toBoxes)
    {
        Modules.totalMysteryBox = boxes;
        // Starts with a different target, so the later check proves that the tap itself set the
        // leaderboard as the page after the boxes.
        Modules.nextPageOpenBox = "ShopItems";
        Open();
        HighScore.TapToContinue();

        Assert.False(Modules.containHighScore!.ActiveSelf);
        Assert.Equal(toBoxes, Modules.containOpenBox!.ActiveSelf);
        Assert.Equal(!toBoxes, Modules.containAchievement!.ActiveSelf);
        if (toBoxes)
        {
            Assert.Equal(PageOpenMysteryBox.nextLeaderboard, Modules.nextPageOpenBox);
            Assert.NotNull(MysteryBox.mysteryBoxUse);
        }
        else
        {
            Assert.True(Leaderboard.panelLoadingC!.ActiveSelf);
        }
    }

    [Fact]
    public void The_back_key_taps_on_and_the_page_it_opens_does_not_take_the_same_press()
    {
        Open();
        host.Frame();

        // If the leaderboard also took this press, it would close again at once and the last
        // assertion would fail.
        host.PressKey(Key.Escape);
        Assert.False(Modules.containHighScore!.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);
    }

    [Fact]
    public void The_leaderboard_shows_the_stunned_model_after_a_run_and_the_character_from_a_menu()
    {
        // The stunned model carries only a MeshRenderer, so the absence of a HeroController on the
        // shown object tells it from a copy of the whole character.
        var template = PageCharacter.ChosenTemplate()!;
        var stunned = new GameObject("Stunned", template.Transform);
        stunned.AddComponent<MeshRenderer>();
        template.GetComponent<HeroController>()!.modelIdelStun = stunned;

        Modules.showScorePlay = true;
        Modules.containAchievement!.SetActive(true);
        Leaderboard.CallStart();
        var shown = Leaderboard.mainCharacter!;
        Assert.Null(shown.GetComponent<HeroController>());
        Assert.NotNull(shown.GetComponent<MeshRenderer>());
        Assert.Equal(new Vector3(0, 180, 0), Rounded(shown.Transform.LocalEulerAngles));
        Assert.Equal(new Vector3(Leaderboard.scaleShowHero), shown.Transform.LocalScale);

        // The flag is not set again, so this call expects the first one to have used it up and
        // shows the character itself.
        Leaderboard.CallStart();
        var menuCopy = Leaderboard.mainCharacter!;
        Assert.True(menuCopy.GetComponent<HeroController>()!.IsDisplayCopy);
        Assert.Equal(Leaderboard.pointShowHero, menuCopy.Transform.LocalPosition);
    }

    /// <summary>
    /// Angles read back from a rotation carry small float errors, so they are compared in whole
    /// degrees; a value just under 360 would become 360, not 0.
    /// </summary>
    static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}

/// <summary>
/// These tests need only a world with storage, so they skip the page fixture and its characters.
/// </summary>
public class HighScorePreviewTests : StaticStateFixture
{
    readonly HeadlessHost host = new();

    [Fact]
    public void The_preview_option_is_taken_off_the_command_line_and_uses_a_throwaway_save()
    {
        var saved = host.World.Storage.Store;
        // The option followed by a separate value removes both arguments, while its neighbours
        // keep their order; the form with an equals sign is tried below.
        var rest = ResultPagePreview.ReadCommandLine(["--service", "http://x", "--result-page", "box", "--lang=ja"]);
        Assert.Equal(["--service", "http://x", "--lang=ja"], rest);
        Assert.Equal("box", ResultPagePreview.requested);
        Assert.NotSame(saved, host.World.Storage.Store);

        // Cleared first, because the field is static and would still hold "box"; null afterwards
        // shows that an unknown page name is dropped, though its argument is still taken off.
        ResultPagePreview.requested = null;
        Assert.Empty(ResultPagePreview.ReadCommandLine(["--result-page=nothing"]));
        Assert.Null(ResultPagePreview.requested);
    }

    [Theory]
    [InlineData("http://scores.example", false, false)]   // the players' service: rankings read, nothing posted
    [InlineData("http://127.0.0.1:5999", true, true)]     // the preview's own throwaway service
    [InlineData("", false, true)]                          // no service at all
    public void A_preview_posts_its_made_up_score_only_to_a_service_of_its_own(string service, bool throwaway, bool posts)
    {
        ServiceSettings.SetBase(service);
        ResultPagePreview.serviceIsThrowaway = throwaway;
        // The service and the throwaway flag are set before this call, because reading the option
        // is what settles the device id checked next.
        ResultPagePreview.ReadCommandLine(["--result-page", "leaderboard"]);
        Assert.Equal(posts, host.World.Storage.DeviceId != ScorePost.noDevice);
    }
}
