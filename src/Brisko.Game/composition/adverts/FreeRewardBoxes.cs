using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The menu's free-hoverboard and free-key boxes on the main screen's canvas: each a title, its reward's picture, a
/// line, the wait's bar with the time left, the watch button with its status and a close button. The menu's two
/// stock counters open them (a "+" on each says so).
/// </summary>
public static class FreeRewardBoxes
{
    static readonly Color track = new(0.05f, 0.07f, 0.14f, 0.9f);

    public static void Build(PageMainGame page, GameObject root)
    {
        page.getSkisBox = Box<CooldownSkis>(root, "MesGetSkis", InterfaceIcons.Board, page.textTotalSkis);
        page.getKeysBox = Box<CooldownKey>(root, "MesGetKeys", InterfaceIcons.Key, page.textTotalKeys);
        OpenFromCounter(page.textTotalSkis, page, nameof(PageMainGame.ButtonSkisMenuClick));
        OpenFromCounter(page.textTotalKeys, page, nameof(PageMainGame.ButtonKeyMenuClick));
    }

    static GameObject Box<T>(GameObject root, string name, Sprite icon, Label? stockLabel) where T : CooldownBox, new()
    {
        var box = HeroDialogs.Dialog(root, name, new Vector2(800, 900), out var panel);
        var cooldown = box.AddComponent<T>();
        cooldown.messageBox = box;
        cooldown.textNumMenu = stockLabel;
        // Narrower than the box by the close button on either side, so a long title never runs into it.
        cooldown.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(500, 110), "",
            68, InterfaceColors.Title);
        cooldown.textTitle.ShrinkToFit = true;
        UiBuild.Picture(panel, "IconReward", UiBuild.Top, new Vector2(0, -245), new Vector2(200, 200), icon);
        var info = UiBuild.Text(panel, "TextInfo", UiBuild.Center, new Vector2(0, 20), new Vector2(720, 150), "", 42,
            InterfaceColors.Text);
        info.Wrap = true;
        cooldown.textInfo = info;

        var bar = UiBuild.Panel(panel, "ProgressTrack", UiBuild.Center, new Vector2(0, -110), new Vector2(640, 44), track, 22f);
        var fill = UiBuild.Panel(bar.GameObject, "RunProgress", UiBuild.Center, Vector2.Zero, new Vector2(640, 44),
            InterfaceColors.Coin, 22f);
        fill.FillMethod = FillMethod.Horizontal;
        cooldown.runProgress = fill;
        cooldown.textTime = UiBuild.Text(panel, "TextTime", UiBuild.Center, new Vector2(0, -180), new Vector2(720, 80), "", 40,
            InterfaceColors.TextSoft);

        var watch = UiBuild.Button(panel, "ButtonViewAds", UiBuild.Bottom, new Vector2(0, 50), new Vector2(460, 140),
            InterfaceColors.Button, cooldown, nameof(CooldownBox.ButtonViewAdsClick));
        watch.IsDefault = true;
        cooldown.textStatus = UiBuild.FillText(watch.GameObject, "TextStatus", "", 50, InterfaceColors.Text);
        var status = watch.GameObject.AddComponent<ButtonStatus>();
        status.myBackground = watch.GetComponent<UiImage>();
        status.myText = cooldown.textStatus;
        status.enableColorBackground = InterfaceColors.Button;
        cooldown.buttonViewAds = status;

        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.TopRight, new Vector2(-24, -24), new Vector2(96, 96),
            InterfaceColors.ButtonDisabled, cooldown, nameof(CooldownBox.ButtonCloseClick), 48f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(52, 52), InterfaceIcons.Close);
        return HeroDialogs.Finish(box);
    }

    /// <summary>The stock counter's pill becomes the way to its box.</summary>
    static void OpenFromCounter(Label? number, PageMainGame page, string method)
    {
        if (number?.Transform.Parent?.GameObject is not { } pill || pill.GetComponent<UiImage>() is not { } image) return;
        image.BlocksTouches = true;
        var button = pill.AddComponent<Button>();
        button.NormalColor = Color.White;
        button.AddListener(page, method);
        var plus = UiBuild.Panel(pill, "BadgeFree", UiBuild.Right, new Vector2(26, 30), new Vector2(56, 56), InterfaceColors.Coin, 28f);
        UiBuild.FillText(plus.GameObject, "Plus", "+", 48, InterfaceColors.Text);
    }
}
