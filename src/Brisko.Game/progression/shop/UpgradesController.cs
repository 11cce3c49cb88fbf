using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>A row of the upgrades tab: the next level's cost and a bar of the levels bought.</summary>
public sealed class UpgradesController : Component
{
    public int codeItem;
    /// <summary>Filled to level / <see cref="Modules.maxLevelItem"/>.</summary>
    public UiImage? progressBox;
    public Label? textCost;
    /// <summary>The row's message line, hidden unless an error shows.</summary>
    public Label? textNote;
    public float maxCost = ShopCatalogue.maxCost;

    /// <summary>What the next level costs now, in coins.</summary>
    public int Cost => (int)ShopCatalogue.UpgradeCost(ShopCatalogue.Level(codeItem), maxCost);

    protected override void Start()
    {
        textNote?.GameObject.SetActive(false);
        LoadDataNow();
    }

    public void LoadDataNow()
    {
        PageTexts.Set(textCost, PageTexts.Number(Cost));
        if (progressBox != null)
            progressBox.FillAmount = Modules.maxLevelItem <= 0 ? 1f : (float)ShopCatalogue.Level(codeItem) / Modules.maxLevelItem;
    }
}
