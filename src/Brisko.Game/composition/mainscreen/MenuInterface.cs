using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>The menu over the 3D scene: the whole screen is the play area, with the counters and title above it.</summary>
public static class MenuInterface
{
    public static void Build(PageMainGame page, GameObject menu)
    {
        // The play area first, so everything drawn later sits above it and takes its own touches.
        var playArea = UiBuild.Fill(menu, "TapToPlayArea");
        var areaImage = playArea.AddComponent<UiImage>();
        areaImage.Color = Color.Clear;
        var playButton = playArea.AddComponent<Button>();
        playButton.NormalColor = playButton.PressedColor = Color.White;
        // The whole screen: Space and Enter start the run; a focus frame round the screen would say nothing.
        playButton.Navigable = false;
        playButton.AddListener(page, nameof(PageMainGame.ButtonTapToPlayClick));

        var title = UiBuild.Rect(menu, "Title", UiBuild.Top, new Vector2(0, -150), new Vector2(1000, 260));
        UiBuild.Text(title, "TitleShade", UiBuild.Center, new Vector2(6, -12), new Vector2(1000, 240),
            AllLanguages.gameName.ToUpperInvariant(), 200, InterfaceColors.TitleShade);
        UiBuild.ShadowedText(title, "TitleText", UiBuild.Center, new Vector2(0, 4), new Vector2(1000, 240),
            AllLanguages.gameName.ToUpperInvariant(), 200, InterfaceColors.Title);

        (page.textTotalSkis, page.parentSkis) = Counter(menu, "CounterSkis", UiBuild.TopLeft, new Vector2(36, -36),
            InterfaceIcons.Board);
        page.textSkis = page.textTotalSkis;
        (page.textTotalKeys, page.parentKey) = Counter(menu, "CounterKeys", UiBuild.TopRight, new Vector2(-36, -36),
            InterfaceIcons.Key);
        page.textKey = page.textTotalKeys;

        var tap = UiBuild.Rect(menu, "TapToPlay", UiBuild.Bottom, new Vector2(0, 430), new Vector2(900, 140));
        var tapPanel = UiBuild.Panel(tap, "TapPanel", UiBuild.Center, Vector2.Zero, new Vector2(640, 124),
            InterfaceColors.Button, 62f);
        page.textTapToPlay = UiBuild.FillText(tapPanel.GameObject, "TextTapToPlay",
            AllLanguages.Text(AllLanguages.menuTapToPlay), 64, InterfaceColors.Text);
        MainScreenAnimations.AddPulse(tap);

        var help = UiBuild.Panel(menu, "ControlsHelp", UiBuild.Bottom, new Vector2(0, 40), new Vector2(1020, 175),
            InterfaceColors.Panel, 30f);
        var helpText = UiBuild.FillText(help.GameObject, "TextControls", ControlsHelp.Text(),
            32, InterfaceColors.TextSoft);
        helpText.Wrap = true;
        helpText.LineSpacing = 1.15f;
        page.textControlsHelp = helpText;

        // Each page adds its own button to this row when it is built; with none, the row stays empty.
        var row = UiBuild.Rect(menu, "MenuButtons", UiBuild.Bottom, new Vector2(0, 250), new Vector2(1000, 130));
        var layout = row.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 24f;
        layout.CrossAlignment = LayoutCrossAlignment.Center;
        // The row is as wide as its buttons and centred on the screen.
        layout.FitContent = true;
        page.containMenuButtons = row;
    }

    /// <summary>A pill with a picture and a number; the "+N" effects rise from its anchor.</summary>
    static (Label number, GameObject anchor) Counter(GameObject parent, string name, Vector2 corner, Vector2 position,
        Sprite icon)
    {
        var pill = UiBuild.Panel(parent, name, corner, position, new Vector2(300, 110), InterfaceColors.Panel, 55f);
        var picture = UiBuild.Picture(pill.GameObject, "Icon", UiBuild.Left, new Vector2(14, 0), new Vector2(84, 84), icon);
        // Now and then the icon bounces, while the menu is on show.
        var hello = picture.GameObject.AddComponent<CallAniRandom>();
        hello.myAnimator = MainScreenAnimations.AddWiggle(picture.GameObject);
        hello.nameTrigger = MainScreenAnimations.WiggleTrigger;
        hello.timeRandom = new Vector2(4f, 9f);
        var number = UiBuild.Text(pill.GameObject, "Number", UiBuild.Right, new Vector2(-30, 0), new Vector2(180, 100),
            "0", 60, InterfaceColors.Text, TextAlignment.MiddleRight);
        var anchor = UiBuild.Rect(pill.GameObject, "EffectAnchor", UiBuild.Bottom, new Vector2(40, -20), new Vector2(10, 10));
        return (number, anchor);
    }
}
