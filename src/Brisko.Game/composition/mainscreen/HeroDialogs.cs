/*
 * Each dialog goes through the same three steps: Dialog makes a full-screen box with a backdrop
 * and a centred panel, the builder fills the panel and wires its buttons, and Finish adds the
 * closing and animation parts and switches the box off. The cracked glass and the resume
 * count-down skip this path, as they have no panel to animate. Build passes the main screen to
 * each dialog builder, which stores labels on it or sends button presses to it. With a null page
 * the same builders still give a working box, whose buttons then call the box's own message
 * component.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Builds the run's dialogs on the main screen's canvas and hands them to the main screen: the cracked glass, the
/// save-me box, the not-enough-keys box, the first game-over bonus box, the pause box and its resume count-down.
/// Each opens on "TriOpen" and closes on "TriClose", animating on real time so it works while the game is frozen.
/// </summary>
public static class HeroDialogs
{
    static readonly Color Dim = new(0, 0, 0, 0.5f);
    /// <summary>
    /// Made by Controller on first use and then kept, so later boxes, including those of a main
    /// screen built again, share one controller instead of making their own.
    /// </summary>
    static AnimatorController? controller;

    /// <summary>The dialogs' shared controller: the child "Panel" pops in and shrinks away; closed, the box goes off.</summary>
    static AnimatorController Controller => controller ??=
        DialogAnimation.CreateController("HeroDialog", panelPath: "Panel", closedMethod: nameof(HeroDialogClose.CloseDialog));

    /// <summary>
    /// What is stored on the page here is already switched off, so nothing shows until something
    /// activates it.
    /// </summary>
    public static void Build(PageMainGame page, GameObject root)
    {
        // The crack goes under the boxes that follow it.
        page.panelCrackGlass = CrackedGlass(root);
        page.mesSaveMeBox = SaveMeBox(page, root);
        page.mesNotEnoughKey = BuyKeysBox(page, root);
        page.bonusFirstBox = BonusFirstBox(page, root);
        page.mesPauseGame = PauseBox(page, root, out var countDown);
        page.mesCountTime = countDown;
    }

    /// <summary>
    /// The glass has no backdrop, close component or animator, so it is shown and hidden with
    /// SetActive alone. It fills the root but lets touches through, so it can stay up without
    /// stopping the controls beneath it.
    /// </summary>
    public static GameObject CrackedGlass(GameObject root)
    {
        var panel = UiBuild.Fill(root, "PanelCrackGlass");
        var image = panel.AddComponent<UiImage>();
        image.Sprite = CrackedGlassPicture.Sprite;
        image.BlocksTouches = false;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Offers a revive for keys. The page decides who hears the answers: with one, they go to its
    /// Give methods; with null, straight to the MessageSaveMe on the box. That component gets its
    /// labels, ring and share button in both cases.
    /// </summary>
    public static GameObject SaveMeBox(PageMainGame? page, GameObject root)
    {
        var box = Dialog(root, "MesSaveMe", new Vector2(760, 660), out var panel);
        var saveMe = box.AddComponent<MessageSaveMe>();
        // A tap anywhere outside the panel declines the offer.
        var outside = box.Transform.Find("PanelOutside")!.GameObject;
        var decline = outside.AddComponent<Button>();
        // On the game's screen the box's answers are commands of the run, carried out and recorded by the main screen.
        if (page != null) decline.AddListener(page, nameof(PageMainGame.GiveDecline));
        else decline.AddListener(saveMe, nameof(MessageSaveMe.PanelOutsideClick));
        // Not a place for the focus: the back key declines.
        decline.Navigable = false;
        outside.GetComponent<UiImage>()!.BlocksTouches = true;

        saveMe.textSaveMe = UiBuild.ShadowedText(panel, "TextSaveMe", UiBuild.Top, new Vector2(0, -30), new Vector2(700, 120),
            "Save me!", 84, InterfaceColors.Title);
        // Shares its centre with the revive button and is made before it. At 380 across against
        // the button's 280, it leaves a band of 50 showing all round.
        var ring = UiBuild.Picture(panel, "IconCooldown", UiBuild.Center, new Vector2(0, -40), new Vector2(380, 380),
            HeroIcons.Ring, InterfaceColors.Coin);
        // A radial fill draws a partly filled ring as an arc, so the time left can be shown
        // without resizing the picture.
        ring.FillMethod = FillMethod.Radial360;
        saveMe.iconCooldown = ring;
        // The receiver and the method name are chosen by the same test and must change together,
        // because the button finds the method by name on that receiver. The cast is needed because
        // the two component classes have no common type that ?? could pick by itself.
        var revive = UiBuild.Button(panel, "ButtonSaveMe", UiBuild.Center, new Vector2(0, -40), new Vector2(280, 280),
            InterfaceColors.Button, (Component?)page ?? saveMe,
            page != null ? nameof(PageMainGame.GiveRevive) : nameof(MessageSaveMe.ButtonSaveMeClick), 140f);
        revive.IsDefault = true;
        UiBuild.Picture(revive.GameObject, "IconKey", UiBuild.Center, new Vector2(0, 45), new Vector2(120, 120), InterfaceIcons.Key);
        saveMe.textKey = UiBuild.Text(revive.GameObject, "TextKey", UiBuild.Center, new Vector2(0, -60), new Vector2(240, 90),
            "1", 72, InterfaceColors.Text);

        UiBuild.Picture(panel, "IconKeyOwned", UiBuild.TopRight, new Vector2(-150, -150), new Vector2(70, 70), InterfaceIcons.Key);
        saveMe.totalTextKey = UiBuild.Text(panel, "TextTotalKey", UiBuild.TopRight, new Vector2(-30, -150), new Vector2(120, 70),
            "0", 52, InterfaceColors.Text, TextAlignment.MiddleRight);
        // Hung on the box, not the panel, so it stands outside the panel's frame. The panel's
        // centre is at 60 and its height 660, so its lower edge is at 60 - 330 = -270; this
        // button, 120 high and centred at -330, has its top edge at the same -270.
        saveMe.butShareVideo = ShareVideoButton(box, new Vector2(0, -330), out saveMe.textButUpVideo);
        return Finish(box);
    }

    /// <summary>
    /// Unlike the save-me box, both buttons go to the box's own MessageBuyKeys whether or not there
    /// is a page. The page only receives the labels, to fill in the numbers and captions; without
    /// one they keep the texts given here.
    /// </summary>
    public static GameObject BuyKeysBox(PageMainGame? page, GameObject root)
    {
        var box = Dialog(root, "MesNotEnoughKey", new Vector2(760, 520), out var panel);
        var keys = box.AddComponent<MessageBuyKeys>();
        var needKeys = UiBuild.ShadowedText(panel, "TextNeedKeys", UiBuild.Top, new Vector2(0, -40), new Vector2(700, 110),
            "NEED KEYS: 1", 64, InterfaceColors.Title);
        if (page != null) page.textNeedKeys = needKeys;
        UiBuild.Picture(panel, "IconKey", UiBuild.Center, new Vector2(-70, 30), new Vector2(110, 110), InterfaceIcons.Key);
        var owned = UiBuild.Text(panel, "TextTotalKeySave", UiBuild.Center, new Vector2(60, 30), new Vector2(200, 100),
            "0", 72, InterfaceColors.Text, TextAlignment.MiddleLeft);
        if (page != null) page.textTotalKeySave = owned;
        // With centres at -170 and 170 and a width of 300 each, the two buttons leave a gap of 40
        // between them and 60 to each side of the 760 wide panel.
        var apply = UiBuild.Button(panel, "ButtonApply", UiBuild.Bottom, new Vector2(-170, 40), new Vector2(300, 120),
            InterfaceColors.Button, keys, nameof(MessageBuyKeys.ButtonApply));
        apply.IsDefault = true;
        var applyText = UiBuild.FillText(apply.GameObject, "TextApply", "APPLY", 48, InterfaceColors.Text);
        var cancel = UiBuild.Button(panel, "ButtonCancel", UiBuild.Bottom, new Vector2(170, 40), new Vector2(300, 120),
            InterfaceColors.ButtonDisabled, keys, nameof(MessageBuyKeys.ButtonCancel));
        var cancelText = UiBuild.FillText(cancel.GameObject, "TextCancel", "CANCEL", 48, InterfaceColors.Text);
        if (page != null)
        {
            page.textButApply = applyText;
            page.textButCancel = cancelText;
        }
        return Finish(box);
    }

    /// <summary>
    /// The content label is given to both the MessageBonusFirst and the page, so a text set through
    /// either one shows in the same place. The close button calls the message component in both
    /// cases.
    /// </summary>
    public static GameObject BonusFirstBox(PageMainGame? page, GameObject root)
    {
        var box = Dialog(root, "BonusFirstBox", new Vector2(820, 760), out var panel);
        var bonus = box.AddComponent<MessageBonusFirst>();
        var title = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -30), new Vector2(760, 120),
            "BONUS", 90, InterfaceColors.Title);
        UiBuild.Picture(panel, "IconCoin", UiBuild.Center, new Vector2(-120, 110), new Vector2(130, 130), InterfaceIcons.Coin);
        UiBuild.Picture(panel, "IconBoard", UiBuild.Center, new Vector2(120, 110), new Vector2(150, 150), InterfaceIcons.Board);
        var content = UiBuild.Text(panel, "TextContent", UiBuild.Center, new Vector2(0, -80), new Vector2(720, 240), "", 44,
            InterfaceColors.Text);
        // The text starts empty and its length is not known here, so it wraps within its 720 width
        // instead of running out of the panel.
        content.Wrap = true;
        bonus.textContent = content;
        var ok = UiBuild.Button(panel, "ButtonClose", UiBuild.Bottom, new Vector2(0, 40), new Vector2(360, 120),
            InterfaceColors.Button, bonus, nameof(MessageBonusFirst.ButtonCloseBox));
        ok.IsDefault = true;
        var okText = UiBuild.FillText(ok.GameObject, "TextButton", "OKAY", 52, InterfaceColors.Text);
        if (page != null)
        {
            page.textTitleBonusFirst = title;
            page.textContentBonusFirst = content;
            page.textButtonBonusFirst = okText;
        }
        return Finish(box);
    }

    /// <summary>
    /// Makes two separate objects: the pause box, which is returned, and the count-down, which goes
    /// out through the parameter and is also kept by MessagePauseGame. Resume and home choose their
    /// receiver as the revive button does; the settings button exists only with a page, since only
    /// the page has its handler.
    /// </summary>
    public static GameObject PauseBox(PageMainGame? page, GameObject root, out GameObject countDown)
    {
        var box = Dialog(root, "MesPauseGame", new Vector2(720, 760), out var panel);
        var pause = box.AddComponent<MessagePauseGame>();
        // The panel stacks its parts and fits them, so a button that is not offered leaves no gap.
        var stack = panel.AddComponent<LayoutGroup>();
        stack.Axis = LayoutAxis.Vertical;
        stack.CrossAlignment = LayoutCrossAlignment.Center;
        stack.PaddingTop = stack.PaddingBottom = 50f;
        stack.Spacing = 36f;
        // The fitted height replaces the 760 asked for above. With settings hidden it is 120 + 140
        // + 120 for the parts, 2 x 36 for the gaps and 2 x 50 for the padding, 552 in all; showing
        // settings adds 110 + 36, making 698.
        stack.FitContent = true;
        UiBuild.Picture(panel, "IconPause", UiBuild.Top, new Vector2(0, -40), new Vector2(120, 120), InterfaceIcons.Pause);
        var resume = UiBuild.Button(panel, "ButtonResume", UiBuild.Center, new Vector2(0, 60), new Vector2(420, 140),
            InterfaceColors.Button, (Component?)page ?? pause,
            page != null ? nameof(PageMainGame.GiveResume) : nameof(MessagePauseGame.ButtonCloseClick));
        resume.IsDefault = true;
        UiBuild.Picture(resume.GameObject, "IconResume", UiBuild.Center, Vector2.Zero, new Vector2(100, 100), HeroIcons.Resume);
        var home = UiBuild.Button(panel, "ButtonHome", UiBuild.Center, new Vector2(0, -110), new Vector2(420, 120),
            InterfaceColors.ButtonDisabled, (Component?)page ?? pause,
            page != null ? nameof(PageMainGame.GiveHome) : nameof(MessagePauseGame.ButtonHomeClick));
        pause.textGoHome = UiBuild.FillText(home.GameObject, "TextGoHome", "HOME", 50, InterfaceColors.Text);
        if (page != null)
        {
            // Hidden until the game has a settings box for it to open.
            var settings = UiBuild.Button(panel, "ButtonSetting", UiBuild.Bottom, new Vector2(0, 50), new Vector2(420, 110),
                InterfaceColors.ButtonDisabled, page, nameof(PageMainGame.ButtonSettingClick));
            pause.textSetting = UiBuild.FillText(settings.GameObject, "TextSetting", "SETTINGS", 44, InterfaceColors.Text);
            pause.butSetting = settings.GameObject;
            settings.GameObject.SetActive(false);
        }
        // A child of the box and not of the panel, so the vertical stack neither moves it nor
        // grows to hold it.
        pause.butShareVideo = ShareVideoButton(box, new Vector2(0, -470), out pause.textButUpVideo);

        // Placed under the root beside the pause box, so switching that box off does not take the
        // count-down with it.
        countDown = CountDownBox(root);
        pause.countTimeResume = countDown;
        pause.effectCount = CountDigits(box);
        return Finish(box);
    }

    /// <summary>
    /// Holds only the words over the digits. It has no backdrop, so the scene stays in view while
    /// the player gets ready.
    /// </summary>
    static GameObject CountDownBox(GameObject root)
    {
        var box = UiBuild.Fill(root, "MesCountTime");
        var count = box.AddComponent<MessageTimeCount>();
        count.textStartIn = UiBuild.ShadowedText(box, "TextStartIn", UiBuild.Center, new Vector2(0, 160), new Vector2(800, 120),
            "Resume in", 72, InterfaceColors.Text);
        box.SetActive(false);
        return box;
    }

    /// <summary>The digits template: a big number that pops once a second on real time and counts itself down.</summary>
    static GameObject CountDigits(GameObject holder)
    {
        var digits = UiBuild.Rect(holder, "EffectCount", UiBuild.Center, Vector2.Zero, new Vector2(300, 300));
        var count = digits.AddComponent<UpdateCountTime>();
        count.myText = UiBuild.ShadowedText(digits, "TextCount", UiBuild.Center, Vector2.Zero, new Vector2(300, 300), "3", 220,
            InterfaceColors.Title);
        // The empty path scales the digits object itself: 1.6 at the start, 1 after a quarter
        // second, then slowly to 0.9. The event at the end of each one-second loop calls
        // UpdateValueCount by name, so the clip's length sets the pace of the count, and
        // UpdateCountTime must stay on the same object as the player.
        var pop = new AnimationClip("CountPop", WrapMode.Loop, 1f)
            .AnimateScale("", Interpolation.Smooth, (0f, new Vector3(1.6f)), (0.25f, Vector3.One), (1f, new Vector3(0.9f)))
            .AddEvent(1f, nameof(UpdateCountTime.UpdateValueCount));
        var player = digits.AddComponent<ClipPlayer>();
        // On game time the clip would stand still while the run is frozen, and the event that
        // moves the count on would not come.
        player.UseUnscaledTime = true;
        player.Clip = pop;
        player.PlayAutomatically = true;
        // Switched off on its own account, so opening the pause box that holds it does not start a
        // count.
        digits.SetActive(false);
        return digits;
    }

    /// <summary>The share-video button, off until video sharing switches it on and gives it its handler.</summary>
    static GameObject ShareVideoButton(GameObject box, Vector2 position, out Label? caption)
    {
        // Put together from a panel and a bare Button because there is no receiver or method to
        // name yet.
        var image = UiBuild.Panel(box, "ButtonUpVideo", UiBuild.Center, position, new Vector2(520, 120), InterfaceColors.Button, 28f);
        image.BlocksTouches = true;
        image.GameObject.AddComponent<Button>();
        caption = UiBuild.FillText(image.GameObject, "TextUpVideo", "SHARE VIDEO", 48, InterfaceColors.Text);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>A full-screen box: a dimmed backdrop and a centred panel named "Panel" that the animation scales.</summary>
    internal static GameObject Dialog(GameObject root, string name, Vector2 panelSize, out GameObject panel)
    {
        // The box is handed back still switched on and without its animator; the caller fills the
        // panel and then calls Finish. The backdrop is made before the panel so that it lies
        // behind it, and SaveMeBox looks it up by the name "PanelOutside".
        var box = UiBuild.Fill(root, name);
        var backdrop = UiBuild.Fill(box, "PanelOutside").AddComponent<UiImage>();
        backdrop.Color = Dim;
        backdrop.BlocksTouches = true;
        // Every box is read over a busy scene (the hero, the menu's buttons, the guide's words): nothing behind it shows through.
        var image = UiBuild.Panel(box, "Panel", UiBuild.Center, new Vector2(0, 60), panelSize, InterfaceColors.ReadingPanel, 48f);
        // Stops a tap on an empty part of the panel from reaching the backdrop, which in the
        // save-me box would count as declining.
        image.BlocksTouches = true;
        panel = image.GameObject;
        var fit = box.AddComponent<DialogFitsScreen>();
        (fit.panel, fit.backdrop) = (panel.Transform, backdrop.Transform);
        return box;
    }

    /// <summary>
    /// The last step for every dialog. HeroDialogClose has to be on the box itself, because the
    /// shared controller calls its CloseDialog by name when the closing animation ends. The
    /// controller also expects the child named "Panel" that Dialog made.
    /// </summary>
    internal static GameObject Finish(GameObject box)
    {
        box.AddComponent<HeroDialogClose>();
        DialogAnimation.AddTo(box, Controller);
        box.SetActive(false);
        return box;
    }
}
