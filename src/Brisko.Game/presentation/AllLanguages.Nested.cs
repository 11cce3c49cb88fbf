



/*
 * Supplies texts that belong to list entries, as arrays of rows: the first index is the entry and
 * the second is the language, so heroInfoHero[0][1] is Max's profile in Russian. The outer order
 * has to follow the matching list, since nothing here ties a text to its entry except position.
 * Profiles, packs and prizes are written out, while BoardSheet composes the hoverboard sheets from
 * boardLabels. The otherNameItemBonus field has no initializer and, being static readonly, can be
 * set only in a static constructor. BuildBonusNames creates rows in the order documented for that
 * field.
 */
namespace Brisko.Game.Presentation;

// Rows with one entry per hero, board, pack or bonus prize, indexed by position in those lists.
// Read them through NestedText so a list longer than its row shows an empty description.
public static partial class AllLanguages
{
    /// <summary>One profile per character, in the order of the hero list.</summary>
    public static readonly string[][] heroInfoHero =
    [
        Row("Name: Max\nMale\nEuropian\n14 years old\nHeight: 145 cm\nWeight: 45 kg\nHobbies: Parkour",
            "Имя: Max\nМальчик\nЕвропеец\n14 лет\nРост: 145 см\nВес: 45 кг\nХобби: паркур",
            "Nom : Max\nGarçon\nEuropéen\n14 ans\nTaille : 145 cm\nPoids : 45 kg\nLoisirs : parkour",
            "Name: Max\nJunge\nEuropäer\n14 Jahre alt\nGröße: 145 cm\nGewicht: 45 kg\nHobbys: Parkour",
            "Nombre: Max\nChico\nEuropeo\n14 años\nAltura: 145 cm\nPeso: 45 kg\nAficiones: parkour",
            "Nome: Max\nMenino\nEuropeu\n14 anos\nAltura: 145 cm\nPeso: 45 kg\nHobbies: parkour",
            "الاسم: Max\nولد\nأوروبي\nالعمر: 14 عامًا\nالطول: 145 سم\nالوزن: 45 كغ\nالهوايات: الباركور",
            "名前: Max\n男の子\nヨーロッパ出身\n14歳\n身長: 145 cm\n体重: 45 kg\n趣味: パルクール",
            "이름: Max\n남자\n유럽인\n14세\n키: 145 cm\n몸무게: 45 kg\n취미: 파쿠르",
            "姓名：Max\n男\n欧洲人\n14岁\n身高：145 cm\n体重：45 kg\n爱好：跑酷",
            "Tên: Max\nNam\nNgười châu Âu\n14 tuổi\nChiều cao: 145 cm\nCân nặng: 45 kg\nSở thích: Parkour"),
        Row("Name: Stella\nFemale\nHispanic\n13 years old\nHeight: 140 cm\nWeight: 40 kg\nHobbies: Dancing",
            "Имя: Stella\nДевочка\nЛатиноамериканка\n13 лет\nРост: 140 см\nВес: 40 кг\nХобби: танцы",
            "Nom : Stella\nFille\nHispanique\n13 ans\nTaille : 140 cm\nPoids : 40 kg\nLoisirs : danse",
            "Name: Stella\nMädchen\nHispanoamerikanerin\n13 Jahre alt\nGröße: 140 cm\nGewicht: 40 kg\nHobbys: Tanzen",
            "Nombre: Stella\nChica\nHispana\n13 años\nAltura: 140 cm\nPeso: 40 kg\nAficiones: bailar",
            "Nome: Stella\nMenina\nHispânica\n13 anos\nAltura: 140 cm\nPeso: 40 kg\nHobbies: dançar",
            "الاسم: Stella\nبنت\nلاتينية\nالعمر: 13 عامًا\nالطول: 140 سم\nالوزن: 40 كغ\nالهوايات: الرقص",
            "名前: Stella\n女の子\nヒスパニック系\n13歳\n身長: 140 cm\n体重: 40 kg\n趣味: ダンス",
            "이름: Stella\n여자\n히스패닉\n13세\n키: 140 cm\n몸무게: 40 kg\n취미: 춤",
            "姓名：Stella\n女\n拉丁裔\n13岁\n身高：140 cm\n体重：40 kg\n爱好：跳舞",
            "Tên: Stella\nNữ\nGốc Mỹ Latinh\n13 tuổi\nChiều cao: 140 cm\nCân nặng: 40 kg\nSở thích: Khiêu vũ"),
        Row("Name: Tadita\nFemale\nNative American\n13 years old\nHeight: 148 cm\nWeight: 43 kg\nHobbies: Running",
            "Имя: Tadita\nДевочка\nКоренная американка\n13 лет\nРост: 148 см\nВес: 43 кг\nХобби: бег",
            "Nom : Tadita\nFille\nAmérindienne\n13 ans\nTaille : 148 cm\nPoids : 43 kg\nLoisirs : course à pied",
            "Name: Tadita\nMädchen\nAmerikanische Ureinwohnerin\n13 Jahre alt\nGröße: 148 cm\nGewicht: 43 kg\nHobbys: Laufen",
            "Nombre: Tadita\nChica\nNativa americana\n13 años\nAltura: 148 cm\nPeso: 43 kg\nAficiones: correr",
            "Nome: Tadita\nMenina\nNativa americana\n13 anos\nAltura: 148 cm\nPeso: 43 kg\nHobbies: correr",
            "الاسم: Tadita\nبنت\nأمريكية أصلية\nالعمر: 13 عامًا\nالطول: 148 سم\nالوزن: 43 كغ\nالهوايات: الجري",
            "名前: Tadita\n女の子\nネイティブアメリカン\n13歳\n身長: 148 cm\n体重: 43 kg\n趣味: ランニング",
            "이름: Tadita\n여자\n아메리카 원주민\n13세\n키: 148 cm\n몸무게: 43 kg\n취미: 달리기",
            "姓名：Tadita\n女\n美洲原住民\n13岁\n身高：148 cm\n体重：43 kg\n爱好：跑步",
            "Tên: Tadita\nNữ\nThổ dân châu Mỹ\n13 tuổi\nChiều cao: 148 cm\nCân nặng: 43 kg\nSở thích: Chạy bộ"),
        Row("Name: Akio\nMale\nJapanese\n14 years old\nHeight: 138 cm\nWeight: 38 kg\nHobbies: Martial Arts",
            "Имя: Akio\nМальчик\nЯпонец\n14 лет\nРост: 138 см\nВес: 38 кг\nХобби: боевые искусства",
            "Nom : Akio\nGarçon\nJaponais\n14 ans\nTaille : 138 cm\nPoids : 38 kg\nLoisirs : arts martiaux",
            "Name: Akio\nJunge\nJapaner\n14 Jahre alt\nGröße: 138 cm\nGewicht: 38 kg\nHobbys: Kampfsport",
            "Nombre: Akio\nChico\nJaponés\n14 años\nAltura: 138 cm\nPeso: 38 kg\nAficiones: artes marciales",
            "Nome: Akio\nMenino\nJaponês\n14 anos\nAltura: 138 cm\nPeso: 38 kg\nHobbies: artes marciais",
            "الاسم: Akio\nولد\nياباني\nالعمر: 14 عامًا\nالطول: 138 سم\nالوزن: 38 كغ\nالهوايات: الفنون القتالية",
            "名前: Akio\n男の子\n日本人\n14歳\n身長: 138 cm\n体重: 38 kg\n趣味: 武道",
            "이름: Akio\n남자\n일본인\n14세\n키: 138 cm\n몸무게: 38 kg\n취미: 무술",
            "姓名：Akio\n男\n日本人\n14岁\n身高：138 cm\n体重：38 kg\n爱好：武术",
            "Tên: Akio\nNam\nNgười Nhật Bản\n14 tuổi\nChiều cao: 138 cm\nCân nặng: 38 kg\nSở thích: Võ thuật"),
        Row("Name: Runubis\nOrigin Egypt\nHeight: 150 cm\nWeight: 48 kg\nHobbies: Mystical Adventures",
            "Имя: Runubis\nРодом из Египта\nРост: 150 см\nВес: 48 кг\nХобби: мистические приключения",
            "Nom : Runubis\nOriginaire d'Égypte\nTaille : 150 cm\nPoids : 48 kg\nLoisirs : aventures mystiques",
            "Name: Runubis\nHerkunft: Ägypten\nGröße: 150 cm\nGewicht: 48 kg\nHobbys: Mystische Abenteuer",
            "Nombre: Runubis\nOrigen: Egipto\nAltura: 150 cm\nPeso: 48 kg\nAficiones: aventuras místicas",
            "Nome: Runubis\nOrigem: Egito\nAltura: 150 cm\nPeso: 48 kg\nHobbies: aventuras místicas",
            "الاسم: Runubis\nالأصل: مصر\nالطول: 150 سم\nالوزن: 48 كغ\nالهوايات: المغامرات الغامضة",
            "名前: Runubis\nエジプト出身\n身長: 150 cm\n体重: 48 kg\n趣味: 神秘の冒険",
            "이름: Runubis\n출신: 이집트\n키: 150 cm\n몸무게: 48 kg\n취미: 신비로운 모험",
            "姓名：Runubis\n来自埃及\n身高：150 cm\n体重：48 kg\n爱好：神秘探险",
            "Tên: Runubis\nNguồn gốc: Ai Cập\nChiều cao: 150 cm\nCân nặng: 48 kg\nSở thích: Phiêu lưu huyền bí"),
        Row("Name: Rock Star\nAmerican\nHeight: 140 cm\nWeight: 40 kg\nHobbies: Rock music",
            "Имя: Rock Star\nИз Америки\nРост: 140 см\nВес: 40 кг\nХобби: рок-музыка",
            "Nom : Rock Star\nAméricain\nTaille : 140 cm\nPoids : 40 kg\nLoisirs : musique rock",
            "Name: Rock Star\nAmerikaner\nGröße: 140 cm\nGewicht: 40 kg\nHobbys: Rockmusik",
            "Nombre: Rock Star\nEstadounidense\nAltura: 140 cm\nPeso: 40 kg\nAficiones: música rock",
            "Nome: Rock Star\nAmericano\nAltura: 140 cm\nPeso: 40 kg\nHobbies: rock",
            "الاسم: Rock Star\nأمريكي\nالطول: 140 سم\nالوزن: 40 كغ\nالهوايات: موسيقى الروك",
            "名前: Rock Star\nアメリカ出身\n身長: 140 cm\n体重: 40 kg\n趣味: ロック",
            "이름: Rock Star\n미국인\n키: 140 cm\n몸무게: 40 kg\n취미: 록 음악",
            "姓名：Rock Star\n美国人\n身高：140 cm\n体重：40 kg\n爱好：摇滚乐",
            "Tên: Rock Star\nNgười Mỹ\nChiều cao: 140 cm\nCân nặng: 40 kg\nSở thích: Nhạc rock"),
        Row("Name: Kiki\nAmerican\nHeight: 145 cm\nWeight: 42 kg\nHobbies: Loves to Party",
            "Имя: Kiki\nИз Америки\nРост: 145 см\nВес: 42 кг\nХобби: обожает вечеринки",
            "Nom : Kiki\nAméricaine\nTaille : 145 cm\nPoids : 42 kg\nLoisirs : faire la fête",
            "Name: Kiki\nAmerikanerin\nGröße: 145 cm\nGewicht: 42 kg\nHobbys: Feiern",
            "Nombre: Kiki\nEstadounidense\nAltura: 145 cm\nPeso: 42 kg\nAficiones: le encantan las fiestas",
            "Nome: Kiki\nAmericana\nAltura: 145 cm\nPeso: 42 kg\nHobbies: adora festas",
            "الاسم: Kiki\nأمريكية\nالطول: 145 سم\nالوزن: 42 كغ\nالهوايات: تعشق الحفلات",
            "名前: Kiki\nアメリカ出身\n身長: 145 cm\n体重: 42 kg\n趣味: パーティー",
            "이름: Kiki\n미국인\n키: 145 cm\n몸무게: 42 kg\n취미: 파티",
            "姓名：Kiki\n美国人\n身高：145 cm\n体重：42 kg\n爱好：开派对",
            "Tên: Kiki\nNgười Mỹ\nChiều cao: 145 cm\nCân nặng: 42 kg\nSở thích: Tiệc tùng"),
    ];

    // Per column: length, width and weight labels, the units, and whether decimals take a comma. Declared
    // before the sheets because field initializers run in text order.
    private static readonly (string length, string width, string weight, string cm, string kg, bool comma)[] boardLabels =
    [
        ("Length: ", "Width: ", "Weight: ", "cm", "kg", false),
        ("Длина: ", "Ширина: ", "Вес: ", "см", "кг", true),
        ("Longueur : ", "Largeur : ", "Poids : ", "cm", "kg", true),
        ("Länge: ", "Breite: ", "Gewicht: ", "cm", "kg", true),
        ("Longitud: ", "Anchura: ", "Peso: ", "cm", "kg", true),
        ("Comprimento: ", "Largura: ", "Peso: ", "cm", "kg", true),
        ("الطول: ", "العرض: ", "الوزن: ", "سم", "كغ", false),
        ("長さ: ", "幅: ", "重さ: ", "cm", "kg", false),
        ("길이: ", "너비: ", "무게: ", "cm", "kg", false),
        ("长度：", "宽度：", "重量：", "cm", "kg", false),
        ("Chiều dài: ", "Chiều rộng: ", "Cân nặng: ", "cm", "kg", true),
    ];

    /// <summary>One sheet per hoverboard, in the order of the board list; the name line is never translated.</summary>
    public static readonly string[][] heroInfoHoverboard =
    [
        BoardSheet("Tourister 2000", 75, 24, "2.0"),
        BoardSheet("Outspace SL", 70, 22, "2.5"),
        BoardSheet("Splitex G Force", 65, 20, "1.5"),
        BoardSheet("Speedster", 80, 26, "2.2"),
        BoardSheet("Impedus Magnus", 82, 30, "2.5"),
        BoardSheet("Hunny Bunny", 78, 25, "1.8"),
        BoardSheet("Rock Guitar", 88, 23, "2.1"),
        BoardSheet("Gold Wings of Horus", 80, 28, "0.5"),
        BoardSheet("Kareta", 75, 40, "3.5"),
        BoardSheet("Turbo GX Sport", 80, 50, "3.8"),
    ];

    /// <summary>
    /// Builds one board's text in all languages from a single set of figures, so a size or weight
    /// is entered once and not eleven times. It runs while the static fields are being initialized
    /// and reads boardLabels, so that table must already be filled; otherwise the first call would
    /// fail on null and the class could not be used. The weight arrives as text, which keeps the
    /// final zero of "2.0" and leaves the decimal sign independent of the system's culture. Length
    /// and width are whole centimetres, and no unit is converted.
    /// </summary>
    private static string[] BoardSheet(string name, int length, int width, string weight)
    {
        // A new array is made on each call, so the sheets share no storage and each board keeps
        // its own row. The size comes from columnCount, while the labels come from boardLabels,
        // which has eleven entries, and the two must agree. A larger columnCount would run past
        // the end of the labels and throw during class initialization, and a smaller one would
        // leave the last languages out. A new language therefore needs a label entry at the same
        // position as its column in the other rows.
        var sheet = new string[columnCount];
        for (int column = 0; column < columnCount; column++)
        {
            // Takes all the wording for one language from one tuple. For "Tourister 2000", 75, 24,
            // "2.0", column 0 has comma false and gives the name, "Length: 75 cm", "Width: 24 cm"
            // and "Weight: 2.0 kg" on four lines. Column 1 has comma true, so the weight becomes
            // "2,0" and the last line is "Вес: 2,0 кг". The labels bring their own colon and
            // spacing, because French puts a space before the colon and Chinese uses a full-width
            // colon with none after it. The template adds a space only between figure and unit.
            var l = boardLabels[column];
            string shownWeight = l.comma ? weight.Replace('.', ',') : weight;
            sheet[column] = $"{name}\n{l.length}{length} {l.cm}\n{l.width}{width} {l.cm}\n{l.weight}{shownWeight} {l.kg}";
        }
        // By now each column has been filled, so the row has the same shape as one made by Row and
        // can be read in the same way. Its text is fixed from here on: a later change to
        // boardLabels would not reach it, because the strings are already composed. The board's
        // name opens each column unchanged, so it needs no entry in the label table.
        return sheet;
    }

    /// <summary>The three purchase packs.</summary>
    public static readonly string[][] shopPackage =
    [
        Row("SMALL PACKAGE", "МАЛЫЙ НАБОР", "PETIT PACK", "KLEINES PAKET", "PAQUETE PEQUEÑO", "PACOTE PEQUENO",
            "حزمة صغيرة", "スモールパック", "소형 패키지", "小礼包", "GÓI NHỎ"),
        Row("BIG PACKAGE", "БОЛЬШОЙ НАБОР", "GRAND PACK", "GROSSES PAKET", "PAQUETE GRANDE", "PACOTE GRANDE",
            "حزمة كبيرة", "ビッグパック", "대형 패키지", "大礼包", "GÓI LỚN"),
        Row("LAVISH PACKAGE", "РОСКОШНЫЙ НАБОР", "PACK DE LUXE", "LUXUSPAKET", "PAQUETE DE LUJO", "PACOTE DE LUXO",
            "حزمة فاخرة", "ゴージャスパック", "호화 패키지", "豪华礼包", "GÓI CAO CẤP"),
    ];

    /// <summary>Bonus prize names: coins, keys, hoverboard, head start, score booster.</summary>
    public static readonly string[][] otherNameItemBonus;

    /// <summary>Bonus prize descriptions, in the order of <see cref="otherNameItemBonus"/>.</summary>
    public static readonly string[][] otherInfoItemBonus =
    [
        Row("You can use it to shop for items and upgrades.", "На них можно покупать предметы и улучшения.",
            "Permet d'acheter des objets et des améliorations.", "Damit kannst du Gegenstände und Upgrades kaufen.",
            "Úsalas para comprar objetos y mejoras.", "Use para comprar itens e melhorias.",
            "يمكنك استخدامها لشراء العناصر والترقيات.", "アイテムやアップグレードの購入に使えます。",
            "아이템과 업그레이드를 구매할 때 사용할 수 있습니다.", "可用于购买道具和升级。",
            "Bạn có thể dùng để mua vật phẩm và nâng cấp."),
        Row("Helps you revive when you crash.", "Помогают продолжить забег после аварии.",
            "Permet de repartir après un accident.", "Damit machst du nach einem Unfall weiter.",
            "Te permite revivir cuando chocas.", "Ajuda você a reviver quando bate.",
            "تساعدك على العودة عند الاصطدام.", "クラッシュしたときに復活できます。",
            "충돌했을 때 부활하는 데 도움이 됩니다.", "撞车后可用于复活。", "Giúp bạn hồi sinh khi bị va chạm."),
        Row("Double-click to use when you are running.", "Нажмите дважды во время забега, чтобы использовать.",
            "Touche deux fois pendant la course pour l'utiliser.", "Beim Laufen doppelt tippen, um es zu nutzen.",
            "Toca dos veces mientras corres para usarlo.", "Toque duas vezes enquanto corre para usar.",
            "انقر مرتين أثناء الجري لاستخدامه.", "走っている間にダブルタップで使えます。",
            "달리는 중에 두 번 탭하여 사용하세요.", "奔跑时双击即可使用。", "Nhấn đúp để dùng khi đang chạy."),
        Row("Lets you use HOVERBIKE at any time.", "Позволяет сесть на ХОВЕРБАЙК в любой момент.",
            "Permet d'utiliser l'HOVERBIKE à tout moment.", "Damit kannst du das HOVERBIKE jederzeit nutzen.",
            "Te permite usar la HOVERBIKE en cualquier momento.", "Permite usar a HOVERBIKE a qualquer momento.",
            "يتيح لك استخدام الدراجة الطائرة في أي وقت.", "いつでもホバーバイクを使えます。",
            "언제든지 호버바이크를 사용할 수 있습니다.", "随时都能使用悬浮摩托。", "Cho phép bạn dùng XE BAY bất cứ lúc nào."),
        Row("Boost your score on the go.", "Увеличивает очки прямо на бегу.", "Booste ton score en pleine course.",
            "Steigert deine Punkte unterwegs.", "Aumenta tu puntuación sobre la marcha.",
            "Aumente sua pontuação em movimento.", "عزّز نقاطك أثناء اللعب.", "走りながらスコアアップ。",
            "달리면서 점수를 올리세요.", "边跑边提升得分。", "Tăng điểm ngay khi đang chạy."),
    ];

    /// <summary>
    /// Returns five new rows per call: coins, keys, hoverboard, head start, score booster. That
    /// order must match otherInfoItemBonus, or a prize would appear with another's description. The
    /// third row copies heroHoverboard, which is declared in a different declaration of this
    /// partial class. C# does not define the order of field initializers across such declarations,
    /// so call this only once they have all run, as in a static constructor; before that, Clone
    /// could be called on null. Clone returns object, hence the cast, and the copy keeps later
    /// element changes in one array out of the other.
    /// </summary>
    private static string[][] BuildBonusNames() =>
    [
        Row("COIN PACKAGE", "НАБОР МОНЕТ", "PACK DE PIÈCES", "MÜNZPAKET", "PAQUETE DE MONEDAS", "PACOTE DE MOEDAS",
            "حزمة عملات", "コインパック", "코인 패키지", "金币礼包", "GÓI XU"),
        Row("KEY PACKAGE", "НАБОР КЛЮЧЕЙ", "PACK DE CLÉS", "SCHLÜSSELPAKET", "PAQUETE DE LLAVES", "PACOTE DE CHAVES",
            "حزمة مفاتيح", "カギパック", "열쇠 패키지", "钥匙礼包", "GÓI CHÌA KHÓA"),
        (string[])heroHoverboard.Clone(),
        Row("HEADSTART", "HEADSTART", "HEADSTART", "HEADSTART", "HEADSTART", "HEADSTART", "HEADSTART", "HEADSTART",
            "HEADSTART", "HEADSTART", "GỌI XE BAY"),
        Row("SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER",
            "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "SCOREBOOSTER", "ĐIỂM CỘNG"),
    ];
}
