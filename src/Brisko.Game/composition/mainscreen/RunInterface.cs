using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The run's interface: the score, coins and multiplier in the top right, the pause button and the rival marker on
/// the left, the power-up timers in two columns low on either side, the head-start and score-booster buttons low on
/// the left (where the left column of timers would be: while either is in stock only the right column is used), the
/// guide in the middle. Under all of it, the touch area that turns touches into swipes.
/// </summary>
public static class RunInterface
{
    /// <summary>Height of the floor the buy buttons and the timer columns stand on, above the screen's bottom edge.</summary>
    const float floorHeight = 60;

    public static void Build(PageMainGame page, GameObject play)
    {
        var touch = UiBuild.Fill(play, "TouchArea");
        page.touchArea = touch.AddComponent<TouchArea>();

        var score = UiBuild.Panel(play, "PanelScore", UiBuild.TopRight, new Vector2(-30, -30), new Vector2(430, 112),
            InterfaceColors.Panel, 28f);
        page.textScorePlay = UiBuild.Text(score.GameObject, "TextScore", UiBuild.Right, new Vector2(-28, 0),
            new Vector2(400, 104), "0000000", 72, InterfaceColors.Score, TextAlignment.MiddleRight);

        var multiplier = UiBuild.Panel(play, "PanelMultiplier", UiBuild.TopRight, new Vector2(-476, -36),
            new Vector2(140, 100), InterfaceColors.Panel, 28f);
        page.textXPointPlay = UiBuild.FillText(multiplier.GameObject, "TextXPoint", "x1", 58, InterfaceColors.Multiplier);

        var coins = UiBuild.Panel(play, "PanelCoins", UiBuild.TopRight, new Vector2(-30, -158), new Vector2(300, 96),
            InterfaceColors.Panel, 28f);
        UiBuild.Picture(coins.GameObject, "Icon", UiBuild.Left, new Vector2(12, 0), new Vector2(72, 72),
            InterfaceIcons.Coin);
        page.textCoinPlay = UiBuild.Text(coins.GameObject, "TextCoin", UiBuild.Right, new Vector2(-26, 0),
            new Vector2(200, 90), "0", 60, InterfaceColors.Coin, TextAlignment.MiddleRight);

        var pause = UiBuild.Button(play, "ButtonPause", UiBuild.TopLeft, new Vector2(30, -30), new Vector2(112, 112),
            InterfaceColors.Panel, page, nameof(PageMainGame.GivePause), 28f);
        // The run's buttons have their keys (P, E, Q); the arrows that steer the hero must never move a focus to them.
        pause.Navigable = false;
        var pauseIcon = UiBuild.Picture(pause.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(80, 80),
            InterfaceIcons.Pause);
        var status = pause.GameObject.AddComponent<ButtonStatus>();
        status.myBackground = pause.GameObject.GetComponent<UiImage>();
        status.myIcon = pauseIcon;
        status.enableColorBackground = InterfaceColors.Panel;
        status.disableColorBackground = InterfaceColors.ButtonDisabled;
        page.buttonPause = status;

        page.panelHighScoreNow = RivalMarker(play, out var gap);
        page.textHighScore = gap;

        // The buttons and the timers stand on floors beside their holders, because every reset empties the holders.
        var floor = UiBuild.Rect(play, "ButtonBuyFloor", UiBuild.BottomLeft, new Vector2(30, floorHeight - 20),
            new Vector2(230, 20));
        floor.AddComponent<UiCollider2D>();
        var buy = UiBuild.Rect(play, "ButtonBuyItems", UiBuild.BottomLeft, new Vector2(30, floorHeight), new Vector2(230, 400));
        page.containButtonBuy = buy;

        UiBuild.Rect(play, "ItemTimersFloor", UiBuild.Bottom, new Vector2(0, floorHeight - 20), new Vector2(1080, 20))
            .AddComponent<UiCollider2D>();
        // A new timer is put up above the top of this holder, in its column, and drops down onto the one below.
        page.containMesItems = UiBuild.Rect(play, "ItemTimers", UiBuild.Bottom, new Vector2(0, floorHeight),
            new Vector2(1080, 760));
        page.containEffectAddPoint = UiBuild.Rect(play, "EffectAddPoint", UiBuild.Center, new Vector2(0, 300),
            new Vector2(10, 10));

        GoalPanels.Build(page, play);
        page.panelGameGuide = Guide(play);
        page.panelBonus = BonusRoadPanels.Prize(play);
        page.panelTextEffectBonus = BonusRoadPanels.Banner(play);
        // Last, so the flash covers the whole run's interface.
        page.panelBGEffectBonus = BonusRoadPanels.Cover(play);
    }

    /// <summary>
    /// The next score to beat, under the pause button: an avatar, the rival's name, and below it the points still to
    /// make (<paramref name="gap"/>, which the course keeps up to date while the score is below the target).
    /// </summary>
    static GameObject RivalMarker(GameObject play, out Label gap)
    {
        var panel = UiBuild.Panel(play, "PanelHighScoreNow", UiBuild.TopLeft, new Vector2(30, -170),
            new Vector2(360, 120), InterfaceColors.Panel, 50f);
        UiBuild.Picture(panel.GameObject, "Avatar", UiBuild.Left, new Vector2(12, 0), new Vector2(90, 90),
            InterfaceIcons.Avatar);
        var name = UiBuild.Text(panel.GameObject, "TextHighScore", UiBuild.TopRight, new Vector2(-20, -10),
            new Vector2(240, 52), "", 34, InterfaceColors.Text, TextAlignment.MiddleLeft);
        name.RichText = false;
        gap = UiBuild.Text(panel.GameObject, "TextGap", UiBuild.BottomRight, new Vector2(-20, 10), new Vector2(240, 52),
            "", 40, InterfaceColors.Coin, TextAlignment.MiddleLeft);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The guided first run's hint: a text, the arrow of the swipe it asks for, and the head-start pointer.</summary>
    static GameObject Guide(GameObject play)
    {
        var guide = UiBuild.Panel(play, "PanelGameGuide", UiBuild.Center, new Vector2(0, 330), new Vector2(760, 330),
            InterfaceColors.Guide, 40f);
        var text = UiBuild.ShadowedText(guide.GameObject, "TextGuide", UiBuild.Top, new Vector2(0, -20),
            new Vector2(780, 180), AllLanguages.Text(AllLanguages.playSwipeLeft), 64, InterfaceColors.Text);
        text.Wrap = true;

        var arrowHolder = UiBuild.Rect(guide.GameObject, "ArrowGuide", UiBuild.Bottom, new Vector2(0, 40),
            new Vector2(240, 140));
        var arrow = arrowHolder.AddComponent<GuideArrow>();
        arrow.left = ArrowShape(arrowHolder, "Left", new Vector2(-1, 0));
        arrow.right = ArrowShape(arrowHolder, "Right", new Vector2(1, 0));
        arrow.up = ArrowShape(arrowHolder, "Up", new Vector2(0, 1));
        arrow.down = ArrowShape(arrowHolder, "Down", new Vector2(0, -1));

        // Points at the head-start button once the guide asks for it.
        var pointer = UiBuild.Picture(guide.GameObject, "IconItemBuy", UiBuild.BottomLeft, new Vector2(20, 20),
            new Vector2(100, 100), InterfaceIcons.HeadStart);
        pointer.Enabled = false;
        guide.GameObject.SetActive(false);
        return guide.GameObject;
    }

    /// <summary>An arrow of square steps pointing along <paramref name="direction"/>: a shaft and a stepped head.</summary>
    static GameObject ArrowShape(GameObject parent, string name, Vector2 direction)
    {
        var holder = UiBuild.Fill(parent, name);
        var along = direction;
        var across = new Vector2(-direction.Y, direction.X);
        Vector2 Size(float alongSize, float acrossSize) =>
            new(MathF.Abs(along.X) * alongSize + MathF.Abs(across.X) * acrossSize,
                MathF.Abs(along.Y) * alongSize + MathF.Abs(across.Y) * acrossSize);

        UiBuild.Panel(holder, "Shaft", UiBuild.Center, -along * 34f, Size(120, 38), InterfaceColors.Arrow, 8f);
        const int steps = 9;
        for (int i = 0; i < steps; i++)
        {
            float thickness = 130f - i * 14f;
            UiBuild.Panel(holder, "Head" + i, UiBuild.Center, along * (24f + i * 8f), Size(9, thickness),
                InterfaceColors.Arrow, 2f);
        }
        holder.SetActive(false);
        return holder;
    }
}
