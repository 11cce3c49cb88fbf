/*
 * Creates the widget trees of two dialogs and fills in the fields of the MessageNetwork and
 * MessageRoom components that drive them; no game state is kept here. Build is the entry point: it
 * makes the lobby, then the room box, and then ties the two together and hands both to the page
 * and the network manager. Lobby and RoomBox lean on the small helpers below them, which return
 * the part their caller has to store. Presses are bound by method name to the dialog's component,
 * which therefore has to be added before its buttons.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The room lobby and its room box: two tabs (the rooms, the two-player ranking), the player's and the room's name,
/// create and quick join, the list of rooms whose rows join the room they name, the short message line; and the
/// box of the room this player is in, with its competitor and the creator's kick and start.
/// </summary>
public static class RaceLobbyInterface
{
    /// <summary>
    /// Shared by the list, its row template and the labels in the row, so that the texts stay
    /// centred when the height changes.
    /// </summary>
    const float listRowHeight = 96f;

    /// <summary>
    /// The lobby is built before the room box exists, so its link to that box is filled in
    /// afterwards; that is why Lobby also gives back its component. The page and the manager end up
    /// holding the same two objects, so a box shown or hidden through one is seen by the other.
    /// </summary>
    public static void Build(PageMainGame page, GameObject root, NetworkMagnager manager)
    {
        page.networkBox = Lobby(root, out var lobby);
        page.roomBox = RoomBox(root);
        lobby.roomBox = page.roomBox;
        manager.messageNetworkBox = page.networkBox;
        manager.messageRoomBox = page.roomBox;
    }

    static GameObject Lobby(GameObject root, out MessageNetwork lobby)
    {
        var box = HeroDialogs.Dialog(root, "NetworkBox", new Vector2(980, 1480), out var panel);
        lobby = box.AddComponent<MessageNetwork>();
        var tabs = UiBuild.Rect(panel, "Tabs", UiBuild.Top, new Vector2(0, -24), new Vector2(900, 100));
        var row = tabs.AddComponent<LayoutGroup>();
        (row.Axis, row.Spacing, row.CrossAlignment) = (LayoutAxis.Horizontal, 20f, LayoutCrossAlignment.Center);
        // Caption's label is dropped here because the tabs need no status. Two tabs and the gap
        // take 420 + 20 + 420 = 860 of the row's 900.
        Caption(tabs, "TabRooms", new Vector2(420, 96), lobby, nameof(MessageNetwork.ButtonNetwork), AllLanguages.roomRooms);
        Caption(tabs, "TabRanking", new Vector2(420, 96), lobby, nameof(MessageNetwork.ButtonRanking), AllLanguages.roomRanking);

        // Has the same place and size as PanelRanking below, so the two tabs' panels lie on top of
        // each other and one of them has to be inactive.
        var rooms = UiBuild.Rect(panel, "PanelNetwork", UiBuild.Top, new Vector2(0, -140), new Vector2(920, 1180));
        lobby.panelNetwork = rooms;
        lobby.inputNamePlay = Input(rooms, "InputNamePlay", new Vector2(0, -10), AllLanguages.roomPlayerName);
        lobby.inputNameRoom = Input(rooms, "InputNameRoom", new Vector2(0, -130), AllLanguages.roomRoomName);
        var actions = UiBuild.Rect(rooms, "Actions", UiBuild.Top, new Vector2(0, -250), new Vector2(900, 110));
        var line = actions.AddComponent<LayoutGroup>();
        (line.Axis, line.Spacing, line.CrossAlignment) = (LayoutAxis.Horizontal, 24f, LayoutCrossAlignment.Center);
        Caption(actions, "ButtonCreateRoom", new Vector2(420, 104), lobby, nameof(MessageNetwork.ButtonCreateRoom), AllLanguages.roomCreate);
        Caption(actions, "ButtonJoinRandom", new Vector2(420, 104), lobby, nameof(MessageNetwork.ButtonJoinRandom), AllLanguages.roomJoinRandom);

        // The area fills the lower 800 of the panel's 1180 and so starts 380 below its top. The
        // button row above it ends at 250 + 110 = 360, which leaves a gap of 20; a taller input or
        // button row has to take its space from this list.
        var listArea = UiBuild.Panel(rooms, "RoomList", UiBuild.Bottom, Vector2.Zero, new Vector2(900, 800),
            new Color(0, 0, 0, 0.25f), 24f).GameObject;
        // The list's holder and the loading text are siblings, so either can be hidden without
        // hiding the other.
        lobby.contentFullA = UiBuild.Fill(listArea, "ContentFullA");
        lobby.contentListRoom = RoomList(lobby.contentFullA, lobby);
        lobby.loadingTextA = Loading(listArea, "LoadingTextA");

        var ranking = UiBuild.Rect(panel, "PanelRanking", UiBuild.Top, new Vector2(0, -140), new Vector2(920, 1180));
        lobby.panelRanking = ranking;
        lobby.contentFullB = UiBuild.Fill(ranking, "ContentFullB");
        lobby.listTempMultiPlayer = RankingListContent.Template(ranking, "ListTempMultiPlayer");
        lobby.loadingTextB = Loading(ranking, "LoadingTextB");
        // The box starts on the rooms tab; left active, the ranking would cover the rooms.
        ranking.SetActive(false);

        // Added after both tab panels, so that the message is drawn over whichever of them is
        // showing.
        var quick = UiBuild.Panel(panel, "QuickMessageBox", UiBuild.Center, new Vector2(0, 0), new Vector2(900, 220),
            new Color(0.05f, 0.07f, 0.12f, 0.95f), 30f);
        lobby.quickMessageBox = quick.GameObject;
        lobby.textContentMessage = UiBuild.FillText(quick.GameObject, "TextContentMessage", "", 44, InterfaceColors.Text);
        lobby.textContentMessage.Wrap = true;
        quick.GameObject.SetActive(false);

        // The button reaches 30 + 100 = 130 above the panel's bottom edge, while the tab panels
        // end 1480 - 140 - 1180 = 160 above it.
        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.Bottom, new Vector2(0, 30), new Vector2(260, 100),
            InterfaceColors.ButtonDisabled, lobby, nameof(MessageNetwork.ButtonCloseBox));
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(64, 64), InterfaceIcons.Close);
        return HeroDialogs.Finish(box);
    }

    /// <summary>The rooms' list with its one row template "Item": the room's players ("Member") and its name.</summary>
    static GameObject RoomList(GameObject holder, MessageNetwork lobby)
    {
        var list = UiBuild.Rect(holder, "ContentListRoom", UiBuild.Top, new Vector2(0, -16), new Vector2(860, listRowHeight));
        // FitContent lets the list grow from its initial height of one row as rows are added, and
        // ControlChildCrossSize gives the rows the list's width.
        var layout = list.AddComponent<LayoutGroup>();
        (layout.Axis, layout.Spacing, layout.FitContent, layout.ControlChildCrossSize) = (LayoutAxis.Vertical, 10f, true, true);
        var item = UiBuild.Panel(list, "Item", UiBuild.Top, Vector2.Zero, new Vector2(860, listRowHeight),
            new Color(1, 1, 1, 0.08f), 20f).GameObject;
        // The row is a plain panel that gets its Button by hand, so its image must be told to take
        // touches for the row to be pressed.
        item.GetComponent<UiImage>()!.BlocksTouches = true;
        var button = item.AddComponent<ButtonRoom>();
        button.networkManagerBox = lobby.GameObject;
        item.AddComponent<Button>().AddListener(button, nameof(ButtonRoom.ClickButton));
        // The name ends at 30 + 640 = 670 and the member count starts at 860 - 30 - 150 = 680, so
        // a name that keeps to its width stays clear of the count.
        var name = UiBuild.Text(item, "Name", UiBuild.Left, new Vector2(30, 0), new Vector2(640, listRowHeight), "", 44,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        // Room names are typed by players: markup in one is shown as typed and not applied.
        name.RichText = false;
        UiBuild.Text(item, "Member", UiBuild.Right, new Vector2(-30, 0), new Vector2(150, listRowHeight), "", 44,
            InterfaceColors.Coin, TextAlignment.MiddleRight);
        // The template itself must stay hidden, or it would show as an empty row.
        item.SetActive(false);
        return list;
    }

    static GameObject RoomBox(GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "RoomBox", new Vector2(860, 640), out var panel);
        var room = box.AddComponent<MessageRoom>();
        room.textTitleMessage = UiBuild.ShadowedText(panel, "TextTitleMessage", UiBuild.Top, new Vector2(0, -30),
            new Vector2(800, 110), "", 60, InterfaceColors.Title);
        // Switched off as for the room names in the list, so the title's text is shown literally.
        room.textTitleMessage.RichText = false;
        UiBuild.Picture(panel, "AvatarCompetitor", UiBuild.Center, new Vector2(0, 60), new Vector2(170, 170), InterfaceIcons.Avatar);
        room.nameCompetitor = UiBuild.Text(panel, "NameCompetitor", UiBuild.Center, new Vector2(0, -80), new Vector2(760, 90),
            AllLanguages.Text(AllLanguages.roomCompetitor), 52, InterfaceColors.Text);
        // Three buttons of 250 with two gaps of 20 take 790 of the 820; a fourth would not fit at
        // this width.
        var buttons = UiBuild.Rect(panel, "Buttons", UiBuild.Bottom, new Vector2(0, 40), new Vector2(820, 110));
        var line = buttons.AddComponent<LayoutGroup>();
        (line.Axis, line.Spacing, line.CrossAlignment) = (LayoutAxis.Horizontal, 20f, LayoutCrossAlignment.Center);
        room.butKick = Status(Caption(buttons, "ButtonKick", new Vector2(250, 104), room, nameof(MessageRoom.ButtonKick), AllLanguages.roomKick));
        room.butStart = Status(Caption(buttons, "ButtonStart", new Vector2(250, 104), room, nameof(MessageRoom.ButtonStart), AllLanguages.roomStart));
        // Built without Caption because it carries an icon in place of text, and without Status,
        // so it does not start disabled like its two neighbours.
        var close = UiBuild.Button(buttons, "ButtonClose", UiBuild.Center, Vector2.Zero, new Vector2(250, 104),
            InterfaceColors.ButtonDisabled, room, nameof(MessageRoom.ButtonClose));
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(64, 64), InterfaceIcons.Close);
        return HeroDialogs.Finish(box);
    }

    /// <summary>
    /// Returns the label and not the button: Status reaches the button as the label's parent, so
    /// the text must stay a direct child. The button's own position is zero because the callers'
    /// layout rows place it.
    /// </summary>
    static Label Caption(GameObject parent, string name, Vector2 size, Component target, string method, string[] caption)
    {
        var button = UiBuild.Button(parent, name, UiBuild.Center, Vector2.Zero, size, InterfaceColors.Button, target, method, 30f);
        return UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(caption), 40, InterfaceColors.Text);
    }

    /// <summary>The kick and start buttons look and act disabled until the creator has someone to race.</summary>
    static ButtonStatus Status(Label caption)
    {
        var button = caption.Transform.Parent!.GameObject;
        var status = button.AddComponent<ButtonStatus>();
        status.myBackground = button.GetComponent<UiImage>();
        status.myText = caption;
        status.enableColorBackground = InterfaceColors.Button;
        status.disableColorBackground = InterfaceColors.ButtonDisabled;
        // Comes last, once the background, the text and both colours are set, so that the disabled
        // look has something to work on.
        status.Disable();
        return status;
    }

    /// <summary>
    /// The typed text and the placeholder share one rectangle, so the typed text starts exactly
    /// where the hint stood.
    /// </summary>
    static InputField Input(GameObject parent, string name, Vector2 position, string[] placeholder)
    {
        var back = UiBuild.Panel(parent, name, UiBuild.Top, position, new Vector2(900, 104), new Color(1, 1, 1, 0.12f), 24f);
        back.BlocksTouches = true;
        var field = back.GameObject.AddComponent<InputField>();
        // The limit comes from the protocol's room limits, so neither the player's nor the room's
        // name can be typed longer than that.
        field.MaxLength = Protocol.RoomLimits.MaxNameLength;
        field.TextLabel = UiBuild.Text(back.GameObject, "Text", UiBuild.Left, new Vector2(30, 0), new Vector2(840, 104), "", 44,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        field.Placeholder = UiBuild.Text(back.GameObject, "Placeholder", UiBuild.Left, new Vector2(30, 0), new Vector2(840, 104),
            AllLanguages.Text(placeholder), 44, InterfaceColors.TextSoft, TextAlignment.MiddleLeft);
        return field;
    }

    /// <summary>
    /// Returns the object and not the label, because the lobby's fields for it hold objects that
    /// can be switched on and off.
    /// </summary>
    static GameObject Loading(GameObject parent, string name)
    {
        var label = UiBuild.FillText(parent, name, AllLanguages.Text(AllLanguages.topLoading), 52, InterfaceColors.TextSoft);
        label.GameObject.AddComponent<TextLoading>().label = label;
        return label.GameObject;
    }
}
