/*
 * Provides the text for two-player rooms: three full-sentence messages for when a room cannot be
 * joined or created, then short captions and field labels. Each array is filled once by Row, by
 * position, and read at the column of the current language. None of them has a placeholder, so
 * room and player names must be shown separately.
 */
namespace Brisko.Game.Presentation;

// The two-player rooms: the lobby, the room box and their short messages. Column order: EN, RU, FR, DE, ES, PT, AR,
// JA, KO, ZH, VI.
public static partial class AllLanguages
{
    /// <summary>
    /// Like the next two messages, it states the obstacle and then what to do about it: here,
    /// create a room.
    /// </summary>
    public static readonly string[] roomNotFound = Row("No room is found at this time, please create a new room!",
        "Сейчас нет свободных комнат, создайте новую!", "Aucune salle pour l'instant, crée une nouvelle salle !",
        "Gerade gibt es keinen Raum, erstelle einen neuen!", "No hay ninguna sala ahora, ¡crea una nueva!",
        "Nenhuma sala no momento, crie uma nova sala!", "لا توجد غرفة الآن، أنشئ غرفة جديدة!",
        "今は部屋がありません。新しい部屋を作ってください！", "지금은 방이 없습니다. 새 방을 만드세요!",
        "目前没有房间，请创建一个新房间！", "Hiện không có phòng nào, hãy tạo phòng mới!");
    /// <summary>
    /// Covers a room that exists but is already racing, so the advice is to pick another one, not
    /// to create one.
    /// </summary>
    public static readonly string[] roomStarted = Row("The race was started in this room, please choose another room!",
        "В этой комнате гонка уже началась, выберите другую!", "La course a déjà commencé dans cette salle, choisis-en une autre !",
        "In diesem Raum läuft das Rennen schon, wähle einen anderen!", "La carrera ya empezó en esta sala, ¡elige otra!",
        "A corrida já começou nesta sala, escolha outra!", "بدأ السباق في هذه الغرفة، اختر غرفة أخرى!",
        "この部屋のレースは始まっています。別の部屋を選んでください！", "이 방은 이미 경주가 시작됐습니다. 다른 방을 고르세요!",
        "这个房间的比赛已经开始，请选择其他房间！", "Cuộc đua trong phòng này đã bắt đầu, hãy chọn phòng khác!");
    /// <summary>
    /// Concerns the typed name only, and asks for a different one; the message does not repeat the
    /// rejected name.
    /// </summary>
    public static readonly string[] roomNameTaken = Row("Room name already exists, please enter another name!",
        "Такая комната уже есть, введите другое имя!", "Ce nom de salle existe déjà, choisis-en un autre !",
        "Diesen Raumnamen gibt es schon, gib einen anderen ein!", "Ese nombre de sala ya existe, ¡escribe otro!",
        "Esse nome de sala já existe, digite outro!", "اسم الغرفة موجود بالفعل، أدخل اسمًا آخر!",
        "その部屋名はすでにあります。別の名前を入れてください！", "이미 있는 방 이름입니다. 다른 이름을 입력하세요!",
        "房间名已存在，请输入其他名称！", "Tên phòng đã tồn tại, hãy nhập tên khác!");
    public static readonly string[] roomCompetitor = Row("COMPETITOR", "СОПЕРНИК", "ADVERSAIRE", "GEGNER", "RIVAL",
        "ADVERSÁRIO", "المنافس", "対戦相手", "상대", "对手", "ĐỐI THỦ");
    /// <summary>
    /// Spanish and Portuguese are both SALAS. The repeat is needed: dropping one would move the
    /// Arabic word into the Portuguese column and shift all the languages after it.
    /// </summary>
    public static readonly string[] roomRooms = Row("ROOMS", "КОМНАТЫ", "SALLES", "RÄUME", "SALAS", "SALAS", "الغرف",
        "部屋", "방", "房间", "PHÒNG");
    public static readonly string[] roomRanking = Row("RANKING", "РЕЙТИНГ", "CLASSEMENT", "RANGLISTE", "CLASIFICACIÓN",
        "CLASSIFICAÇÃO", "الترتيب", "ランキング", "순위", "排行榜", "XẾP HẠNG");
    public static readonly string[] roomCreate = Row("CREATE", "СОЗДАТЬ", "CRÉER", "ERSTELLEN", "CREAR", "CRIAR", "إنشاء",
        "作成", "만들기", "创建", "TẠO");
    /// <summary>
    /// Some columns shorten the idea: French says only "join", without the "quick" of the English
    /// text.
    /// </summary>
    public static readonly string[] roomJoinRandom = Row("QUICK JOIN", "БЫСТРЫЙ ВХОД", "REJOINDRE", "SCHNELL REIN",
        "UNIRSE YA", "ENTRAR JÁ", "انضمام سريع", "すぐ参加", "빠른 참가", "快速加入", "VÀO NHANH");
    public static readonly string[] roomStart = Row("START", "СТАРТ", "DÉPART", "START", "EMPEZAR", "INICIAR", "ابدأ",
        "スタート", "시작", "开始", "BẮT ĐẦU");
    /// <summary>
    /// EXPULSAR appears twice for the same reason as SALAS in roomRooms.
    /// </summary>
    public static readonly string[] roomKick = Row("KICK", "ВЫГНАТЬ", "EXCLURE", "RAUSWERFEN", "EXPULSAR", "EXPULSAR",
        "طرد", "退出させる", "내보내기", "踢出", "ĐUỔI");
    /// <summary>
    /// Written in sentence case, as is roomRoomName, while the captions above are in capitals where
    /// the script has them.
    /// </summary>
    public static readonly string[] roomPlayerName = Row("Your name", "Ваше имя", "Ton nom", "Dein Name", "Tu nombre",
        "Seu nome", "اسمك", "あなたの名前", "내 이름", "你的名字", "Tên của bạn");
    public static readonly string[] roomRoomName = Row("Room name", "Имя комнаты", "Nom de la salle", "Raumname",
        "Nombre de la sala", "Nome da sala", "اسم الغرفة", "部屋の名前", "방 이름", "房间名", "Tên phòng");
}
