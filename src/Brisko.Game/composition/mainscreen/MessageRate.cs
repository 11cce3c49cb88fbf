using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The rating box: it sends the player to the game's rating page and remembers the answer, so the menu stops asking.
/// Closing it changes nothing; the menu may ask again at a later start.
/// </summary>
public sealed class MessageRate : AskingBox
{
    protected override (string[] title, string[] note, string[] button) Texts =>
        (AllLanguages.menuRate, AllLanguages.menuNoteRate, AllLanguages.menuButtonRate);

    public void ButtonRateClick()
    {
        // The answer is kept even when no page opened (no link configured, no browser): the player did say yes,
        // and asking again at every start would only nag.
        World.Links.Open(RatingLink.ForThisPlayer());
        World.Analytics.Event("MessageRate", "Rate Opened");
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }
}
