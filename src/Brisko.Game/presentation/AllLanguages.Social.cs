/*
 * Supplies the texts for logging in, creating a player and adding friends by code. They follow the
 * player's state: the login prompts come first, then the player's own code and the field for a
 * friend's code, with separate messages for an empty friend list and for a player who hasn't
 * logged in. Each row is a complete text that Text(row) returns in the current language. Nothing
 * is substituted into it, so a value such as the player code has to be shown after or beside it.
 */
namespace Brisko.Game.Presentation;

// The social network's login box and the friends in the invite box. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO,
// ZH, VI.
public static partial class AllLanguages
{
    /// <summary>
    /// The box's heading. It matches socialLogIn in English and German but not in Russian, French,
    /// Spanish or Arabic, where the heading and the button use different words. Merging the two
    /// rows would put the wrong form on one of them.
    /// </summary>
    public static readonly string[] socialLogInTitle = Row("LOG IN", "ВХОД", "CONNEXION", "ANMELDEN", "INICIAR SESIÓN",
        "ENTRAR", "تسجيل الدخول", "ログイン", "로그인", "登录", "ĐĂNG NHẬP");
    public static readonly string[] socialName = Row("Name", "Имя", "Nom", "Name", "Nombre", "Nome", "الاسم", "名前",
        "이름", "名字", "Tên");
    public static readonly string[] socialPassword = Row("Password", "Пароль", "Mot de passe", "Passwort", "Contraseña",
        "Senha", "كلمة المرور", "パスワード", "비밀번호", "密码", "Mật khẩu");
    /// <summary>
    /// "Optional" is part of the label, so the form has to accept an empty value here.
    /// </summary>
    public static readonly string[] socialPictureFile = Row("Picture file (optional)", "Файл картинки (необязательно)",
        "Fichier d'image (facultatif)", "Bilddatei (optional)", "Archivo de imagen (opcional)", "Arquivo de imagem (opcional)",
        "ملف الصورة (اختياري)", "画像ファイル（任意）", "사진 파일(선택)", "图片文件（可选）", "Tệp ảnh (không bắt buộc)");
    public static readonly string[] socialLogIn = Row("LOG IN", "ВОЙТИ", "SE CONNECTER", "ANMELDEN", "ENTRAR", "ENTRAR",
        "دخول", "ログイン", "로그인", "登录", "ĐĂNG NHẬP");
    /// <summary>
    /// The choice for someone without an account; the Japanese entry says "new registration". It
    /// stands opposite socialLogIn, which is for an existing player.
    /// </summary>
    public static readonly string[] socialSignUp = Row("NEW PLAYER", "НОВЫЙ ИГРОК", "NOUVEAU JOUEUR", "NEUER SPIELER",
        "NUEVO JUGADOR", "NOVO JOGADOR", "لاعب جديد", "新規登録", "새 플레이어", "新玩家", "NGƯỜI CHƠI MỚI");
    public static readonly string[] socialLogInNote = Row("Log in to race your friends and keep your best on their board.",
        "Войдите, чтобы соревноваться с друзьями и хранить рекорд на их доске.",
        "Connecte-toi pour défier tes amis et garder ton record sur leur tableau.",
        "Melde dich an, um gegen Freunde anzutreten und deinen Rekord auf ihrer Liste zu halten.",
        "Inicia sesión para competir con tus amigos y guardar tu récord en su tabla.",
        "Entre para competir com seus amigos e manter seu recorde no placar deles.",
        "سجّل الدخول لتنافس أصدقاءك وتحفظ أفضل نتيجة لك في لوحتهم.",
        "ログインすると友だちと競い、ベスト記録を友だちのボードに残せます。",
        "로그인하면 친구들과 겨루고 최고 기록을 친구들의 보드에 남길 수 있어요.",
        "登录后可与好友比拼，并把最好成绩留在他们的排行榜上。",
        "Đăng nhập để đua với bạn bè và lưu kỷ lục trên bảng của họ.");
    /// <summary>
    /// The player's own code, to pass on to others; it ends in a colon because the code follows.
    /// socialFriendCode has no colon and asks for somebody else's code.
    /// </summary>
    public static readonly string[] socialYourCode = Row("Your player code:", "Ваш код игрока:", "Ton code joueur :",
        "Dein Spielercode:", "Tu código de jugador:", "Seu código de jogador:", "رمز اللاعب الخاص بك:", "あなたのプレイヤーコード：",
        "내 플레이어 코드:", "你的玩家代码：", "Mã người chơi của bạn:");
    public static readonly string[] socialFriendCode = Row("A friend's code", "Код друга", "Code d'un ami",
        "Code eines Freundes", "Código de un amigo", "Código de um amigo", "رمز صديق", "友だちのコード", "친구 코드",
        "好友代码", "Mã của bạn bè");
    public static readonly string[] socialAddFriend = Row("ADD", "ДОБАВИТЬ", "AJOUTER", "HINZUFÜGEN", "AÑADIR",
        "ADICIONAR", "إضافة", "追加", "추가", "添加", "THÊM");
    /// <summary>
    /// For a player whose friend list is empty. It points to the player code, so it only helps
    /// where socialFriendCode and socialAddFriend can be reached.
    /// </summary>
    public static readonly string[] socialNoFriends = Row("No friends yet: add one with his player code.",
        "Друзей пока нет: добавьте друга по его коду игрока.", "Pas encore d'amis : ajoute-en un avec son code joueur.",
        "Noch keine Freunde: füge einen mit seinem Spielercode hinzu.", "Aún no tienes amigos: añade uno con su código.",
        "Ainda sem amigos: adicione um com o código dele.", "لا أصدقاء بعد: أضف صديقًا برمز اللاعب الخاص به.",
        "まだ友だちがいません。プレイヤーコードで追加しよう。", "아직 친구가 없어요. 플레이어 코드로 추가하세요.",
        "还没有好友：用好友的玩家代码添加一个。", "Chưa có bạn bè: thêm bạn bằng mã người chơi.");
    /// <summary>
    /// Sends the player to the leaderboard to log in. If the login moves to another page, each
    /// translation has to name the new place.
    /// </summary>
    public static readonly string[] socialLogInFirst = Row("Log in on the leaderboard first.",
        "Сначала войдите на странице рейтинга.", "Connecte-toi d'abord depuis le classement.",
        "Melde dich zuerst in der Bestenliste an.", "Primero inicia sesión en la clasificación.",
        "Primeiro entre na página de classificação.", "سجّل الدخول أولًا من لوحة المتصدرين.",
        "先にランキング画面でログインしてください。", "먼저 순위 화면에서 로그인하세요.", "请先在排行榜页面登录。",
        "Hãy đăng nhập ở bảng xếp hạng trước.");
}
