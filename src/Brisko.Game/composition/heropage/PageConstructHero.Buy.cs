using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The button under the preview: buy the one shown for coins, or make an owned one the one in use.
public sealed partial class PageConstructHero
{
    const float errorSeconds = 1f;

    /// <summary>Whether the button shows a price (with its coin) rather than a state, to restore after an error.</summary>
    bool priceShownHero, priceShownSkis;

    /// <summary>
    /// Buys or chooses the character shown. Either way the game goes to "over", so the main screen builds the run's
    /// character again when the player goes back. The price is the character's number, not the text of the button.
    /// </summary>
    public void ButtonCoinHeroClick()
    {
        if (showErrorHero) return;
        var template = Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == codeHeroChoose);
        var hero = template?.GetComponent<HeroController>();
        if (hero == null) return;
        BuyOrChoose(new Choice(codeHeroChoose, (int)hero.costHero, Modules.listHeroUnlock, Modules.SaveListHeroUnlock,
            Modules.codeHeroUse, code =>
            {
                Modules.codeHeroUse = code;
                Modules.SaveBodyHero();
            }, textValueHero, iconCoinHero, Hero: true, NameFrom(textNoteHero?.Text, codeHeroChoose), "Hero"),
            ref valueOriginButBuyHero);
    }

    /// <summary>Buys or chooses the board shown, as <see cref="ButtonCoinHeroClick"/> does a character.</summary>
    public void ButtonCoinSkisClick()
    {
        if (showErrorSkis) return;
        var template = Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == codeSkisChoose);
        var skis = template?.GetComponent<SkisController>();
        if (skis == null) return;
        BuyOrChoose(new Choice(codeSkisChoose, (int)skis.costSkis, Modules.listSkisUnlock, Modules.SaveListSkisUnlock,
            Modules.codeSkisUse, code =>
            {
                Modules.codeSkisUse = code;
                Modules.SaveSkisHero();
            }, textValueSkis, iconCoinSkis, Hero: false, NameFrom(textNoteSkis?.Text, codeSkisChoose, afterColon: false), "Ski"),
            ref valueOriginButBuySkis);
    }

    /// <summary>What differs between a character and a board on the button: its lists, its saves, its labels.</summary>
    readonly record struct Choice(string Code, int Price, List<string> Unlocked, Action SaveUnlocked, string InUse,
        Action<string> Use, Label? Value, UiImage? Coin, bool Hero, string Name, string AnalyticsKind);

    void BuyOrChoose(Choice choice, ref string remembered)
    {
        Click();
        if (!choice.Unlocked.Contains(choice.Code))
        {
            if (Modules.totalCoin < choice.Price)
            {
                ShowError(choice.Value, choice.Hero);
                return;
            }
            // What was bought is saved before the coins: a stop in between costs the player nothing.
            choice.Unlocked.Add(choice.Code);
            choice.SaveUnlocked();
            choice.Use(choice.Code);
            Modules.totalCoin -= choice.Price;
            Modules.SaveCoin();
            PageTexts.Set(textCoin, PageTexts.Number(Modules.totalCoin));
            Selected(choice.Value, choice.Coin, ref remembered);
            Modules.statusGame = StatusGame.over;
            World.Analytics.Event("ConstructHero", "Buyed New " + choice.AnalyticsKind, choice.Name, choice.Price);
            return;
        }
        Selected(choice.Value, choice.Coin, ref remembered);
        Modules.statusGame = StatusGame.over;
        if (choice.InUse == choice.Code) return;
        choice.Use(choice.Code);
        World.Analytics.Event("ConstructHero", "Changed " + choice.AnalyticsKind, choice.Name, 0);
    }

    void Selected(Label? label, UiImage? coin, ref string remembered)
    {
        if (label == textValueHero) priceShownHero = false;
        else priceShownSkis = false;
        PageTexts.Set(label, AllLanguages.Text(AllLanguages.heroSelected), bodyFont: true);
        if (coin != null) coin.Enabled = false;
        remembered = label?.Text ?? remembered;
    }

    /// <summary>
    /// The name for the analytics: the first line of the description (after its "Name:" for a character, whole for a
    /// board, whose first line is its name); the code when there is none.
    /// </summary>
    static string NameFrom(string? note, string code, bool afterColon = true)
    {
        if (string.IsNullOrEmpty(note)) return code;
        string first = note.Split('\n')[0];
        if (afterColon)
        {
            int colon = first.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) return code;
            first = first[(colon + 1)..];
        }
        first = first.Trim();
        return first.Length == 0 ? code : first;
    }

    /// <summary>"NOT ENOUGH" on the button for a second, presses ignored meanwhile; then the button as it was.</summary>
    void ShowError(Label? label, bool hero)
    {
        PageTexts.Set(label, AllLanguages.Text(AllLanguages.heroNotEnough), bodyFont: true);
        if (label != null) label.Color = colorError;
        var coin = hero ? iconCoinHero : iconCoinSkis;
        if (coin != null) coin.Enabled = false;
        if (hero)
        {
            showErrorHero = true;
            Invoke(nameof(RestoreHeroValue), errorSeconds);
        }
        else
        {
            showErrorSkis = true;
            Invoke(nameof(RestoreSkisValue), errorSeconds);
        }
    }

    void RestoreHeroValue()
    {
        Restore(textValueHero, iconCoinHero, valueOriginButBuyHero, colorOriginButBuyHero, priceShownHero);
        showErrorHero = false;
    }

    void RestoreSkisValue()
    {
        Restore(textValueSkis, iconCoinSkis, valueOriginButBuySkis, colorOriginButBuySkis, priceShownSkis);
        showErrorSkis = false;
    }

    static void Restore(Label? label, UiImage? coin, string text, Color color, bool price)
    {
        if (label == null) return;
        label.Text = text;
        label.Color = color;
        // The coin stands beside a price, not beside a state.
        if (coin != null) coin.Enabled = price;
    }
}
