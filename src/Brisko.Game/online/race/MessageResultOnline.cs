/*
 * Books a finished race run into the totals held by Modules when OK is pressed, then hides the box
 * and has the main screen reset the game.
 */
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>The race's result box: its OK credits the run, won or lost, and returns to the menu.</summary>
public sealed partial class MessageResultOnline : Component
{
    public Label? textButOkay;

    public void ShowMessageBox() => UpdateLanguages();

    public void UpdateLanguages() => HeroTexts.Set(textButOkay, AllLanguages.playBonusButton);

    public void ButtonOkayClick()
    {
        Modules.CheckShowAds();
        Modules.UpdateIndexRunTerrain();
        // Only a strictly higher score replaces the best, so a tie keeps the earlier time; the
        // coins below are added either way.
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            // Part seconds round up: 61.2 is stored as 62.
            Modules.totalScoreSeconds = (int)MathF.Ceiling(Modules.runSecondsPlayer);
            Modules.SaveScore();
        }
        Modules.totalCoin += Modules.coinPlayer;
        Modules.SaveCoin();
        GameObject.SetActive(false);
        Modules.autoTapPlay = false;
        IMainScreen.Current?.ResetGame();
    }
}
