/*
 * Builds the share and invite boxes under the given root, stores them on the page, then adds the
 * two menu buttons that call back into that page. Both boxes take the same path:
 * HeroDialogs.Dialog makes the box and its inner panel, a message component goes on the box, the
 * widgets created on the panel are assigned to its fields, and HeroDialogs.Finish gives the object
 * to return. Buttons are wired by a target component and a method name, so the component must
 * exist before the buttons that point at it.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The main screen's share and invite boxes, and their two buttons on the menu either side of the character: share
/// on the left, invite on the right, under the title.
/// </summary>
public static class SocialDialogs
{
    public static void Build(PageMainGame page, GameObject root)
    {
        page.shareFBBox = ShareBox(root);
        page.inviteFBBox = InviteBox(root);
        // Both boxes are already assigned here, so a page without a menu still gets its dialogs
        // and goes without the two buttons.
        if (page.containUIMenu is not { } menu) return;
        // GoalDialogsContent puts its buttons at -330 with a height of 110, so these start right
        // under them at -440. Move both pairs together if either height changes.
        MenuButton(menu, "ButtonShareFB", UiBuild.TopLeft, new Vector2(36, -440), page, nameof(PageMainGame.ButtonShareFBClick),
            AllLanguages.menuShare, InterfaceIcons.Star);
        MenuButton(menu, "ButtonInviteFB", UiBuild.TopRight, new Vector2(-36, -440), page, nameof(PageMainGame.ButtonInviteFBClick),
            AllLanguages.menuInvite, InterfaceIcons.Avatar);
    }

    static void MenuButton(GameObject menu, string name, Vector2 corner, Vector2 position, PageMainGame page, string method,
        string[] caption, Sprite icon)
    {
        // The parts of the 300 wide button meet exactly: the icon covers 14 to 82, and the 200
        // wide caption, 18 from the right edge, begins at 82.
        var button = UiBuild.Button(menu, name, corner, position, new Vector2(300, 96), InterfaceColors.Panel, page, method, 48f);
        UiBuild.Picture(button.GameObject, "Icon", UiBuild.Left, new Vector2(14, 0), new Vector2(68, 68), icon);
        UiBuild.Text(button.GameObject, "Text", UiBuild.Right, new Vector2(-18, 0), new Vector2(200, 90),
            AllLanguages.Text(caption), 40, InterfaceColors.Text, TextAlignment.MiddleCenter);
    }

    public static GameObject ShareBox(GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "MesShareFB", new Vector2(860, 640), out var panel);
        var share = box.AddComponent<MessageShareFB>();
        share.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(760, 110),
            AllLanguages.Text(AllLanguages.menuShare), 72, InterfaceColors.Title);
        share.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Center, new Vector2(0, 20), new Vector2(760, 240),
            AllLanguages.Text(AllLanguages.menuNoteShare), 40, InterfaceColors.Text);
        share.textNote.Wrap = true;
        var button = UiBuild.Button(panel, "ButtonShare", UiBuild.Bottom, new Vector2(0, 40), new Vector2(460, 120),
            InterfaceColors.Button, share, nameof(MessageShareFB.ButtonShareClick));
        button.IsDefault = true;
        share.textButton = UiBuild.FillText(button.GameObject, "TextButton", AllLanguages.Text(AllLanguages.menuButtonShare), 48,
            InterfaceColors.Text);
        CloseButton(panel, share, nameof(MessageShareFB.ButtonCloseClick));
        return HeroDialogs.Finish(box);
    }

    public static GameObject InviteBox(GameObject root)
    {
        // From the panel's top the parts follow one another: title 40 to 150, note 160 to 290,
        // code 300 to 360, input 380 to 476, friends from 500. Making one taller means moving
        // those below it.
        var box = HeroDialogs.Dialog(root, "MesInviteFB", new Vector2(900, 1180), out var panel);
        var invite = box.AddComponent<MessageInviteFB>();
        invite.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(760, 110),
            AllLanguages.Text(AllLanguages.menuInvite), 72, InterfaceColors.Title);
        invite.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Top, new Vector2(0, -160), new Vector2(800, 130),
            AllLanguages.Text(AllLanguages.menuNoteInvite), 36, InterfaceColors.Text);
        invite.textNote.Wrap = true;
        invite.textCode = UiBuild.Text(panel, "TextCode", UiBuild.Top, new Vector2(0, -300), new Vector2(800, 60), "", 38,
            InterfaceColors.Coin);

        // Input and add button share one row of 800: the input spans -400 to 160 around the centre
        // and the button 200 to 400, leaving a gap of 40.
        invite.inputCode = LoginDialog.Field(panel, "InputCode", UiBuild.Top, new Vector2(-120, -380), new Vector2(560, 96),
            AllLanguages.socialFriendCode);
        // Caps the typed code at 12 characters, so longer friend codes would need a higher limit.
        invite.inputCode.MaxLength = 12;
        var add = UiBuild.Button(panel, "ButtonAddFriend", UiBuild.Top, new Vector2(300, -380), new Vector2(200, 96),
            InterfaceColors.Button, invite, nameof(MessageInviteFB.ButtonAddFriendClick));
        invite.textAdd = UiBuild.FillText(add.GameObject, "Text", AllLanguages.Text(AllLanguages.socialAddFriend), 36, InterfaceColors.Text);

        // With rows 78 high and a spacing of 10, five friends take 430 of the 440 available; a
        // sixth would need 518.
        var list = UiBuild.Rect(panel, "ListFriends", UiBuild.Top, new Vector2(0, -500), new Vector2(800, 440));
        var layout = list.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Vertical;
        layout.Spacing = 10f;
        invite.listFriends = list;
        // The template hangs on the panel and not in the list, so it takes no place among the rows
        // laid out there.
        invite.friendTemplate = FriendRow(panel);
        invite.textStatus = UiBuild.Text(panel, "TextStatus", UiBuild.Bottom, new Vector2(0, 180), new Vector2(800, 70), "", 34,
            InterfaceColors.TextSoft);
        invite.textStatus.Wrap = true;

        var button = UiBuild.Button(panel, "ButtonInvite", UiBuild.Bottom, new Vector2(0, 40), new Vector2(460, 120),
            InterfaceColors.Button, invite, nameof(MessageInviteFB.ButtonInviteClick));
        invite.textButton = UiBuild.FillText(button.GameObject, "TextButton", AllLanguages.Text(AllLanguages.menuButtonInvite), 48,
            InterfaceColors.Text);
        CloseButton(panel, invite, nameof(MessageInviteFB.ButtonCloseClick));
        return HeroDialogs.Finish(box);
    }

    /// <summary>One friend to pick: a box that shows a tick while he is picked, and his name.</summary>
    static GameObject FriendRow(GameObject panel)
    {
        var row = UiBuild.Panel(panel, "FriendRow", UiBuild.Top, Vector2.Zero, new Vector2(800, 78), new Color(1, 1, 1, 0.1f), 20f);
        row.BlocksTouches = true;
        var toggle = row.GameObject.AddComponent<Toggle>();
        var box = UiBuild.Panel(row.GameObject, "Box", UiBuild.Left, new Vector2(16, 0), new Vector2(56, 56), new Color(1, 1, 1, 0.25f), 12f);
        toggle.Checkmark = UiBuild.Picture(box.GameObject, "Tick", UiBuild.Center, Vector2.Zero, new Vector2(48, 48), InterfaceIcons.Tick);
        var name = UiBuild.Text(row.GameObject, "Name", UiBuild.Left, new Vector2(96, 0), new Vector2(680, 78), "", 40,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        // A name is data and not a caption of the game: with rich text off, markup characters in
        // it appear as typed.
        name.RichText = false;
        // The row is a pattern to copy, so it stays hidden itself.
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>
    /// Shared by both boxes. The method is looked up on the target by name, so callers pass nameof
    /// of a method which that component has. The radius of 48 is half the side of 96, which makes
    /// the button round.
    /// </summary>
    internal static void CloseButton(GameObject panel, Component target, string method)
    {
        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.TopRight, new Vector2(-24, -24), new Vector2(96, 96),
            InterfaceColors.ButtonDisabled, target, method, 48f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(52, 52), InterfaceIcons.Close);
    }
}
