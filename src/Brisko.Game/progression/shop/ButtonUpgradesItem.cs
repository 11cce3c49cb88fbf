using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The buy button of an upgrade row: one more level for the row's cost, up to <see cref="Modules.maxLevelItem"/>. The
/// cost is the row's number, not its label's text. A refusal replaces the level bar with its message for a second.
/// </summary>
public sealed class ButtonUpgradesItem : Component
{
    const float errorSeconds = 1f;

    public int codeItem;
    /// <summary>The level bar's object, hidden while an error shows.</summary>
    public GameObject? progressBox;
    public Label? textCost;
    public Label? textNote;
    public Label? textCoin;
    public Color colorError = new(1f, 0.25f, 0.2f);
    public Color originColorNote = Color.White;
    /// <summary>The row (two levels up from this button in the page's layout).</summary>
    public UpgradesController? row;

    protected override void Awake()
    {
        if (textNote != null) originColorNote = textNote.Color;
        row ??= Transform.Parent?.Parent?.GameObject.GetComponent<UpgradesController>();
    }

    public void ButtonClick()
    {
        if (textNote != null && PageTexts.FontB.Length > 0) textNote.Font = PageTexts.FontB;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        int level = ShopCatalogue.Level(codeItem);
        int cost = (int)ShopCatalogue.UpgradeCost(level, row?.maxCost ?? ShopCatalogue.maxCost);
        if (Modules.totalCoin < cost)
        {
            ShowError(AllLanguages.Text(AllLanguages.shopNotEnough));
            return;
        }
        if (level >= Modules.maxLevelItem)
        {
            ShowError(AllLanguages.Text(AllLanguages.shopMaxLevel));
            return;
        }
        // What was bought is saved before the coins: a stop in between costs the player nothing.
        ShopCatalogue.RaiseLevel(codeItem);
        Modules.totalCoin -= cost;
        Modules.SaveCoin();
        PageTexts.Set(textCoin, PageTexts.Number(Modules.totalCoin));
        row?.LoadDataNow();
    }

    public void ShowError(string errorData)
    {
        progressBox?.SetActive(false);
        if (textNote != null)
        {
            textNote.GameObject.SetActive(true);
            PageTexts.Set(textNote, errorData, bodyFont: true);
            textNote.Color = colorError;
        }
        CancelInvoke(nameof(ReturnValueTotal));
        Invoke(nameof(ReturnValueTotal), errorSeconds);
    }

    public void ReturnValueTotal()
    {
        progressBox?.SetActive(true);
        if (textNote == null) return;
        textNote.Text = "";
        textNote.Color = originColorNote;
        textNote.GameObject.SetActive(false);
    }
}
