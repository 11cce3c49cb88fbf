using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The labels and buttons of the main screen.
public sealed partial class PageMainGame
{
    // Counters of the menu: written at reset, and by the counter effect.
    public Label? textTotalSkis;
    public Label? textTotalKeys;
    public Label? textSkis;
    public Label? textKey;

    // The in-run texts, also known to the store.
    public Label? textCoinPlay;
    public Label? textScorePlay;
    public Label? textXPointPlay;
    public Label? textHighScore;

    /// <summary>The revive price line of the buy-keys box.</summary>
    public Label? textNeedKeys;
    /// <summary>The keys owned, shown in the save-me box.</summary>
    public Label? textTotalKeySave;

    // Captions filled from the text table.
    public Label? textTapToPlay;
    public Label? textButMission;
    public Label? textButChallenge;
    public Label? textButTopRun;
    public Label? textButHero;
    public Label? textButShop;
    public Label? textButOnline;
    public Label? textButApply;
    public Label? textButCancel;
    public Label? textButUpVideo;
    public Label? textFindOpponents;
    public Label? textTitleBonusFirst;
    public Label? textContentBonusFirst;
    public Label? textButtonBonusFirst;
    public Label? textNoteGetFree;

    /// <summary>The menu's line that lists the keyboard and gamepad controls.</summary>
    public Label? textControlsHelp;

    /// <summary>The row the menu's page buttons sit in; a page adds its button when it is built.</summary>
    public GameObject? containMenuButtons;

    /// <summary>The in-run pause button, greyed out during a two-player race.</summary>
    public ButtonStatus? buttonPause;

    void RegisterTextsInStore()
    {
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
    }
}
