



/*
 * Holds the wording for a run as static arrays, one per phrase, each filled by Row with eleven
 * texts in a fixed order. Some phrases are whole, others are halves that only make sense when both
 * are read at the same language column. Several strings also carry things the display has to
 * handle: color tags, line breaks, or a question mark that stands for a number. Those marks must
 * survive any change to the wording, in each column.
 */
namespace Brisko.Game.Presentation;

// Texts shown during a run. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    // The bonus-road banner shows playBonus above playRoad; each language splits its own phrase over the lines.
    public static readonly string[] playBonus = Row("BONUS", "БОНУСНАЯ", "ROUTE", "BONUS", "CAMINO", "ESTRADA",
        "طريق", "ボーナス", "보너스", "奖励", "ĐƯỜNG");
    /// <summary>
    /// Lower half of the banner, to be read at the same column as playBonus. English gives BONUS
    /// over ROAD while French gives ROUTE over BONUS, so neither array means "bonus" or "road" by
    /// itself, and swapping the lines would break the word order.
    /// </summary>
    public static readonly string[] playRoad = Row("ROAD", "ДОРОГА", "BONUS", "STRECKE", "BONUS", "BÔNUS", "المكافأة",
        "ロード", "로드", "之路", "THƯỞNG");
    // The race banner likewise: top line and bottom line.
    public static readonly string[] playWinTop = Row("YOU", "ВЫ", "TU AS", "DU HAST", "HAS", "VOCÊ", "لقد",
        "あなたの", "당신의", "你", "BẠN");
    /// <summary>
    /// Holds the same words as playWinTop in each column, so the upper line does not tell the
    /// outcome; that comes from the lower line alone.
    /// </summary>
    public static readonly string[] playLoseTop = Row("YOU", "ВЫ", "TU AS", "DU HAST", "HAS", "VOCÊ", "لقد",
        "あなたの", "당신의", "你", "BẠN");
    /// <summary>
    /// Completes the grammar begun in playWinTop: German DU HAST needs the participle GEWONNEN, and
    /// Spanish HAS needs GANADO. Edit the two lines together.
    /// </summary>
    public static readonly string[] playWinDown = Row("WIN", "ПОБЕДИЛИ", "GAGNÉ", "GEWONNEN", "GANADO", "VENCEU",
        "فزت", "勝ち", "승리", "赢了", "THẮNG");
    /// <summary>
    /// Pairs with playLoseTop in the same way, as in French TU AS over PERDU.
    /// </summary>
    public static readonly string[] playLoseDown = Row("LOSE", "ПРОИГРАЛИ", "PERDU", "VERLOREN", "PERDIDO", "PERDEU",
        "خسرت", "負け", "패배", "输了", "THUA");
    /// <summary>
    /// The whole phrase in one string, not joined from the banner halves. German reads GEWONNEN!
    /// here but DU HAST over GEWONNEN on the banner, so a change to one does not reach the other.
    /// </summary>
    public static readonly string[] playYouWin = Row("YOU WIN", "ВЫ ПОБЕДИЛИ", "TU AS GAGNÉ", "GEWONNEN!",
        "¡HAS GANADO!", "VOCÊ VENCEU", "لقد فزت", "あなたの勝ち", "승리!", "你赢了", "BẠN THẮNG");
    public static readonly string[] playYouLose = Row("YOU LOSE", "ВЫ ПРОИГРАЛИ", "TU AS PERDU", "VERLOREN!",
        "¡HAS PERDIDO!", "VOCÊ PERDEU", "لقد خسرت", "あなたの負け", "패배!", "你输了", "BẠN THUA");
    /// <summary>
    /// Only the unit word: the amount is not in the string, and there is one form per language
    /// whatever the count.
    /// </summary>
    public static readonly string[] playCoins = Row("coins", "монет", "pièces", "Münzen", "monedas", "moedas", "عملة",
        "コイン", "코인", "金币", "xu");
    /// <summary>The "?" is replaced by a number where the text is shown.</summary>
    public static readonly string[] playWinXTimes = Row("WIN ? TIMES", "ПОБЕД: ?", "GAGNE ? FOIS", "? MAL GEWINNEN",
        "GANA ? VECES", "VENÇA ? VEZES", "افز ? مرات", "?回勝利しよう", "?회 승리하기", "获胜?次", "THẮNG ? LẦN");
    /// <summary>
    /// In playWinXTimes above, the question mark moves with the grammar: last in Russian, first in
    /// German, in the middle in English. Each text has it once, so a translation must not use that
    /// character as punctuation as well.
    /// </summary>
    public static readonly string[] playBonusTitle = Row("BONUS", "БОНУС", "BONUS", "BONUS", "BONUS", "BÔNUS",
        "مكافأة", "ボーナス", "보너스", "奖励", "PHẦN THƯỞNG");
    public static readonly string[] playBonusButton = Row("OKAY", "ХОРОШО", "D'ACCORD", "OKAY", "VALE", "OK", "حسنًا",
        "OK", "확인", "好的", "ĐỒNG Ý");
    /// <summary>
    /// The amount 5000 and the name Outspace SL are typed into each of the eleven texts, not taken
    /// from a value, so a change to the reward has to be repeated here in each column. The two
    /// colored spans come in the same order throughout, amount first and name second, and each
    /// opening tag needs its closing tag or the color runs on.
    /// </summary>
    public static readonly string[] playBonusContent = Row(
        "You get <color=orange>5000</color> coins and unlock the <color=green>Outspace SL</color> for the first time play.",
        "За первую игру вы получаете <color=orange>5000</color> монет и открываете <color=green>Outspace SL</color>.",
        "Pour ta première partie, tu reçois <color=orange>5000</color> pièces et tu débloques le <color=green>Outspace SL</color>.",
        "Für dein erstes Spiel bekommst du <color=orange>5000</color> Münzen und schaltest das <color=green>Outspace SL</color> frei.",
        "Por tu primera partida recibes <color=orange>5000</color> monedas y desbloqueas el <color=green>Outspace SL</color>.",
        "Na sua primeira partida, você ganha <color=orange>5000</color> moedas e desbloqueia o <color=green>Outspace SL</color>.",
        "في أول لعبة لك تحصل على <color=orange>5000</color> عملة وتفتح لوح <color=green>Outspace SL</color>.",
        "初回プレイ特典として<color=orange>5000</color>コインと<color=green>Outspace SL</color>がもらえます。",
        "첫 플레이 보상으로 <color=orange>5000</color> 코인과 <color=green>Outspace SL</color>을 받습니다.",
        "首次游戏即可获得<color=orange>5000</color>金币，并解锁<color=green>Outspace SL</color>。",
        "Lần chơi đầu tiên, bạn nhận được <color=orange>5000</color> xu và mở khóa <color=green>Outspace SL</color>.");
    public static readonly string[] playHighScore = Row("HIGH SCORE", "РЕКОРД", "MEILLEUR SCORE", "HIGHSCORE",
        "RÉCORD", "RECORDE", "أعلى نتيجة", "ハイスコア", "최고 점수", "最高分", "ĐIỂM CAO");
    /// <summary>
    /// Each direction has its own complete phrase because it cannot be glued together from a verb
    /// and a direction: English puts the verb first, while German "Nach links wischen" and Japanese
    /// put it last.
    /// </summary>
    public static readonly string[] playSwipeLeft = Row("Swipe left", "Проведите влево", "Glisse à gauche",
        "Nach links wischen", "Desliza a la izquierda", "Deslize para a esquerda", "اسحب لليسار", "左にスワイプ",
        "왼쪽으로 스와이프", "向左滑动", "Vuốt sang trái");
    public static readonly string[] playSwipeRight = Row("Swipe right", "Проведите вправо", "Glisse à droite",
        "Nach rechts wischen", "Desliza a la derecha", "Deslize para a direita", "اسحب لليمين", "右にスワイプ",
        "오른쪽으로 스와이프", "向右滑动", "Vuốt sang phải");
    public static readonly string[] playSwipeUp = Row("Swipe up", "Проведите вверх", "Glisse vers le haut",
        "Nach oben wischen", "Desliza hacia arriba", "Deslize para cima", "اسحب لأعلى", "上にスワイプ",
        "위로 스와이프", "向上滑动", "Vuốt lên");
    public static readonly string[] playSwipeDown = Row("Swipe down", "Проведите вниз", "Glisse vers le bas",
        "Nach unten wischen", "Desliza hacia abajo", "Deslize para baixo", "اسحب لأسفل", "下にスワイプ",
        "아래로 스와이프", "向下滑动", "Vuốt xuống");
    /// <summary>
    /// One line break per language keeps this hint at two lines, and the break is placed so that
    /// the highlighted word falls on the second line in each column. The tag encloses only the name
    /// of the board; in Japanese the particle after it stays outside, and so uncolored.
    /// </summary>
    public static readonly string[] playUseHoverboard = Row("Double tap to\nuse <color=lime>HOVERBOARD</color>",
        "Дважды нажмите,\nчтобы встать на <color=lime>ХОВЕРБОРД</color>",
        "Touche deux fois pour\nutiliser le <color=lime>HOVERBOARD</color>",
        "Doppeltippen, um das\n<color=lime>HOVERBOARD</color> zu nutzen",
        "Toca dos veces para\nusar el <color=lime>HOVERBOARD</color>",
        "Toque duas vezes para\nusar o <color=lime>HOVERBOARD</color>",
        "انقر مرتين\nلاستخدام <color=lime>اللوح الطائر</color>",
        "ダブルタップで\n<color=lime>ホバーボード</color>を使おう",
        "두 번 탭하여\n<color=lime>호버보드</color> 사용",
        "双击屏幕\n使用<color=lime>悬浮滑板</color>",
        "Chạm hai lần để\ndùng <color=lime>VÁN BAY</color>");
    /// <summary>
    /// Also two lines, but here the highlighted word is on the first line and the instruction to
    /// tap the button on the second. The button is described by its icon, not by a caption, so the
    /// text does not depend on another translated label.
    /// </summary>
    public static readonly string[] playUseHoverbike = Row(
        "To use <color=lime>HOVERBIKE</color>\nTap the button with the icon",
        "Чтобы сесть на <color=lime>ХОВЕРБАЙК</color>,\nнажмите кнопку со значком",
        "Pour utiliser l'<color=lime>HOVERBIKE</color>,\ntouche le bouton avec l'icône",
        "Um das <color=lime>HOVERBIKE</color> zu nutzen,\ntippe auf die Taste mit dem Symbol",
        "Para usar la <color=lime>HOVERBIKE</color>,\ntoca el botón con el icono",
        "Para usar a <color=lime>HOVERBIKE</color>,\ntoque no botão com o ícone",
        "لاستخدام <color=lime>الدراجة الطائرة</color>\nانقر على الزر الذي يحمل الأيقونة",
        "<color=lime>ホバーバイク</color>を使うには\nアイコンのボタンをタップ",
        "<color=lime>호버바이크</color>를 사용하려면\n아이콘 버튼을 탭하세요",
        "要使用<color=lime>悬浮摩托</color>\n请点击带图标的按钮",
        "Để dùng <color=lime>XE BAY</color>\nhãy chạm vào nút có biểu tượng");
    /// <summary>
    /// The first line is praise in the normal color; the second lies wholly inside the color tag,
    /// its closing mark included.
    /// </summary>
    public static readonly string[] playBeginMove = Row("Gorgeous moves!\n<color=lime>Let's GO!</color>",
        "Отличные движения!\n<color=lime>ВПЕРЁД!</color>", "Superbes mouvements !\n<color=lime>C'est parti !</color>",
        "Starke Moves!\n<color=lime>LOS GEHT'S!</color>", "¡Movimientos geniales!\n<color=lime>¡VAMOS!</color>",
        "Movimentos incríveis!\n<color=lime>VAMOS LÁ!</color>", "حركات رائعة!\n<color=lime>هيا بنا!</color>",
        "ナイスな動き！\n<color=lime>さあ、行こう！</color>", "멋진 움직임이에요!\n<color=lime>출발!</color>",
        "动作真漂亮！\n<color=lime>出发吧！</color>", "Động tác tuyệt vời!\n<color=lime>Bắt đầu nào!</color>");
    public static readonly string[] playSaveMe = Row("Save me!", "Спаси меня!", "Sauve-moi !", "Rette mich!",
        "¡Sálvame!", "Me salve!", "أنقذني!", "助けて！", "살려 줘!", "救救我！", "Cứu tôi với!");
    public static readonly string[] playSetting = Row("SETTINGS", "НАСТРОЙКИ", "PARAMÈTRES", "EINSTELLUNGEN",
        "AJUSTES", "CONFIGURAÇÕES", "الإعدادات", "設定", "설정", "设置", "CÀI ĐẶT");
    /// <summary>
    /// Translated by where it leads, not word for word: Russian and German name the menu, the
    /// others a home or start page.
    /// </summary>
    public static readonly string[] playGoHome = Row("HOME", "В МЕНЮ", "ACCUEIL", "MENÜ", "INICIO", "INÍCIO",
        "الرئيسية", "ホーム", "홈", "主页", "TRANG CHỦ");
    /// <summary>
    /// Has no placeholder, so a countdown number has to be supplied by the code that shows this
    /// label.
    /// </summary>
    public static readonly string[] playStartIn = Row("Resume in", "Продолжение через", "Reprise dans", "Weiter in",
        "Continúa en", "Retomando em", "الاستئناف خلال", "再開まで", "재개까지", "即将继续", "Tiếp tục sau");
    /// <summary>
    /// The colon is part of the text, in its French spaced and Chinese full-width forms, so the
    /// code that adds the number of keys should not add another.
    /// </summary>
    public static readonly string[] playKeyNeed = Row("NEED KEYS:", "НУЖНО КЛЮЧЕЙ:", "CLÉS REQUISES :",
        "BENÖTIGTE SCHLÜSSEL:", "LLAVES NECESARIAS:", "CHAVES NECESSÁRIAS:", "المفاتيح المطلوبة:", "必要なカギ:",
        "필요한 열쇠:", "所需钥匙：", "CẦN CHÌA KHÓA:");
}
