



/*
 * Supplies the shop's headings, item names, descriptions and refusal messages. Some rows are whole
 * labels, while others are pieces that callers join with spaces, so a change to one piece has to
 * be read together with its partners in the same column. The hoverboard's name is not written
 * here: the static constructor clones heroHoverboard into shopHoverboard, after the field
 * initializers have run. The arrays are readonly only as references. TextAt hands out the stored
 * entry, so code that assigned to an element would change that text for every later reader.
 */
namespace Brisko.Game.Presentation;

// Shop texts. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    public static readonly string[] shopButtonBuy = Row("BUY", "КУПИТЬ", "ACHETER", "KAUFEN", "COMPRAR", "COMPRAR",
        "شراء", "購入", "구매", "购买", "MUA");
    /// <summary>
    /// The English entry is a call to buy, but the Russian and several others only say "items", so
    /// the row works as a section heading and not as a button text; shopButtonBuy is the verb.
    /// </summary>
    public static readonly string[] shopBuyItem = Row("BUY ITEMS", "ПРЕДМЕТЫ", "OBJETS", "ARTIKEL", "OBJETOS",
        "ITENS", "شراء العناصر", "アイテム購入", "아이템 구매", "购买道具", "MUA VẬT PHẨM");
    public static readonly string[] shopUpgrades = Row("UPGRADES", "УЛУЧШЕНИЯ", "AMÉLIORATIONS", "UPGRADES",
        "MEJORAS", "MELHORIAS", "الترقيات", "アップグレード", "업그레이드", "升级", "NÂNG CẤP");
    public static readonly string[] shopBuyCoin = Row("BUY COINS", "КУПИТЬ МОНЕТЫ", "ACHETER DES PIÈCES",
        "MÜNZEN KAUFEN", "COMPRAR MONEDAS", "COMPRAR MOEDAS", "شراء العملات", "コイン購入", "코인 구매", "购买金币",
        "MUA XU");
    public static readonly string[] shopBuyKey = Row("BUY KEYS", "КУПИТЬ КЛЮЧИ", "ACHETER DES CLÉS",
        "SCHLÜSSEL KAUFEN", "COMPRAR LLAVES", "COMPRAR CHAVES", "شراء المفاتيح", "カギ購入", "열쇠 구매", "购买钥匙",
        "MUA CHÌA KHÓA");
    public static readonly string[] shopSingleUse = Row("SINGLE USE", "ОДНОРАЗОВЫЕ", "USAGE UNIQUE", "EINMALIG",
        "UN SOLO USO", "USO ÚNICO", "استخدام واحد", "使い切り", "일회용", "一次性", "DÙNG MỘT LẦN");
    /// <summary>
    /// Introduces the number the player already owns, not a sum to pay: the Japanese and Korean
    /// entries say "held". The colon belongs to the text, with a space before it in French and a
    /// full-width form in Chinese, so the caller should not add one.
    /// </summary>
    public static readonly string[] shopTotal = Row("Total:", "Всего:", "Total :", "Gesamt:", "Total:", "Total:",
        "المجموع:", "所持数:", "보유:", "共计：", "Tổng:");
    public static readonly string[] shopUseRight = Row("Use right after purchase", "Используется сразу после покупки",
        "Utilisé dès l'achat", "Wird sofort nach dem Kauf verwendet", "Se usa justo después de la compra",
        "Usado logo após a compra", "يُستخدم فور الشراء", "購入後すぐに使用", "구매 즉시 사용", "购买后立即使用",
        "Dùng ngay sau khi mua");
    /// <summary>
    /// Names coins explicitly in each language, so it doesn't suit a purchase that fails for lack
    /// of keys.
    /// </summary>
    public static readonly string[] shopNotEnough = Row("Not enough coin", "Недостаточно монет", "Pas assez de pièces",
        "Nicht genug Münzen", "No tienes suficientes monedas", "Moedas insuficientes", "لا توجد عملات كافية",
        "コインが足りません", "코인이 부족합니다", "金币不足", "Không đủ xu");
    /// <summary>
    /// For an upgrade that has no further step. It speaks of a level, whereas shopMaxNumber speaks
    /// of a quantity, so the two limits can't share one row.
    /// </summary>
    public static readonly string[] shopMaxLevel = Row("Maximum level", "Максимальный уровень", "Niveau maximum",
        "Höchste Stufe", "Nivel máximo", "Nível máximo", "أعلى مستوى", "最大レベル", "최대 레벨", "已达最高等级",
        "Cấp tối đa");
    /// <summary>
    /// For an item the player can't hold more of; the Japanese entry says "maximum number held".
    /// </summary>
    public static readonly string[] shopMaxNumber = Row("Maximum number", "Максимальное количество",
        "Quantité maximale", "Höchstanzahl", "Cantidad máxima", "Quantidade máxima", "الحد الأقصى للعدد",
        "最大所持数", "최대 수량", "已达最大数量", "Số lượng tối đa");
    // A pack's description reads start + " " + amount + " " + end.
    public static readonly string[] shopStartPurchase = Row("You will have", "Вы получите", "Tu auras",
        "Du erhältst", "Tendrás", "Você terá", "ستحصل على", "購入後すぐに", "구매 즉시", "购买后立即获得", "Bạn sẽ có");
    /// <summary>
    /// Follows shopStartPurchase and the amount: 500 gives "You will have 500 coins right after the
    /// purchase." Japanese, Korean and Chinese put "right after the purchase" in the start piece,
    /// so their end pieces hold only the unit and the close of the sentence. Moving the timing in
    /// one piece without the other would repeat or lose it.
    /// </summary>
    public static readonly string[] shopEndCoinPurchase = Row("coins right after the purchase.",
        "монет сразу после покупки.", "pièces dès l'achat.", "Münzen direkt nach dem Kauf.",
        "monedas justo después de la compra.", "moedas logo após a compra.", "عملة فور الشراء.",
        "コインが手に入ります。", "코인을 받습니다.", "枚金币。", "xu ngay sau khi mua.");
    /// <summary>
    /// Shares its start piece with shopEndCoinPurchase, so both must continue the same opening. A
    /// separate row is needed because more than the noun changes: Chinese counts coins with one
    /// measure word and keys with another.
    /// </summary>
    public static readonly string[] shopEndKeysPurchase = Row("keys right after the purchase.",
        "ключей сразу после покупки.", "clés dès l'achat.", "Schlüssel direkt nach dem Kauf.",
        "llaves justo después de la compra.", "chaves logo após a compra.", "مفتاح فور الشراء.",
        "カギが手に入ります。", "열쇠를 받습니다.", "把钥匙。", "chìa khóa ngay sau khi mua.");
    public static readonly string[] shopChestBox = Row("CHEST BOX", "СУНДУК", "COFFRE", "TRUHE", "COFRE", "BAÚ",
        "صندوق الكنز", "宝箱", "보물 상자", "宝箱", "RƯƠNG BÁU");
    /// <summary>
    /// Several languages keep the English word here, while controlsHeadStart translates it, for
    /// example "Départ lancé" in French. The two rows can't be swapped without changing what the
    /// player reads.
    /// </summary>
    public static readonly string[] shopHeadStart = Row("HEADSTART", "ФОРА", "HEADSTART", "HEADSTART", "HEADSTART",
        "HEADSTART", "انطلاقة سريعة", "ヘッドスタート", "헤드 스타트", "起跑加速", "GỌI XE BAY");
    public static readonly string[] shopScoreBooster = Row("SCOREBOOSTER", "УСИЛИТЕЛЬ ОЧКОВ", "SCOREBOOSTER",
        "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "معزز النقاط", "スコアブースター", "점수 부스터", "分数加成",
        "ĐIỂM CỘNG");
    /// <summary>
    /// Used as a power-up's name, it completes shopDetailUpgrades: "Increase time to use" gives
    /// "Increase time to use JETPACK". The Russian, French and German openings, among others, end
    /// in a colon, which lets the name follow without being declined.
    /// </summary>
    public static readonly string[] shopJetpack = Row("JETPACK", "РЕАКТИВНЫЙ РАНЕЦ", "JETPACK", "JETPACK", "JETPACK",
        "JETPACK", "حقيبة نفاثة", "ジェットパック", "제트팩", "喷气背包", "BA LÔ PHẢN LỰC");
    public static readonly string[] shopSneaker = Row("SUPER SNEAKER", "СУПЕРКРОССОВКИ", "SUPER BASKETS",
        "SUPER-SNEAKER", "SUPERZAPATILLAS", "SUPERTÊNIS", "الحذاء الخارق", "スーパースニーカー", "슈퍼 운동화",
        "超级跑鞋", "GIÀY SIÊU CẤP");
    public static readonly string[] shopCoinMagnet = Row("COIN MAGNET", "МАГНИТ ДЛЯ МОНЕТ", "AIMANT À PIÈCES",
        "MÜNZMAGNET", "IMÁN DE MONEDAS", "ÍMÃ DE MOEDAS", "مغناطيس العملات", "コインマグネット", "코인 자석",
        "金币磁铁", "NAM CHÂM HÚT XU");
    /// <summary>
    /// The factor is part of the text, as a digit in some languages and as a word in others, such
    /// as Chinese and Vietnamese. Another factor means rewriting the row, not replacing a "2".
    /// </summary>
    public static readonly string[] shop2xMultiplier = Row("2X MULTIPLIER", "МНОЖИТЕЛЬ X2", "MULTIPLICATEUR X2",
        "2X-MULTIPLIKATOR", "MULTIPLICADOR X2", "MULTIPLICADOR 2X", "مضاعف ×2", "スコア2倍", "점수 2배", "双倍得分",
        "NHÂN ĐÔI ĐIỂM");
    public static readonly string[] shopHoverbike = Row("HOVERBIKE", "ХОВЕРБАЙК", "HOVERBIKE", "HOVERBIKE",
        "HOVERBIKE", "HOVERBIKE", "الدراجة الطائرة", "ホバーバイク", "호버바이크", "悬浮摩托", "XE BAY");
    // An upgrade note reads this text, a space and the power-up's name.
    public static readonly string[] shopDetailUpgrades = Row("Increase time to use", "Дольше действует:",
        "Durée prolongée :", "Längere Wirkung:", "Aumenta la duración de", "Aumenta a duração de",
        "زيادة مدة استخدام", "効果時間アップ:", "사용 시간 증가:", "延长使用时间：", "Tăng thời gian sử dụng");
    /// <summary>
    /// States a rule of play: a collision on a hoverboard doesn't end the run. If the handling of
    /// crashes changes, this promise has to change in all eleven languages.
    /// </summary>
    public static readonly string[] shopDetailHoverboard = Row(
        "If you hit an object while riding a hoverboard, your run won't end.",
        "Если на ховерборде вы во что-то врежетесь, забег не закончится.",
        "Si tu heurtes un obstacle sur un hoverboard, ta course ne s'arrête pas.",
        "Wenn du auf dem Hoverboard gegen ein Hindernis prallst, endet dein Lauf nicht.",
        "Si chocas con algo mientras vas en hoverboard, tu carrera no terminará.",
        "Se você bater em algo enquanto estiver no hoverboard, sua corrida não termina.",
        "إذا اصطدمت بشيء أثناء ركوب اللوح الطائر، فلن تنتهي جولتك.",
        "ホバーボードに乗っている間は、障害物にぶつかってもランが終わりません。",
        "호버보드를 타는 동안에는 장애물에 부딪혀도 달리기가 끝나지 않습니다.",
        "乘坐悬浮滑板时撞到障碍物，奔跑也不会结束。",
        "Nếu va phải vật cản khi đang đi ván bay, lượt chạy của bạn sẽ không kết thúc.");
    /// <summary>
    /// The prizes are given as examples and the list is left open in each language, so adding
    /// another kind of prize doesn't make the text untrue. Removing coins, keys or hoverboards from
    /// the box would.
    /// </summary>
    public static readonly string[] shopDetailChestbox = Row(
        "It is a mystery gift box, with ramdom prizes inside, such as, coins, keys, hoverboards and more.",
        "Это таинственный подарок со случайными призами внутри: монетами, ключами, ховербордами и не только.",
        "C'est une boîte mystère qui renferme des prix au hasard : pièces, clés, hoverboards et plus encore.",
        "Eine geheimnisvolle Geschenkbox mit zufälligen Preisen wie Münzen, Schlüsseln, Hoverboards und mehr.",
        "Es una caja sorpresa con premios aleatorios: monedas, llaves, hoverboards y mucho más.",
        "É uma caixa misteriosa com prêmios aleatórios, como moedas, chaves, hoverboards e muito mais.",
        "صندوق هدايا غامض يحتوي على جوائز عشوائية مثل العملات والمفاتيح والألواح الطائرة وغيرها.",
        "中身がランダムなミステリーボックス。コイン、カギ、ホバーボードなどが入っています。",
        "무작위 상품이 들어 있는 미스터리 선물 상자입니다. 코인, 열쇠, 호버보드 등이 들어 있어요.",
        "这是一个神秘礼盒，里面有随机奖品，例如金币、钥匙、悬浮滑板等等。",
        "Đây là hộp quà bí ẩn chứa phần thưởng ngẫu nhiên như xu, chìa khóa, ván bay và nhiều thứ khác.");
    /// <summary>
    /// Each entry repeats the name from shopHoverbike in the same column, as literal text. Renaming
    /// the hoverbike there doesn't reach this sentence, so change both rows together.
    /// </summary>
    public static readonly string[] shopDetailHeadstart = Row("Lets you use HOVERBIKE at any time.",
        "Позволяет сесть на ХОВЕРБАЙК в любой момент.", "Permet d'utiliser l'HOVERBIKE à tout moment.",
        "Damit kannst du das HOVERBIKE jederzeit nutzen.", "Te permite usar la HOVERBIKE en cualquier momento.",
        "Permite usar a HOVERBIKE a qualquer momento.", "يتيح لك استخدام الدراجة الطائرة في أي وقت.",
        "いつでもホバーバイクを使えます。", "언제든지 호버바이크를 사용할 수 있습니다.", "随时都能使用悬浮摩托。",
        "Cho phép bạn dùng XE BAY bất cứ lúc nào.");
    /// <summary>
    /// Gives no factor, so the size of the boost can change without a new translation, unlike in
    /// shop2xMultiplier.
    /// </summary>
    public static readonly string[] shopDetailScoreBooster = Row("Boost your score while running.",
        "Увеличивает очки во время забега.", "Augmente ton score pendant la course.",
        "Steigert deine Punkte beim Laufen.", "Aumenta tu puntuación mientras corres.",
        "Aumente sua pontuação enquanto corre.", "عزّز نقاطك أثناء الجري.", "走りながらスコアをアップ。",
        "달리는 동안 점수를 올려 줍니다.", "奔跑时提升你的得分。", "Tăng điểm khi đang chạy.");
}
