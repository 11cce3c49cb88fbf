using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The leaderboard's friends tab, first of the tab row: the player's own row over the friends ranking, the login
/// panel with its bonus note while logged out, the loading label, and the social network's login box over the page.
/// The tabs share the row's width equally, however many there are.
/// </summary>
public static class LeaderboardFriendsTab
{
    const float ownRowHeight = RankingListContent.rowHeight + 16f;

    public static void Build(GameObject canvas, PageAchievement page)
    {
        var tabs = Modules.GetChildGameObject(canvas, "Tabs");
        var lists = Modules.GetChildGameObject(canvas, "Lists");
        if (tabs == null || lists == null) return;

        var button = UiBuild.Button(tabs, "TabFriend", UiBuild.Left, Vector2.Zero, new Vector2(240, 96), new Color(0.06f, 0.09f, 0.16f, 0.8f),
            page, nameof(PageAchievement.ButtonTopFacebookClick), 30f);
        button.Transform.SetSiblingIndex(0);
        page.buttonTopFriend = button.GetComponent<UiImage>();
        page.buttonTopFriend!.Color = page.colorTabOff;
        page.textTopFriend.Add(UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(AllLanguages.topTopFriend), 32,
            InterfaceColors.Text));
        ShareRow(tabs);

        var tab = UiBuild.Fill(lists, "TabFriend");
        page.tabFriend = tab;
        OwnRow(tab, page);
        var size = lists.GetComponent<UiRect>()!.SizeDelta;
        var area = UiBuild.Rect(tab, "ListFriend", UiBuild.Bottom, Vector2.Zero, new Vector2(size.X, size.Y - ownRowHeight));
        page.parentListFriend = area;
        page.listTempFriend = RankingListContent.Template(area, "TemplateFriend");

        var loading = UiBuild.Fill(area, "LoadingFriend");
        var label = UiBuild.FillText(loading, "TextLoading", AllLanguages.Text(AllLanguages.topLoading), 52, InterfaceColors.TextSoft);
        label.GameObject.AddComponent<TextLoading>();
        page.panelLoadingA = loading;

        var login = UiBuild.Fill(area, "PanelLoginFB");
        var loginButton = UiBuild.Button(login, "ButtonLoginFB", UiBuild.Center, new Vector2(0, 60), new Vector2(640, 130),
            InterfaceColors.Button, page, nameof(PageAchievement.ButtonLoginFacebook), 40f);
        page.textLoginFB = UiBuild.FillText(loginButton.GameObject, "Text", AllLanguages.Text(AllLanguages.topLoginFacebook), 44,
            InterfaceColors.Text);
        page.textNoteBonus = UiBuild.Text(login, "TextNoteBonus", UiBuild.Center, new Vector2(0, -70), new Vector2(900, 80), "", 40,
            InterfaceColors.Coin);
        page.panelFBLogin = login;
        tab.SetActive(false);
    }

    /// <summary>The login box over the page; built after everything else on the page, so it is drawn over all of it.</summary>
    public static void LoginBox(GameObject canvas)
    {
        if (Modules.facebookController?.GetComponent<FacebookController>() is { } controller)
            controller.loginBox = LoginDialog.Build(canvas);
        else
            LoginDialog.Build(canvas);
    }

    /// <summary>
    /// The player's own row, as the ranking rows look, with rank 1 until the ranking says otherwise; hidden while he
    /// is logged out, when it has nothing to show.
    /// </summary>
    static void OwnRow(GameObject tab, PageAchievement page)
    {
        var row = UiBuild.Panel(tab, "OwnRow", UiBuild.Top, Vector2.Zero, new Vector2(1000, RankingListContent.rowHeight),
            new Color(1f, 1f, 1f, 0.12f), 18f);
        page.ownRow = row.GameObject;
        page.fbIndex = UiBuild.Text(row.GameObject, "Index", UiBuild.Left, new Vector2(10, 0), new Vector2(90, RankingListContent.rowHeight),
            "", 44, InterfaceColors.Title, TextAlignment.MiddleCenter);
        page.fbAvatar = UiBuild.Picture(row.GameObject, "Avatar", UiBuild.Left, new Vector2(110, 0), new Vector2(84, 84), InterfaceIcons.Avatar);
        page.fbAvatar.PreserveAspect = true;
        page.fbName = UiBuild.Text(row.GameObject, "Name", UiBuild.Left, new Vector2(214, 0), new Vector2(480, RankingListContent.rowHeight),
            "", 44, InterfaceColors.Text, TextAlignment.MiddleLeft);
        page.fbName.RichText = false;
        page.fbScore = UiBuild.Text(row.GameObject, "Score", UiBuild.Right, new Vector2(-24, 0), new Vector2(260, RankingListContent.rowHeight),
            "", 48, InterfaceColors.Coin, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// Gives every tab of the row the same width, the spacing between them kept; narrower tabs take their captions
    /// on two lines where one is too long.
    /// </summary>
    static void ShareRow(GameObject tabs)
    {
        var layout = tabs.GetComponent<LayoutGroup>();
        float width = tabs.GetComponent<UiRect>()!.SizeDelta.X;
        var buttons = tabs.Transform.Children.Select(c => c.GameObject.GetComponent<UiRect>()).OfType<UiRect>().ToList();
        float each = (width - (layout?.Spacing ?? 0f) * (buttons.Count - 1)) / buttons.Count;
        foreach (var rect in buttons)
        {
            rect.SizeDelta = new Vector2(each, rect.SizeDelta.Y);
            if (rect.GameObject.GetComponentInChildren<Label>() is not { } caption) continue;
            caption.Wrap = true;
            caption.FontSize = Math.Min(caption.FontSize, PageAchievement.tabCaptionSize);
        }
        layout?.Rebuild();
    }
}
