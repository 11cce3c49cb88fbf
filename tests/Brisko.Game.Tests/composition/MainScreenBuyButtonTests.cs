/*
 * Tests the in-run buttons that spend stocked head starts and score boosters. A test puts the
 * stock and the guide setting into Modules before the scene loads, starts a run, finds a button by
 * its item code and presses it. It then compares the stock in Modules with the number on the
 * button. Several conditions decide whether a press counts: the lock lifted through
 * SetAllowHoverbike, the game status, and the step of the guided run.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MainScreenBuyButtonTests : MainScreenSceneFixture
{
    /// <summary>
    /// Children without the component and destroyed buttons are passed over. Single then throws if
    /// there is no live button for the code, or more than one, so a duplicate fails the test.
    /// </summary>
    ButtonItemBuy Button(string code) =>
        page.containButtonBuy!.Transform.Children.Select(c => c.GameObject.GetComponent<ButtonItemBuy>())
            .Single(b => b != null && b.codeItem == code && !b.GameObject.IsDestroyed)!;

    static string Number(ButtonItemBuy button) =>
        Modules.GetChildGameObject(button.GameObject, "Number")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// True only if the lock image is enabled and all its children are active. False therefore
    /// means that at least one part is off, not that the whole lock is hidden.
    /// </summary>
    static bool LockShown(ButtonItemBuy button)
    {
        var icon = button.GameObject.FindDescendant("IconLock")!;
        return icon.GetComponent<UiImage>()!.Enabled && icon.Transform.Children.All(c => c.GameObject.ActiveSelf);
    }

    /// <summary>A click on the button; its command takes effect at the next frame's command point.</summary>
    void Press(ButtonItemBuy button)
    {
        button.GetComponent<Button>()!.Click();
        host.Frame();
    }

    /// <summary>
    /// The stock goes 2, still 2 after the locked press, then 1, then 0. The button is held in a
    /// variable, so it can be pressed once more while it closes.
    /// </summary>
    [Fact]
    public void Two_head_starts_pressed_twice_count_down_to_zero_and_the_button_closes()
    {
        Modules.gameGuide = "NO";
        Modules.totalHeadStart = 2;
        LoadScene();
        TapAndStartRun();
        host.Frames(2);
        var headStart = Button(ButtonItemBuy.headStart);
        Assert.Equal("2", Number(headStart));
        Assert.True(LockShown(headStart));

        // Locked until the hero says the sky is clear.
        Press(headStart);
        Assert.Equal(2, Modules.totalHeadStart);
        Modules.SetAllowHoverbike(true);
        Assert.False(LockShown(headStart));

        Press(headStart);
        Assert.Equal((1, "1"), (Modules.totalHeadStart, Number(headStart)));
        // The head start is the hoverbike, taking off from where the hero runs.
        Assert.True(Modules.useCable);
        Assert.NotNull(Modules.GetChildGameObject(Modules.mainCharacter!, "Cable"));
        host.Seconds(0.5f);
        Assert.True(Modules.mainCharacter!.Transform.Position.Y > 3f, "the hoverbike did not take off");
        // The spent head start must be in the save as well as in memory.
        Assert.Equal("1", SaveLoadData.LoadData("SaveHeadStart", true));
        Press(headStart);
        Assert.Equal((0, "0"), (Modules.totalHeadStart, Number(headStart)));
        host.Frame();
        Assert.Equal(DialogAnimation.ClosingState, headStart.GetComponent<Animator>()!.CurrentStateName);
        // A press on the closing button must not take the stock below zero.
        Press(headStart);
        Assert.Equal(0, Modules.totalHeadStart);
    }

    [Fact]
    public void With_both_kinds_the_head_start_sits_below_and_the_score_booster_above()
    {
        Modules.gameGuide = "NO";
        (Modules.totalHeadStart, Modules.totalScoreBooster) = (1, 3);
        LoadScene();
        TapAndStartRun();
        var booster = Button(ButtonItemBuy.scoreBooster);
        Assert.True(booster.Transform.LocalPosition.Y > Button(ButtonItemBuy.headStart).Transform.LocalPosition.Y);
        Assert.Equal("3", Number(booster));
        // The key does the same as a press on the booster's button: the stock goes from 3 to 2 and
        // the score multiplier becomes 2.
        host.PressKey(Brisko.Platform.Key.Q);
        Assert.Equal((2, "2"), (Modules.totalScoreBooster, Number(booster)));
        Assert.Equal(2, Modules.xPointPlayer);

        // The last head start closes its button, and the booster drops into its place.
        var headStart = Button(ButtonItemBuy.headStart);
        // The head start has to be unlocked first, or the press would not spend it and its button
        // would stay.
        Modules.SetAllowHoverbike(true);
        Press(headStart);
        // The height is taken before the fall, so the checks after 0.6 s can ask for a drop of
        // more than 80 units that still ends above -5.
        float before = booster.Transform.LocalPosition.Y;
        host.Seconds(0.6f);
        Assert.True(booster.Transform.LocalPosition.Y < before - 80f, $"the booster stayed at {booster.Transform.LocalPosition.Y}");
        Assert.True(booster.Transform.LocalPosition.Y > -5f, "the booster fell through the floor");

        // Only in play: a booster pressed after the crash is kept.
        Modules.statusGame = StatusGame.over;
        Press(booster);
        Assert.Equal(2, Modules.totalScoreBooster);
    }

    /// <summary>
    /// Both items are in stock and the hoverbike is allowed, so only the guide can hold the presses
    /// back.
    /// </summary>
    [Fact]
    public void In_the_guided_run_the_booster_does_nothing_and_the_head_start_works_only_at_step_five()
    {
        Modules.gameGuide = "YES";
        (Modules.totalHeadStart, Modules.totalScoreBooster) = (1, 1);
        LoadScene();
        TapAndStartRun();
        var booster = Button(ButtonItemBuy.scoreBooster);
        var headStart = Button(ButtonItemBuy.headStart);
        Modules.SetAllowHoverbike(true);
        Press(booster);
        Modules.stepGuide = 4;
        Press(headStart);
        Assert.Equal((1, 1), (Modules.totalHeadStart, Modules.totalScoreBooster));

        Modules.stepGuide = 5;
        Press(headStart);
        // The accepted press spends the head start, moves the guide from step 5 to 6 and ends
        // guided mode, which the next check also finds in the save.
        Assert.Equal((0, 6, "NO"), (Modules.totalHeadStart, Modules.stepGuide, Modules.gameGuide));
        Assert.Equal("NO", SaveLoadData.LoadData("SaveGameGuide", true));
        var guide = page.panelGameGuide!;
        Assert.Equal(AllLanguages.Text(AllLanguages.playBeginMove),
            Modules.GetChildGameObject(guide, "TextGuide")!.GetComponent<Label>()!.Text);
        Assert.True(guide.ActiveSelf);
        // The last hint stays up for about a second after the press, so the panel is checked as
        // shown before this wait and as hidden after it.
        host.Seconds(1.05f);
        Assert.False(guide.ActiveSelf);
    }
}
