/*
 * Supplies the labels for two settings rows, full screen and location, and for the box where keys
 * and gamepad buttons are reassigned. Row builds each array once, in a field initializer, so the
 * rows exist before the static constructor runs. Text(row) picks the entry at
 * Modules.indexLanguage, and TextAt falls back to entry 0, the English one, for an index outside
 * the row. A new row needs no registration, because EnumerateTexts finds public static string[]
 * fields by reflection; a private field or a property would be left out of the characters
 * collected for the fonts.
 */
namespace Brisko.Game.Presentation;

// Texts of the settings box's desktop rows (full screen, location) and of the controls box. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO,
// ZH, VI. Key names stay as keyboards print them, except the space bar, which keyboards of several languages name.
public static partial class AllLanguages
{
    public static readonly string[] menuFullScreen = Row("FULL SCREEN", "ВО ВЕСЬ ЭКРАН", "PLEIN ÉCRAN", "VOLLBILD",
        "PANTALLA COMPLETA", "TELA CHEIA", "ملء الشاشة", "フルスクリーン", "전체 화면", "全屏", "TOÀN MÀN HÌNH");
    /// <summary>
    /// Means the device's position, not a folder or a place in the game: the Japanese, Korean and
    /// Chinese entries say "location information".
    /// </summary>
    public static readonly string[] menuLocation = Row("LOCATION", "МЕСТОПОЛОЖЕНИЕ", "LOCALISATION", "STANDORT",
        "UBICACIÓN", "LOCALIZAÇÃO", "الموقع", "位置情報", "위치 정보", "位置信息", "VỊ TRÍ");
    public static readonly string[] menuControlsTitle = Row("CONTROLS", "УПРАВЛЕНИЕ", "COMMANDES", "STEUERUNG",
        "CONTROLES", "CONTROLES", "التحكم", "操作設定", "조작", "操作", "ĐIỀU KHIỂN");
    /// <summary>
    /// The cancel key is written into the sentence, with the name a French keyboard prints in the
    /// French entry. Esc is also listed in controlsReserved, so pressing it here can't be mistaken
    /// for a new assignment.
    /// </summary>
    public static readonly string[] controlsPressKey = Row("Press a key or button… (Esc: cancel)",
        "Нажмите клавишу или кнопку… (Esc: отмена)", "Appuie sur une touche ou un bouton… (Échap : annuler)",
        "Taste oder Knopf drücken … (Esc: abbrechen)", "Pulsa una tecla o un botón… (Esc: cancelar)",
        "Pressione uma tecla ou botão… (Esc: cancelar)", "اضغط مفتاحًا أو زرًا… (Esc: إلغاء)",
        "キーかボタンを押してください…(Esc: キャンセル)", "키나 버튼을 누르세요… (Esc: 취소)", "请按一个键或按钮…(Esc：取消)",
        "Nhấn một phím hoặc nút… (Esc: hủy)");
    /// <summary>
    /// The five keys are spelled out in each translation and not filled in from a list. When the
    /// set of reserved keys changes, edit all eleven entries.
    /// </summary>
    public static readonly string[] controlsReserved = Row("Esc, B, F3, F11 and F12 cannot be changed",
        "Esc, B, F3, F11 и F12 заняты", "Échap, B, F3, F11 et F12 sont réservées", "Esc, B, F3, F11 und F12 sind belegt",
        "Esc, B, F3, F11 y F12 están reservadas", "Esc, B, F3, F11 e F12 são reservadas",
        "المفاتيح Esc وB وF3 وF11 وF12 محجوزة", "Esc・B・F3・F11・F12 は変更できません", "Esc, B, F3, F11, F12는 바꿀 수 없습니다",
        "Esc、B、F3、F11、F12 不可更改", "Esc, B, F3, F11, F12 đã được dành riêng");
    /// <summary>
    /// The French entry reads "default", so the label promises a return to the standard keys, not
    /// an empty assignment.
    /// </summary>
    public static readonly string[] controlsReset = Row("RESET", "СБРОС", "PAR DÉFAUT", "ZURÜCKSETZEN", "RESTABLECER",
        "REDEFINIR", "إعادة الضبط", "リセット", "초기화", "重置", "ĐẶT LẠI");
    public static readonly string[] controlsKeys = Row("Keys", "Клавиши", "Touches", "Tasten", "Teclas", "Teclas",
        "المفاتيح", "キー", "키", "按键", "Phím");
    public static readonly string[] controlsGamepad = Row("Gamepad", "Геймпад", "Manette", "Gamepad", "Mando", "Controle",
        "يد التحكم", "ゲームパッド", "게임패드", "手柄", "Tay cầm");
    public static readonly string[] controlsDpad = Row("d-pad", "крестовина", "croix", "Steuerkreuz", "cruceta",
        "direcional", "الأسهم", "十字キー", "방향키", "十字键", "D-pad");
    /// <summary>
    /// Back in the sense of returning to the previous page, as the French and Japanese entries
    /// show; don't reuse it as a direction beside controlsLeft and controlsRight.
    /// </summary>
    public static readonly string[] controlsBack = Row("Back", "Назад", "Retour", "Zurück", "Atrás", "Voltar", "رجوع",
        "戻る", "뒤로", "返回", "Quay lại");
    /// <summary>
    /// Row needs eleven arguments, so languages that keep the English key name repeat it. Column 3
    /// gives "Leertaste", while column 7 gives "Space".
    /// </summary>
    public static readonly string[] keySpace = Row("Space", "Space", "Espace", "Leertaste", "Espacio", "Espaço", "Space",
        "Space", "Space", "空格", "Space");

    public static readonly string[] controlsLeft = Row("Left", "Влево", "Gauche", "Links", "Izquierda", "Esquerda",
        "يسار", "左", "왼쪽", "左", "Trái");
    public static readonly string[] controlsRight = Row("Right", "Вправо", "Droite", "Rechts", "Derecha", "Direita",
        "يمين", "右", "오른쪽", "右", "Phải");
    public static readonly string[] controlsJump = Row("Jump", "Прыжок", "Sauter", "Springen", "Saltar", "Pular", "قفز",
        "ジャンプ", "점프", "跳跃", "Nhảy");
    public static readonly string[] controlsRoll = Row("Roll", "Кувырок", "Rouler", "Rollen", "Rodar", "Rolar", "تدحرج",
        "ローリング", "구르기", "翻滚", "Lăn");
    public static readonly string[] controlsHoverboard = Row("Hoverboard", "Ховерборд", "Hoverboard", "Hoverboard",
        "Hoverboard", "Hoverboard", "لوح التزلج", "ホバーボード", "호버보드", "滑板", "Ván trượt");
    public static readonly string[] controlsHeadStart = Row("Head start", "Фора", "Départ lancé", "Vorsprung",
        "Salida rápida", "Largada", "انطلاقة سريعة", "ヘッドスタート", "헤드 스타트", "起跑加速", "Gọi xe bay");
    public static readonly string[] controlsScoreBooster = Row("Score booster", "Усилитель очков", "Bonus de score",
        "Punkte-Booster", "Potenciador", "Bônus de pontos", "معزز النقاط", "スコアブースター", "점수 부스터", "分数加成",
        "Điểm cộng");
    public static readonly string[] controlsPause = Row("Pause", "Пауза", "Pause", "Pause", "Pausa", "Pausa",
        "إيقاف مؤقت", "ポーズ", "일시정지", "暂停", "Tạm dừng");
}
