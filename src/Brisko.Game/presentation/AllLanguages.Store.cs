/*
 * Supplies the purchase box's two stages: the question before an order and the message after it.
 * The question joins storeConfirmTitle, storeConfirmText and the two buttons; its text is a
 * template, so Text(row) returns it with {0} and {1} still in place and the caller must fill them
 * in. The outcome is one of four messages: unavailable, cancelled, declined or pending. They make
 * different statements about money and delivery, so choosing the wrong one misinforms the player
 * about what happened to the purchase.
 */
namespace Brisko.Game.Presentation;

// The purchase box: the player's confirmation of an order and how a purchase ended. Column order: EN, RU, FR, DE, ES,
// PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    /// <summary>
    /// Heads the question only; once the order has ended, storeResultTitle or storePendingTitle
    /// takes over.
    /// </summary>
    public static readonly string[] storeConfirmTitle = Row("CONFIRM PURCHASE", "ПОДТВЕРДИТЕ ПОКУПКУ",
        "CONFIRMER L'ACHAT", "KAUF BESTÄTIGEN", "CONFIRMAR COMPRA", "CONFIRMAR COMPRA", "تأكيد الشراء", "購入の確認",
        "구매 확인", "确认购买", "XÁC NHẬN MUA");

    // {0} is what the pack gives ("500 Coins"), {1} its price in the player's currency.
    public static readonly string[] storeConfirmText = Row(
        "{0} for {1}.\nThis store charges no money: confirming is the payment.",
        "{0} за {1}.\nЭтот магазин не берёт денег: подтверждение и есть оплата.",
        "{0} pour {1}.\nCette boutique ne prend pas d'argent : confirmer vaut paiement.",
        "{0} für {1}.\nDieser Shop verlangt kein Geld: Die Bestätigung ist die Bezahlung.",
        "{0} por {1}.\nEsta tienda no cobra dinero: confirmar es el pago.",
        "{0} por {1}.\nEsta loja não cobra dinheiro: confirmar é o pagamento.",
        "{0} مقابل {1}.\nهذا المتجر لا يأخذ أي مال: التأكيد هو الدفع.",
        "{0}（{1}）\nこのストアでは料金はかかりません。確認することが支払いになります。",
        "{0} - {1}\n이 상점은 돈을 받지 않습니다. 확인하는 것이 결제입니다.",
        "{0}，价格 {1}。\n本商店不收取任何费用：确认即为付款。",
        "{0} với giá {1}.\nCửa hàng này không thu tiền: xác nhận chính là thanh toán.");

    /// <summary>
    /// storeConfirmText tells the player that confirming is the payment, so this label belongs on
    /// the button that places the order, not on one that merely closes a message.
    /// </summary>
    public static readonly string[] storeConfirm = Row("CONFIRM", "ПОДТВЕРДИТЬ", "CONFIRMER", "BESTÄTIGEN", "CONFIRMAR",
        "CONFIRMAR", "تأكيد", "確認", "확인", "确认", "XÁC NHẬN");

    /// <summary>
    /// Names the action before anything is ordered. The message that reports it afterwards is
    /// storeCancelled.
    /// </summary>
    public static readonly string[] storeCancel = Row("CANCEL", "ОТМЕНА", "ANNULER", "ABBRECHEN", "CANCELAR", "CANCELAR",
        "إلغاء", "キャンセル", "취소", "取消", "HỦY");

    /// <summary>
    /// A plain noun that says nothing about success, so it can stand above the unavailable,
    /// cancelled and declined messages alike. French shows the difference from shopButtonBuy:
    /// "ACHAT" here, "ACHETER" there.
    /// </summary>
    public static readonly string[] storeResultTitle = Row("PURCHASE", "ПОКУПКА", "ACHAT", "KAUF", "COMPRA", "COMPRA",
        "الشراء", "購入", "구매", "购买", "MUA HÀNG");

    /// <summary>
    /// For a store that can't take the order at all. Unlike the cancelled and declined messages it
    /// doesn't mention charges, and it invites the player to try again.
    /// </summary>
    public static readonly string[] storeUnavailable = Row(
        "The store cannot take orders now. Please try again later.",
        "Магазин сейчас не принимает заказы. Попробуйте позже.",
        "La boutique ne peut pas prendre de commande pour l'instant. Réessaie plus tard.",
        "Der Shop nimmt gerade keine Bestellungen an. Bitte versuche es später noch einmal.",
        "La tienda no puede aceptar pedidos ahora. Inténtalo más tarde.",
        "A loja não pode aceitar pedidos agora. Tente novamente mais tarde.",
        "لا يستطيع المتجر استقبال الطلبات الآن. حاول مرة أخرى لاحقًا.",
        "ストアは現在注文を受け付けられません。後でもう一度お試しください。",
        "지금은 상점에서 주문을 받을 수 없습니다. 나중에 다시 시도하세요.",
        "商店暂时无法接受订单，请稍后再试。",
        "Cửa hàng hiện không nhận đơn. Vui lòng thử lại sau.");

    /// <summary>
    /// For an order the player called off. Its statement that nothing was charged is the same as in
    /// storeDeclined, so a change of that wording belongs in both rows.
    /// </summary>
    public static readonly string[] storeCancelled = Row(
        "The purchase was cancelled. Nothing was charged.",
        "Покупка отменена. Ничего не списано.",
        "L'achat a été annulé. Rien n'a été facturé.",
        "Der Kauf wurde abgebrochen. Es wurde nichts berechnet.",
        "La compra se canceló. No se cobró nada.",
        "A compra foi cancelada. Nada foi cobrado.",
        "أُلغي الشراء. لم يُحتسب أي شيء.",
        "購入はキャンセルされました。料金は発生していません。",
        "구매가 취소되었습니다. 아무것도 청구되지 않았습니다.",
        "购买已取消，未收取任何费用。",
        "Đã hủy giao dịch. Không có khoản nào bị tính.");

    /// <summary>
    /// For an order that failed without the player cancelling it. It also says nothing was charged,
    /// so it must not be used for a purchase that was accepted but couldn't be credited; that case
    /// is storePending.
    /// </summary>
    public static readonly string[] storeDeclined = Row(
        "The purchase did not go through. Nothing was charged.",
        "Покупка не прошла. Ничего не списано.",
        "L'achat n'a pas abouti. Rien n'a été facturé.",
        "Der Kauf ist nicht durchgegangen. Es wurde nichts berechnet.",
        "La compra no se completó. No se cobró nada.",
        "A compra não foi concluída. Nada foi cobrado.",
        "لم تتم عملية الشراء. لم يُحتسب أي شيء.",
        "購入を完了できませんでした。料金は発生していません。",
        "구매가 완료되지 않았습니다. 아무것도 청구되지 않았습니다.",
        "购买未能完成，未收取任何费用。",
        "Giao dịch không thành công. Không có khoản nào bị tính.");

    /// <summary>
    /// Kept apart from storeResultTitle because the purchase isn't over: the player still has
    /// something to receive.
    /// </summary>
    public static readonly string[] storePendingTitle = Row("PURCHASE PENDING", "ПОКУПКА ОЖИДАЕТ", "ACHAT EN ATTENTE",
        "KAUF AUSSTEHEND", "COMPRA PENDIENTE", "COMPRA PENDENTE", "شراء معلّق", "購入保留中", "구매 대기 중", "购买待处理",
        "ĐANG CHỜ XỬ LÝ");

    /// <summary>
    /// Promises that the purchase is kept and delivered later. Show it only when the order has been
    /// stored for another attempt, or the promise is false. It makes no claim about charges, unlike
    /// storeCancelled and storeDeclined.
    /// </summary>
    public static readonly string[] storePending = Row(
        "This purchase could not be credited yet. It is kept and will be delivered later.",
        "Эту покупку пока не удалось зачислить. Она сохранена и будет выдана позже.",
        "Cet achat n'a pas encore pu être crédité. Il est conservé et sera livré plus tard.",
        "Dieser Kauf konnte noch nicht gutgeschrieben werden. Er bleibt erhalten und wird später zugestellt.",
        "Esta compra aún no se pudo acreditar. Se guarda y se entregará más tarde.",
        "Esta compra ainda não pôde ser creditada. Ela fica guardada e será entregue depois.",
        "تعذّر احتساب هذا الشراء بعد. إنه محفوظ وسيُسلَّم لاحقًا.",
        "この購入はまだ反映できませんでした。保管されており、後でお届けします。",
        "이 구매는 아직 지급되지 않았습니다. 보관되어 나중에 지급됩니다.",
        "此次购买暂时无法到账。它已被保留，稍后会发放。",
        "Giao dịch này chưa thể cộng vào. Nó được giữ lại và sẽ được giao sau.");
}
