using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The mission and challenge dialogs on the main screen's canvas, their controllers on the main screen itself (so
/// their downloads go on while the dialogs are closed), and the two menu buttons that open them.
/// </summary>
public static class GoalDialogsContent
{
    static readonly Color cardColor = new(1f, 1f, 1f, 0.08f);

    public static void Build(PageMainGame page, GameObject root)
    {
        var missions = page.GameObject.AddComponent<MissionsController>();
        page.missionsBox = Box(root, "MissionsBox", missions, content =>
        {
            UiBuild.Picture(content, "IconArrow", UiBuild.Center, Vector2.Zero, new Vector2(90, 90), InterfaceIcons.Arrow);
            missions.iconRequire = UiBuild.Picture(content, "IconRequire", UiBuild.Center, new Vector2(-230, 20),
                new Vector2(150, 150), null);
            missions.numRequire = UiBuild.Text(content, "NumRequire", UiBuild.Center, new Vector2(-230, -95),
                new Vector2(260, 80), "x0", 60, InterfaceColors.Text);
            missions.iconResult = UiBuild.Picture(content, "IconResult", UiBuild.Center, new Vector2(230, 20),
                new Vector2(150, 150), null);
            missions.numResult = UiBuild.Text(content, "NumResult", UiBuild.Center, new Vector2(230, -95),
                new Vector2(260, 80), "x0", 60, InterfaceColors.Coin);
        });

        var challenge = page.GameObject.AddComponent<ChallengeController>();
        page.challengeBox = Box(root, "ChallengeBox", challenge, content =>
        {
            challenge.textValueText = UiBuild.Text(content, "TextValueText", UiBuild.Center, Vector2.Zero,
                new Vector2(760, 200), "", 130, InterfaceColors.Title);
        });

        // Under the counters, one on either side of the hero: the menu's row is kept for the pages.
        if (page.containUIMenu is not { } menu) return;
        page.textButMission = MenuButton(menu, "ButtonMissions", UiBuild.TopLeft, new Vector2(36, -330), InterfaceIcons.Trophy,
            page, nameof(PageMainGame.ButtonMissionsClick), AllLanguages.menuMissions);
        page.textButChallenge = MenuButton(menu, "ButtonChallenge", UiBuild.TopRight, new Vector2(-36, -330), InterfaceIcons.Letter,
            page, nameof(PageMainGame.ButtonChallengeClick), AllLanguages.menuChallenge);
    }

    static Label MenuButton(GameObject menu, string name, Vector2 corner, Vector2 position, Sprite icon, PageMainGame page,
        string method, string[] caption)
    {
        var button = UiBuild.Button(menu, name, corner, position, new Vector2(360, 110), InterfaceColors.Button, page, method, 55f);
        UiBuild.Picture(button.GameObject, "Icon", UiBuild.Left, new Vector2(14, 0), new Vector2(80, 80), icon);
        var label = UiBuild.Text(button.GameObject, "Text", UiBuild.Right, new Vector2(-14, 0), new Vector2(252, 100),
            AllLanguages.Text(caption), 32, InterfaceColors.Text);
        // One long word in some languages: it shrinks a little rather than break.
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// A goal dialog: title, the line saying what to do, the goal's card (or the missing-goal text in its place), the
    /// note, and the Apply/Cancel button; a close button in the corner.
    /// </summary>
    static GameObject Box(GameObject root, string name, GoalDialog dialog, Action<GameObject> fillCard)
    {
        var box = HeroDialogs.Dialog(root, name, new Vector2(900, 1100), out var panel);
        box.AddComponent<MirrorForRightToLeft>();
        dialog.messageBox = box;
        // Clear of the close button in the corner; a long title shrinks.
        dialog.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(600, 110),
            "", 76, InterfaceColors.Title);
        dialog.textTitle.ShrinkToFit = true;
        dialog.textInfo = UiBuild.Text(panel, "TextInfo", UiBuild.Top, new Vector2(0, -170), new Vector2(800, 80), "", 46,
            InterfaceColors.Text);

        var card = UiBuild.Panel(panel, "Card", UiBuild.Top, new Vector2(0, -270), new Vector2(800, 330), cardColor, 30f)
            .GameObject;
        dialog.parentContent = UiBuild.Fill(card, "ParentContent");
        fillCard(dialog.parentContent);
        dialog.textNoContent = UiBuild.FillText(card, "TextNoContent", "", 56, InterfaceColors.TextSoft);

        dialog.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Top, new Vector2(0, -630), new Vector2(800, 230), "", 34,
            InterfaceColors.TextSoft);
        dialog.textNote.Wrap = true;
        dialog.textNote.LineSpacing = 1.15f;

        var button = UiBuild.Button(panel, "ButtonApplyCancel", UiBuild.Bottom, new Vector2(0, 50), new Vector2(420, 120),
            dialog.colorApply, dialog, nameof(GoalDialog.ButtonApplyCancelClick), 60f);
        button.IsDefault = true;
        dialog.imageButApplyCancel = button.GameObject.GetComponent<UiImage>();
        dialog.textApplyCancel = UiBuild.FillText(button.GameObject, "TextApplyCancel", "", 54, InterfaceColors.Text);

        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.TopRight, new Vector2(-24, -24), new Vector2(96, 96),
            InterfaceColors.ButtonDisabled, dialog, nameof(GoalDialog.ButtonCloseClick), 48f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(52, 52), InterfaceIcons.Close);
        return HeroDialogs.Finish(box);
    }
}
