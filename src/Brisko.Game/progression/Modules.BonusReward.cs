using System.Globalization;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

// The prize of a mission, a challenge or the bonus box: granted by its reward kind and shown on the prize panel.
public static class ModulesBonusReward
{
    extension(Modules)
    {
        /// <summary>
        /// Grants <paramref name="valueBonus"/> of the reward kind <paramref name="indexBonus"/> (0 coins, 1 keys,
        /// 2 hoverboards, 3 head starts, 4 score boosters; any other kind only shows the panel) within the stock caps,
        /// and shows the prize panel with the granted amount. <paramref name="pointShow"/> is not used.
        /// </summary>
        public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 pointShow)
        {
            _ = pointShow;
            int shown = valueBonus;
            if (indexBonus is >= 0 and <= (int)MysteryBoxPrize.scoreBoosters)
            {
                var kind = (MysteryBoxPrize)indexBonus;
                shown = MysteryBoxPrizes.PaidAmount(kind, valueBonus);
                MysteryBoxPrizes.Credit(kind, shown);
                if (kind is MysteryBoxPrize.headStarts or MysteryBoxPrize.scoreBoosters &&
                    IMainScreen.Current is { IsDestroyed: false } main)
                    main.ReCreateButtonItemBuys();
            }
            ShowPrizePanel(indexBonus, title, shown);
        }
    }

    static void ShowPrizePanel(int indexBonus, string title, int amount)
    {
        var panel = Modules.panelBonus;
        if (panel == null || panel.IsDestroyed) return;
        panel.SetActive(true);
        if (panel.Transform.ChildCount < 2) return;
        var holder = panel.Transform.GetChild(1);
        if (holder.ChildCount < 3) return;
        var image = holder.GetChild(0).GameObject.GetComponent<UiImage>();
        if (image != null && indexBonus >= 0 && indexBonus < Modules.listIconBonus.Count)
            image.Sprite = Modules.listIconBonus[indexBonus];
        var value = holder.GetChild(1).GameObject.GetComponent<Label>();
        if (value != null) value.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        var titleText = holder.GetChild(2).GameObject;
        titleText.SetActive(title.Length > 0);
        if (title.Length > 0) PageTexts.Set(titleText.GetComponent<Label>(), title);
        // The panel's own animation plays it in and out again.
        panel.GetComponent<Animator>()?.Play(PrizePanelState);
    }

    /// <summary>The prize panel's animation state that shows a prize.</summary>
    public const string PrizePanelState = "PanelBonusShow";
}
