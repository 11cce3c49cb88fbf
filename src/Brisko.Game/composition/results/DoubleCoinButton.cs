using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>The leaderboard page's coin-doubling button, on the right under the watch buttons.</summary>
public static class DoubleCoinButton
{
    public static void Build(GameObject canvas, PageAchievement page)
    {
        var button = UiBuild.Button(canvas, "ButtonDoubleCoin", UiBuild.TopRight, new Vector2(-40, -490), new Vector2(360, 80),
            page.colorBlinkCoinA, page, nameof(PageAchievement.DoubleCoins), 38f);
        // The page's own colours show it on or off; the button's tint would fight them.
        button.DisabledColor = new Color(1f, 1f, 1f, 0.55f);
        UiBuild.Picture(button.GameObject, "IconCoin", UiBuild.Left, new Vector2(14, 0), new Vector2(54, 54), InterfaceIcons.Coin);
        page.textDoubleCoin = UiBuild.Text(button.GameObject, "TextDoubleCoin", UiBuild.Right, new Vector2(-16, 0),
            new Vector2(270, 62), AllLanguages.Text(AllLanguages.topDoubleCoin), 36, page.colorBlinkTextA);
        page.doubleCoin = button;
        page.doubleCoinBackground = button.GetComponent<UiImage>();
        button.Interactable = false;
    }
}
