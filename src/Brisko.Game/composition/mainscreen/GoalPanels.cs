using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The run's goal panels: the mission's item icon with "taken/needed" under the coins, and the challenge's word in the
/// middle of the top edge, one letter text per letter (the letters taken turn yellow).
/// </summary>
public static class GoalPanels
{
    /// <summary>Light, so the dark letters still to take stand out on it.</summary>
    static readonly Color wordPanel = new(1f, 1f, 1f, 0.85f);

    public static void Build(PageMainGame page, GameObject play)
    {
        page.panelMissions = Missions(play);
        page.panelChallenge = Challenge(play);
    }

    static GameObject Missions(GameObject play)
    {
        var panel = UiBuild.Panel(play, "PanelMissions", UiBuild.TopRight, new Vector2(-30, -270), new Vector2(300, 96),
            InterfaceColors.Panel, 28f).GameObject;
        UiBuild.Picture(panel, "IconMissions", UiBuild.Left, new Vector2(12, 0), new Vector2(76, 76), null);
        var holder = UiBuild.Rect(panel, "TextMissions", UiBuild.Right, new Vector2(-26, 0), new Vector2(200, 90));
        UiBuild.FillText(holder, "TextMissions", "0/0", 56, InterfaceColors.Text).Alignment = TextAlignment.MiddleRight;
        panel.SetActive(false);
        return panel;
    }

    static GameObject Challenge(GameObject play)
    {
        // The light background is the letters' row itself, so it is as wide as the word.
        var panel = UiBuild.Rect(play, "PanelChallenge", UiBuild.Top, new Vector2(0, -410), new Vector2(960, 120));
        var background = UiBuild.Panel(panel, "Content", UiBuild.Center, Vector2.Zero, new Vector2(200, 116), wordPanel, 30f);
        background.BlocksTouches = false;
        var content = background.GameObject;
        var row = content.AddComponent<LayoutGroup>();
        row.Axis = LayoutAxis.Horizontal;
        row.Spacing = 6f;
        row.PaddingLeft = row.PaddingRight = 24f;
        row.CrossAlignment = LayoutCrossAlignment.Center;
        row.FitContent = true;
        UiBuild.Text(content, "Text", UiBuild.Left, Vector2.Zero, new Vector2(64, 100), "A", 84, Color.Black);
        // A copy for every further letter the longest word can have, made now so that a run creates none.
        for (int i = 1; i < GoalRecordCheck.MaxWordLength; i++)
            UiBuild.Text(content, "Letter" + i, UiBuild.Left, Vector2.Zero, new Vector2(64, 100), "", 84, Color.Black)
                .GameObject.SetActive(false);
        panel.SetActive(false);
        return panel;
    }
}
