using System.Numerics;
using Brisko.Game.Content;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>Builds the rating box on the main screen's canvas: a title, a line asking for stars, Rate and a close button.</summary>
public static class RateDialog
{
    public static GameObject Build(PageMainGame page, GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "MesRate", new Vector2(760, 560), out var panel);
        var rate = box.AddComponent<MessageRate>();
        rate.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(700, 110),
            "REVIEW", 72, InterfaceColors.Title);
        for (int star = 0; star < 5; star++)
        {
            UiBuild.Picture(panel, "IconStar" + star, UiBuild.Center, new Vector2((star - 2) * 110, 70), new Vector2(96, 96),
                InterfaceIcons.Star);
        }
        rate.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Center, new Vector2(0, -56), new Vector2(680, 110),
            "Rate and review.", 40, InterfaceColors.Text);
        // The line runs to twice the English length in some languages: it goes onto a second line.
        rate.textNote.Wrap = true;
        var button = UiBuild.Button(panel, "ButtonRate", UiBuild.Bottom, new Vector2(0, 40), new Vector2(360, 120),
            InterfaceColors.Button, rate, nameof(MessageRate.ButtonRateClick));
        button.IsDefault = true;
        rate.textButton = UiBuild.FillText(button.GameObject, "TextButton", "RATE", 52, InterfaceColors.Text);
        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.TopRight, new Vector2(-24, -24), new Vector2(96, 96),
            InterfaceColors.ButtonDisabled, rate, nameof(MessageRate.ButtonCloseClick), 48f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(52, 52), InterfaceIcons.Close);
        page.rateBox = HeroDialogs.Finish(box);
        page.rateBox.SetActive(false);
        return page.rateBox;
    }
}
