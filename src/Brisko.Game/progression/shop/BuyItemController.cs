using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>A row of the buy-items tab: its owned-amount line ("Total: 5"; the mystery box says it opens at once).</summary>
public sealed class BuyItemController : Component
{
    public int codeItem;
    public Label? textTotal;

    protected override void Start() => LoadDataNow();

    public void LoadDataNow() => PageTexts.Set(textTotal, TotalLine(codeItem), bodyFont: true);

    /// <summary>The owned-amount line of an item code.</summary>
    public static string TotalLine(int codeItem) => codeItem == ShopCatalogue.mysteryBox
        ? AllLanguages.Text(AllLanguages.shopUseRight)
        : AllLanguages.Text(AllLanguages.shopTotal) + " " + PageTexts.Number(ShopCatalogue.Owned(codeItem));
}
