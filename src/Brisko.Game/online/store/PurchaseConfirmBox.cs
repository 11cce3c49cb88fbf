using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The box in which the player confirms an order (or turns it down), and which tells him how a purchase ended. It
/// says plainly that this store takes no money: confirming is the payment.
/// </summary>
public sealed class PurchaseConfirmBox : Component
{
    public Label? textTitle;
    public Label? textContent;
    public GameObject? buttonConfirm;
    public Label? textConfirm;
    public Label? textCancel;

    Action<bool>? answered;

    /// <summary>
    /// Asks the player to confirm, in his language; <paramref name="answer"/> gets his choice once, when a button is
    /// pressed.
    /// </summary>
    public void Ask(string what, string price, Action<bool> answer)
    {
        answered = answer;
        Show(AllLanguages.storeConfirmTitle,
            string.Format(CultureInfo.InvariantCulture, AllLanguages.Text(AllLanguages.storeConfirmText), what, price), canConfirm: true);
    }

    /// <summary>A short message with one button that closes it.</summary>
    public void Tell(string[] title, string[] message)
    {
        answered = null;
        Show(title, AllLanguages.Text(message), canConfirm: false);
    }

    void Show(string[] title, string content, bool canConfirm)
    {
        PageTexts.Caption(textTitle, title);
        PageTexts.Set(textContent, content, bodyFont: true);
        PageTexts.Caption(textConfirm, AllLanguages.storeConfirm);
        PageTexts.Caption(textCancel, canConfirm ? AllLanguages.storeCancel : AllLanguages.playBonusButton);
        buttonConfirm?.SetActive(canConfirm);
        GameObject.SetActive(true);
    }

    public void ButtonConfirm() => Close(true);

    public void ButtonCancel() => Close(false);

    void Close(bool confirmed)
    {
        GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        // Taken before it is called, so a second press (or a box shown again from the answer) cannot answer twice.
        var answer = answered;
        answered = null;
        answer?.Invoke(confirmed);
    }
}
