using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The in-run buttons that spend a head start or a score booster.
public sealed partial class PageMainGame
{
    /// <summary>Height of the second button when both show, in canvas units.</summary>
    const float buyButtonSpacing = 120f;

    /// <summary>Creates a button for each kind the player owns; head starts stay locked until the hero allows them.</summary>
    public void CreateButtonItemBuys()
    {
        float boosterHeight = Modules.totalHeadStart > 0 ? buyButtonSpacing : 0f;
        if (Modules.totalHeadStart >= 1)
            CallButtonItemBuy(0, 0, Modules.iconHeadStart ?? InterfaceIcons.HeadStart, Modules.totalHeadStart, ButtonItemBuy.headStart);
        if (Modules.totalScoreBooster >= 1)
            CallButtonItemBuy(0, boosterHeight, Modules.iconScoreBooster ?? InterfaceIcons.ScoreBooster,
                Modules.totalScoreBooster,
                ButtonItemBuy.scoreBooster);
        Modules.SetAllowHoverbike(false);
    }

    public void CallButtonItemBuy(float pointX, float pointY, Sprite? icon, int count, string code)
    {
        if (panelShowBuyItems == null || containButtonBuy == null) return;
        var button = GameObject.Instantiate(panelShowBuyItems, new Vector3(pointX, pointY, 0), Vector3.Zero);
        button.Transform.SetParent(containButtonBuy.Transform, keepWorld: false);
        button.Transform.LocalPosition = new Vector3(pointX, pointY, 0);
        button.SetActive(true);
        var buy = button.GetComponent<ButtonItemBuy>();
        if (buy != null)
        {
            buy.codeItem = code;
            // A button made while head starts are locked must show the lock from the start.
            if (code == ButtonItemBuy.headStart) buy.ShowLock(!Modules.allowUseHoverbike);
        }
        // Without a registered icon the template keeps its own picture.
        if (icon != null) UiHelpers.SetChildSprite(button, "Icon", icon);
        UiHelpers.SetChildText(button, "Number", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiHelpers.FireTrigger(button, "TriOpen");
    }

    /// <summary>Rebuilds the buttons after a reward changed what the player owns.</summary>
    public void ReCreateButtonItemBuys()
    {
        if (containButtonBuy == null) return;
        foreach (var child in containButtonBuy.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        CreateButtonItemBuys();
    }
}
