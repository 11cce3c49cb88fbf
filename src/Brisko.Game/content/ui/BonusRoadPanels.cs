/*
 * Builds the three panels that a bonus road lays over the run, each as a child of the given play
 * object, switched off on return and ready for a caller to activate. Every builder makes the
 * objects first, then gives the panel an Animator whose clips find children by name and drive
 * opacity through the panel's CanvasGroup. Cover runs a four-state machine steered by two
 * triggers, while the banner and the prize each play one timed clip. A clip event at the last
 * instant deactivates the panel, so nobody has to close it. The controllers are kept in static
 * fields and shared by panels built later.
 */
using System.Numerics;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The run's bonus-road interface: the golden flash that covers the change of scene, the "BONUS ROAD" banner, and the
/// prize panel of the bonus box, the missions and the challenges. Each switches itself off when its animation ends.
/// </summary>
public static class BonusRoadPanels
{
    /// <summary>
    /// These lengths drive both the key times and the switch-off events, so a change here moves
    /// them together. The banner and prize fades start 0.4 s before the end, so neither length may
    /// drop to where that point falls before the last scale key.
    /// </summary>
    const float coverOpenSeconds = 0.35f, coverCloseSeconds = 0.45f, bannerSeconds = 2.2f, prizeSeconds = 2.5f;
    const string coverHidden = "BGEffectBonusRoadHidden", coverOpen = "BGEffectBonusRoadOpen",
        coverClose = "BGEffectBonusRoadClose";

    static readonly Color coverColor = new(1f, 0.93f, 0.6f), bannerBand = new(0.05f, 0.08f, 0.14f, 0.55f);

    /// <summary>
    /// Each is built on the first call of its builder and reused after that, so changing one alters
    /// every panel that holds it.
    /// </summary>
    static AnimatorController? cover, banner, prize;

    /// <summary>The full-screen flash: it fades in on "TriOpen", holds the screen covered, fades out on "TriClose".</summary>
    public static GameObject Cover(GameObject play)
    {
        var panel = UiBuild.Panel(play, "PanelBGEffectBonus", UiBuild.Center, Vector2.Zero, new Vector2(4000, 4000),
            coverColor).GameObject;
        // Alpha starts at 0 so that activating the panel shows nothing until the open clip raises
        // it.
        panel.AddComponent<CanvasGroup>().Alpha = 0;
        var animator = panel.AddComponent<Animator>();
        animator.Controller = cover ??= CoverController();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The cycle is hidden, open, shown, close and hidden again. Only hidden listens for TriOpen
    /// and only shown listens for TriClose, so no transition here answers a close request during
    /// the 0.35 s opening.
    /// </summary>
    static AnimatorController CoverController()
    {
        var controller = new AnimatorController("BGEffectBonus");
        controller.AddState(coverHidden, Fade(coverHidden, 0, 0, 0.01f)).OnTrigger("TriOpen", coverOpen);
        controller.AddState(coverOpen, Fade(coverOpen, 0, 1, coverOpenSeconds)).AtEnd(HeroController.CoverShownState);
        // Loops with alpha held at 1, because the wait for TriClose has no fixed length. The state
        // name is the constant in HeroController, which keeps both classes on the same name.
        var shown = new AnimationClip(HeroController.CoverShownState, WrapMode.Loop, 0.5f)
            .AnimateValue("", SetAlpha, Interpolation.Step, (0f, 1f));
        controller.AddState(HeroController.CoverShownState, shown).OnTrigger("TriClose", coverClose);
        // The event sits at 0.45 s, when alpha has reached 0, so switching off causes no visible
        // jump. The exit leads back to hidden, the state that accepts the next TriOpen.
        controller.AddState(coverClose, Fade(coverClose, 1, 0, coverCloseSeconds)
                .AddEvent(coverCloseSeconds, SwitchOff))
            .AtEnd(coverHidden);
        controller.DefaultState = coverHidden;
        return controller;
    }

    /// <summary>Two lines across the screen, each with its gradient; the colour of the lower end says what it means.</summary>
    public static GameObject Banner(GameObject play)
    {
        var panel = UiBuild.Rect(play, "PanelTextEffectBonus", UiBuild.Center, new Vector2(0, 420), new Vector2(1080, 330));
        panel.AddComponent<CanvasGroup>();
        UiBuild.Panel(panel, "Band", UiBuild.Center, Vector2.Zero, new Vector2(1080, 330), bannerBand);
        // The text sits in its own container so the clip can scale it while the band behind keeps
        // its size. The clip looks it up as "Lines", so the two names must match.
        var lines = UiBuild.Rect(panel, "Lines", UiBuild.Center, Vector2.Zero, new Vector2(1080, 330));
        Line(lines, "TextTop", new Vector2(0, 70));
        Line(lines, "TextDown", new Vector2(0, -80));
        var animator = panel.AddComponent<Animator>();
        // The text pops from 0.3 to 1.12 at 0.25 s and settles at 1 by 0.4 s. The whole panel
        // stays opaque until 2.2 - 0.4 = 1.8 s, then fades to 0 just as the event switches it off.
        animator.Controller = banner ??= Single(ModulesBonusBanner.BannerState, new AnimationClip("BannerRun", WrapMode.Once,
                bannerSeconds)
            .AnimateScale("Lines", Interpolation.Smooth, (0f, new Vector3(0.3f)), (0.25f, new Vector3(1.12f)),
                (0.4f, Vector3.One), (bannerSeconds, Vector3.One))
            .AnimateValue("", SetAlpha, Interpolation.Linear, (0f, 1f), (bannerSeconds - 0.4f, 1f), (bannerSeconds, 0f))
            .AddEvent(bannerSeconds, SwitchOff));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The label starts with no text, and the gradient runs from pale yellow to orange until other
    /// colours are set.
    /// </summary>
    static void Line(GameObject lines, string name, Vector2 position)
    {
        var label = UiBuild.ShadowedText(lines, name, UiBuild.Center, position, new Vector2(1060, 150), "", 124, Color.White);
        var gradient = label.GameObject.AddComponent<Gradient>();
        gradient.StartColor = new Color(1f, 1f, 0.75f);
        gradient.EndColor = new Color(1f, 150f / 255f, 0);
    }

    /// <summary>The prize: its icon, "x" and the amount, and a title line when there is one.</summary>
    public static GameObject Prize(GameObject play)
    {
        var panel = UiBuild.Rect(play, "PanelBonus", UiBuild.Center, new Vector2(0, 40), new Vector2(520, 300));
        panel.AddComponent<CanvasGroup>();
        UiBuild.Panel(panel, "Back", UiBuild.Center, Vector2.Zero, new Vector2(520, 300), InterfaceColors.Panel, 40f);
        // Holds the icon and texts apart from the backing, so only they pop when the clip scales
        // "Content".
        var content = UiBuild.Rect(panel, "Content", UiBuild.Center, Vector2.Zero, new Vector2(520, 300));
        UiBuild.Picture(content, "Icon", UiBuild.Left, new Vector2(50, 10), new Vector2(170, 170), InterfaceIcons.Key);
        UiBuild.Text(content, "TextValue", UiBuild.Right, new Vector2(-40, 10), new Vector2(260, 150), "x0", 100,
            InterfaceColors.Coin, TextAlignment.MiddleRight);
        UiBuild.Text(content, "TextTitle", UiBuild.Bottom, new Vector2(0, 10), new Vector2(500, 60), "", 44,
            InterfaceColors.Text);
        var animator = panel.AddComponent<Animator>();
        // Same shape as the banner clip but quicker: full size by 0.35 s, fading from 2.5 - 0.4 =
        // 2.1 s.
        animator.Controller = prize ??= Single(ModulesBonusReward.PrizePanelState, new AnimationClip("PrizeShow",
                WrapMode.Once, prizeSeconds)
            .AnimateScale("Content", Interpolation.Smooth, (0f, new Vector3(0.4f)), (0.2f, new Vector3(1.1f)),
                (0.35f, Vector3.One), (prizeSeconds, Vector3.One))
            .AnimateValue("", SetAlpha, Interpolation.Linear, (0f, 1f), (prizeSeconds - 0.4f, 1f), (prizeSeconds, 0f))
            .AddEvent(prizeSeconds, SwitchOff));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The icons of the reward kinds: coins, keys, hoverboards, head starts, score boosters.</summary>
    public static List<Sprite> RewardIcons() =>
        [InterfaceIcons.Coin, InterfaceIcons.Key, InterfaceIcons.Board, InterfaceIcons.HeadStart, InterfaceIcons.ScoreBooster];

    /// <summary>
    /// A straight ramp of alpha from one value to the other over the clip. Equal ends, as in the
    /// hidden state, simply hold the value.
    /// </summary>
    static AnimationClip Fade(string name, float from, float to, float seconds) =>
        new AnimationClip(name, WrapMode.Once, seconds).AnimateValue("", SetAlpha, Interpolation.Linear, (0f, from), (seconds, to));

    /// <summary>
    /// A controller with one state and no transitions; the clip's own event is what ends the show.
    /// </summary>
    static AnimatorController Single(string state, AnimationClip clip)
    {
        var controller = new AnimatorController(state);
        controller.AddState(state, clip);
        return controller;
    }

    static void SwitchOff(GameObject target) => target.SetActive(false);

    /// <summary>
    /// Does nothing on a target without a CanvasGroup, so a panel built without one would appear
    /// and vanish with no fade.
    /// </summary>
    static void SetAlpha(GameObject target, float alpha)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = alpha;
    }
}
