/*
 * Supplies the fixed wording for adverts as one array per message, each holding eleven texts in
 * the same order: English, Russian, French, German, Spanish, Portuguese, Arabic, Japanese, Korean,
 * Chinese, Vietnamese. A text's language is known only by its position, so a text left out or
 * swapped would put the later ones under the wrong language. The arrays hold no logic; the two
 * countdown rows still need their number filled in after a language is chosen.
 */
namespace Brisko.Game.Presentation;

// The advert box and the free boxes' answers. "{0}" is a number of seconds.
public static partial class AllLanguages
{
    public static readonly string[] adsLabel = Row("ADVERT", "РЕКЛАМА", "PUBLICITÉ", "WERBUNG", "ANUNCIO", "ANÚNCIO",
        "إعلان", "広告", "광고", "广告", "QUẢNG CÁO");
    /// <summary>
    /// The unit is part of each text, so only the bare number goes in: 5 gives "Reward in 5 s". A
    /// translation must keep its "{0}", or formatting drops the number without an error.
    /// </summary>
    public static readonly string[] adsRewardIn = Row("Reward in {0} s", "Награда через {0} с", "Récompense dans {0} s",
        "Belohnung in {0} s", "Recompensa en {0} s", "Recompensa em {0} s", "المكافأة بعد {0} ث", "報酬まで {0} 秒",
        "보상까지 {0}초", "{0} 秒后获得奖励", "Nhận thưởng sau {0} giây");
    public static readonly string[] adsRewardEarned = Row("Reward earned!", "Награда получена!", "Récompense gagnée !",
        "Belohnung erhalten!", "¡Recompensa ganada!", "Recompensa ganha!", "حصلت على المكافأة!", "報酬を獲得！", "보상 획득!",
        "已获得奖励！", "Đã nhận thưởng!");
    public static readonly string[] adsNoReward = Row("Closing now gives no reward", "Закрыть сейчас — без награды",
        "Fermer maintenant : pas de récompense", "Jetzt schließen: keine Belohnung", "Cerrar ahora: sin recompensa",
        "Fechar agora: sem recompensa", "الإغلاق الآن بلا مكافأة", "今閉じると報酬なし", "지금 닫으면 보상 없음", "现在关闭将没有奖励",
        "Đóng bây giờ sẽ không có thưởng");
    /// <summary>
    /// The number opens the Japanese, Korean and Chinese texts but comes later in the others, so
    /// the row has to be formatted whole, not joined from a caption and a number.
    /// </summary>
    public static readonly string[] adsSkipIn = Row("Skip in {0} s", "Пропуск через {0} с", "Passer dans {0} s",
        "Überspringen in {0} s", "Saltar en {0} s", "Pular em {0} s", "التخطي بعد {0} ث", "{0} 秒後にスキップ",
        "{0}초 후 건너뛰기", "{0} 秒后可跳过", "Bỏ qua sau {0} giây");
    public static readonly string[] adsSkip = Row("SKIP", "ПРОПУСТИТЬ", "PASSER", "ÜBERSPRINGEN", "SALTAR", "PULAR",
        "تخطٍّ", "スキップ", "건너뛰기", "跳过", "BỎ QUA");
    public static readonly string[] adsClose = Row("CLOSE", "ЗАКРЫТЬ", "FERMER", "SCHLIESSEN", "CERRAR", "FECHAR", "إغلاق",
        "閉じる", "닫기", "关闭", "ĐÓNG");
    public static readonly string[] adsNoAdvert = Row("No advert right now. Please try again later.",
        "Сейчас нет рекламы. Попробуйте позже.", "Aucune publicité pour le moment. Réessayez plus tard.",
        "Gerade keine Werbung. Bitte später noch einmal.", "No hay anuncios ahora. Inténtalo más tarde.",
        "Nenhum anúncio agora. Tente mais tarde.", "لا يوجد إعلان الآن. حاول لاحقًا.",
        "現在広告はありません。後でもう一度お試しください。", "지금은 광고가 없어요. 나중에 다시 시도해 주세요.",
        "暂时没有广告，请稍后再试。", "Hiện chưa có quảng cáo. Vui lòng thử lại sau.");
    /// <summary>
    /// Unlike adsNoAdvert, this names a missing service as the cause and does not suggest trying
    /// later.
    /// </summary>
    public static readonly string[] adsOffline = Row("Adverts need the game's service.", "Для рекламы нужен сервис игры.",
        "Les publicités nécessitent le service du jeu.", "Werbung braucht den Dienst des Spiels.",
        "Los anuncios necesitan el servicio del juego.", "Os anúncios precisam do serviço do jogo.",
        "الإعلانات تحتاج إلى خدمة اللعبة.", "広告にはゲームのサービスが必要です。", "광고를 보려면 게임 서비스가 필요해요.",
        "广告需要连接游戏服务。", "Quảng cáo cần dịch vụ của trò chơi.");
}
