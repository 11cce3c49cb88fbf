using Brisko.Game.Core;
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
    public Label? textCancel;

    Action<bool>? answered;

    /// <summary>Asks the player to confirm; <paramref name="answer"/> gets his choice once, when a button is pressed.</summary>
    public void Ask(string what, string price, Action<bool> answer)
    {
        answered = answer;
        Show("CONFIRM PURCHASE", $"{what} for {price}.\nThis store charges no money: confirming is the payment.", canConfirm: true);
    }

    /// <summary>A short message with one button that closes it.</summary>
    public void Tell(string title, string message)
    {
        answered = null;
        Show(title, message, canConfirm: false);
    }

    void Show(string title, string content, bool canConfirm)
    {
        if (textTitle != null) textTitle.Text = title;
        if (textContent != null) textContent.Text = content;
        if (textCancel != null) textCancel.Text = canConfirm ? "CANCEL" : "OKAY";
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
