



/*
 * Supplies the captions for picking heroes and boards and for the score rankings, each as an array
 * of eleven strings filled once when the class is initialized. A caption is read by indexing its
 * array with a language column. The arrays are readonly only as references, so writing to an
 * element would change that caption for all readers. The login note is the one text stored in two
 * pieces, which are joined around a number.
 */
namespace Brisko.Game.Presentation;

// Hero screen and leaderboard texts. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    public static readonly string[] heroCharacters = Row("CHARACTERS", "ПЕРСОНАЖИ", "PERSONNAGES", "FIGUREN",
        "PERSONAJES", "PERSONAGENS", "الشخصيات", "キャラクター", "캐릭터", "角色", "NHÂN VẬT");
    /// <summary>A brand-like word kept in English everywhere except Vietnamese.</summary>
    public static readonly string[] heroHoverboard = Row("HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD",
        "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "VÁN BAY");
    /// <summary>
    /// Spanish and Portuguese share one spelling, yet both entries are needed: leaving one out
    /// would move Arabic and every later language one column to the left.
    /// </summary>
    public static readonly string[] heroNotEnough = Row("NOT ENOUGH", "НЕДОСТАТОЧНО", "INSUFFISANT", "ZU WENIG",
        "INSUFICIENTE", "INSUFICIENTE", "غير كافٍ", "足りません", "부족합니다", "不足", "KHÔNG ĐỦ");
    /// <summary>
    /// Russian, French, Spanish and Portuguese use masculine singular forms here and in
    /// heroUnlocked. A feminine noun would need a row of its own.
    /// </summary>
    public static readonly string[] heroSelected = Row("SELECTED", "ВЫБРАН", "SÉLECTIONNÉ", "AUSGEWÄHLT",
        "SELECCIONADO", "SELECIONADO", "مُختار", "選択中", "선택됨", "已选择", "ĐÃ CHỌN");
    public static readonly string[] heroUnlocked = Row("UNLOCKED", "ОТКРЫТ", "DÉBLOQUÉ", "FREIGESCHALTET",
        "DESBLOQUEADO", "DESBLOQUEADO", "مفتوح", "解放済み", "잠금 해제됨", "已解锁", "ĐÃ MỞ KHÓA");

    public static readonly string[] topScore = Row("SCORE", "СЧЁТ", "SCORE", "PUNKTE", "PUNTOS", "PONTOS", "النتيجة",
        "スコア", "점수", "得分", "ĐIỂM");
    public static readonly string[] topNoName = Row("No name", "Без имени", "Sans nom", "Kein Name", "Sin nombre",
        "Sem nome", "بلا اسم", "名無し", "이름 없음", "无名氏", "Chưa có tên");
    /// <summary>
    /// Japanese and Korean write the factor as the digit 2 and the others as a word, so a different
    /// multiplier means rewording all the columns.
    /// </summary>
    public static readonly string[] topDoubleCoin = Row("Double coins", "Двойные монеты", "Pièces doublées",
        "Doppelte Münzen", "Monedas dobles", "Moedas em dobro", "عملات مضاعفة", "コイン2倍", "코인 2배", "双倍金币",
        "Nhân đôi xu");
    /// <summary>Shown with one to three animated dots after it.</summary>
    public static readonly string[] topLoading = Row("Loading", "Загрузка", "Chargement", "Laden", "Cargando",
        "Carregando", "جارٍ التحميل", "読み込み中", "로딩 중", "加载中", "Đang tải");
    /// <summary>
    /// German, Japanese, Chinese and Vietnamese use a word for ranking and do not mention a run, so
    /// the row works as a list title only.
    /// </summary>
    public static readonly string[] topTopFriend = Row("TOP RUN", "ЛУЧШИЕ ЗАБЕГИ", "MEILLEURES COURSES",
        "BESTENLISTE", "MEJORES CARRERAS", "MELHORES CORRIDAS", "أفضل الجولات", "ランキング", "최고 기록", "排行榜",
        "XẾP HẠNG");
    public static readonly string[] topTopCountry = Row("TOP COUNTRY", "ТОП СТРАНЫ", "TOP PAYS", "TOP LAND",
        "TOP PAÍS", "TOP PAÍS", "الأفضل في الدولة", "国内ランキング", "국가 순위", "国家排行", "TOP QUỐC GIA");
    public static readonly string[] topTopWorld = Row("TOP WORLD", "ТОП МИРА", "TOP MONDIAL", "WELTRANGLISTE",
        "TOP MUNDIAL", "TOP MUNDIAL", "الأفضل عالميًا", "世界ランキング", "세계 순위", "世界排行", "TOP THẾ GIỚI");
    public static readonly string[] topTopMultiplayer = Row("MULTIPLAYER", "МУЛЬТИПЛЕЕР", "MULTIJOUEUR",
        "MEHRSPIELER", "MULTIJUGADOR", "MULTIJOGADOR", "متعدد اللاعبين", "マルチプレイ", "멀티플레이", "多人对战",
        "NHIỀU NGƯỜI CHƠI");
    public static readonly string[] topLoginFacebook = Row("FACEBOOK LOG IN", "ВОЙТИ ЧЕРЕЗ FACEBOOK",
        "CONNEXION FACEBOOK", "MIT FACEBOOK ANMELDEN", "INICIAR SESIÓN CON FACEBOOK", "ENTRAR COM FACEBOOK",
        "تسجيل الدخول عبر Facebook", "Facebookでログイン", "Facebook 로그인", "Facebook 登录", "ĐĂNG NHẬP FACEBOOK");
    // The login note reads start + " 10000 " + end.
    public static readonly string[] topNoteGetStart = Row("GET", "ПОЛУЧИТЕ", "OBTIENS", "SOFORT", "CONSIGUE",
        "GANHE", "احصل على", "すぐに", "즉시", "立即获得", "NHẬN NGAY");
    /// <summary>
    /// Edit this together with topNoteGetStart, because the word for "at once" sits in whichever
    /// piece the grammar wants. English gives "GET 10000 COINS IMMEDIATELY", while German gives
    /// "SOFORT 10000 MÜNZEN ERHALTEN", with the adverb in front.
    /// </summary>
    public static readonly string[] topNoteGetEnd = Row("COINS IMMEDIATELY", "МОНЕТ СРАЗУ", "PIÈCES IMMÉDIATEMENT",
        "MÜNZEN ERHALTEN", "MONEDAS AL INSTANTE", "MOEDAS NA HORA", "عملة فورًا", "コインをゲット", "코인 받기", "金币",
        "XU");
}
