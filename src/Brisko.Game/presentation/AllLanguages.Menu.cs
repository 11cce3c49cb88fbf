



/*
 * Supplies the wording of the main menu, its settings and the share, invite and rate prompts, as
 * arrays with one string per language that are filled once when the class is initialized. A text
 * is found by its array and a language column, so one index gives the same language in each row.
 * The texts are complete as stored, except the invite note, which is held in two private rows and
 * needs a number between them. Some notes carry color tags that belong to the string and must
 * survive translation. The notes address the player familiarly in French, German and Spanish, and
 * politely in Russian.
 */
namespace Brisko.Game.Presentation;

// Main menu, settings and sharing texts. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    /// <summary>
    /// The three dots are part of every translation here, whereas topLoading leaves them out
    /// because they are added while it is shown. Giving this row the same animation would produce
    /// four to six dots.
    /// </summary>
    public static readonly string[] menuWaitMoment = Row("Wait a moment...", "Подождите немного...", "Un instant...",
        "Einen Moment...", "Espera un momento...", "Aguarde um momento...", "انتظر لحظة...", "少々お待ちください...",
        "잠시만 기다려 주세요...", "请稍候...", "Vui lòng chờ trong giây lát...");
    public static readonly string[] menuTapToPlay = Row("Tap to play", "Нажмите, чтобы играть", "Touche pour jouer",
        "Tippen zum Spielen", "Toca para jugar", "Toque para jogar", "انقر للعب", "タップしてプレイ", "탭하여 플레이",
        "点击开始游戏", "Chạm để chơi");
    /// <summary>
    /// Names together the two gifts that menuNoteKeys and menuNoteHoverboard offer one at a time,
    /// so a new name for either gift has to be entered here as well.
    /// </summary>
    public static readonly string[] menuGetFree = Row("Get free Keys, Hoverboard",
        "Бесплатные ключи и ховерборд", "Clés et hoverboard gratuits", "Gratis Schlüssel und Hoverboard",
        "Consigue llaves y hoverboard gratis", "Ganhe chaves e hoverboard grátis", "احصل على مفاتيح ولوح طائر مجانًا",
        "カギとホバーボードを無料でゲット", "무료 열쇠와 호버보드 받기", "免费领取钥匙和悬浮滑板",
        "Nhận chìa khóa, ván bay miễn phí");
    /// <summary>
    /// Forms a pair with menuOff. French, Spanish and Portuguese use masculine participles in both,
    /// such as Activado and Desactivado, so reword the two rows together to keep the states
    /// parallel.
    /// </summary>
    public static readonly string[] menuOn = Row("On", "Вкл", "Activé", "An", "Activado", "Ligado", "تشغيل", "オン",
        "켜기", "开", "Bật");
    public static readonly string[] menuOff = Row("Off", "Выкл", "Désactivé", "Aus", "Desactivado", "Desligado",
        "إيقاف", "オフ", "끄기", "关", "Tắt");
    /// <summary>
    /// Low, medium and high form one scale. Where the adjectives have gender they are masculine,
    /// which agrees with the word for level in menuLevelEffect (УРОВЕНЬ, NIVEAU, NIVEL, NÍVEL).
    /// Beside a feminine noun they would need other forms.
    /// </summary>
    public static readonly string[] menuLow = Row("Low", "Низкий", "Faible", "Niedrig", "Bajo", "Baixo", "منخفض",
        "低", "낮음", "低", "Thấp");
    public static readonly string[] menuMedium = Row("Medium", "Средний", "Moyen", "Mittel", "Medio", "Médio",
        "متوسط", "中", "보통", "中", "Trung bình");
    /// <summary>
    /// Spanish and Portuguese both have Alto, and Japanese and Chinese both have 高, so a shown text
    /// cannot be traced back to its column. Keep the index, not the string, when the language
    /// matters.
    /// </summary>
    public static readonly string[] menuHigh = Row("High", "Высокий", "Élevé", "Hoch", "Alto", "Alto", "مرتفع", "高",
        "높음", "高", "Cao");
    public static readonly string[] menuFriend = Row("Friend", "Друзья", "Amis", "Freunde", "Amigos", "Amigos",
        "الأصدقاء", "フレンド", "친구", "好友", "Bạn bè");
    /// <summary>
    /// The bare noun. The ranking title is a separate row, topTopCountry, since it cannot be made
    /// by putting a word in front of this one: Japanese has 国 here but 国内ランキング there.
    /// </summary>
    public static readonly string[] menuCountry = Row("Country", "Страна", "Pays", "Land", "País", "País", "الدولة",
        "国", "국가", "国家", "Quốc gia");
    /// <summary>
    /// Russian, French, German, Spanish and Portuguese use the infinitive, which is their usual
    /// form for a command on a button, whereas the longer notes below speak to the player with
    /// imperatives.
    /// </summary>
    public static readonly string[] menuApply = Row("Apply", "Применить", "Appliquer", "Übernehmen", "Aplicar",
        "Aplicar", "تطبيق", "適用", "적용", "应用", "Áp dụng");
    public static readonly string[] menuCancel = Row("Cancel", "Отмена", "Annuler", "Abbrechen", "Cancelar",
        "Cancelar", "إلغاء", "キャンセル", "취소", "取消", "Hủy");
    /// <summary>
    /// The full phrase is stored and not joined from menuShare and a noun, because the word order
    /// differs: English puts the verb first, while German has VIDEO TEILEN and Japanese 動画をシェア.
    /// </summary>
    public static readonly string[] menuUpVideo = Row("SHARE VIDEO", "ПОДЕЛИТЬСЯ ВИДЕО", "PARTAGER LA VIDÉO",
        "VIDEO TEILEN", "COMPARTIR VÍDEO", "COMPARTILHAR VÍDEO", "مشاركة الفيديو", "動画をシェア", "동영상 공유",
        "分享视频", "CHIA SẺ VIDEO");
    public static readonly string[] menuMissions = Row("MISSIONS", "ЗАДАНИЯ", "MISSIONS", "MISSIONEN", "MISIONES",
        "MISSÕES", "المهام", "ミッション", "미션", "任务", "NHIỆM VỤ");
    public static readonly string[] menuChallenge = Row("CHALLENGE", "ИСПЫТАНИЕ", "DÉFI", "HERAUSFORDERUNG",
        "DESAFÍO", "DESAFIO", "التحدي", "チャレンジ", "챌린지", "挑战", "THỬ THÁCH");
    /// <summary>
    /// Missions are about items and the challenge is about letters. This title therefore belongs
    /// with menuNoteMissions, and menuTitleChallenge with menuNoteChallenge; crossing the pairs
    /// would describe the wrong goal.
    /// </summary>
    public static readonly string[] menuTitleMissions = Row("Collect items", "Соберите предметы",
        "Collecte des objets", "Sammle Gegenstände", "Recoge objetos", "Colete itens", "اجمع العناصر",
        "アイテムを集めよう", "아이템 모으기", "收集道具", "Thu thập vật phẩm");
    public static readonly string[] menuTitleChallenge = Row("Collect letters", "Соберите буквы",
        "Collecte des lettres", "Sammle Buchstaben", "Recoge letras", "Colete letras", "اجمع الحروف",
        "文字を集めよう", "글자 모으기", "收集字母", "Thu thập chữ cái");
    /// <summary>
    /// This row and menuNoChallenge are written out in full because the word for "no" follows the
    /// noun: French has Aucune mission but Aucun défi, and Russian puts the noun in the genitive. A
    /// shared "no" plus a noun would give wrong grammar.
    /// </summary>
    public static readonly string[] menuNoMissions = Row("No missions", "Нет заданий", "Aucune mission",
        "Keine Missionen", "No hay misiones", "Nenhuma missão", "لا توجد مهام", "ミッションはありません",
        "미션이 없습니다", "暂无任务", "Không có nhiệm vụ");
    public static readonly string[] menuNoChallenge = Row("No challenge", "Нет испытаний", "Aucun défi",
        "Keine Herausforderung", "No hay desafíos", "Nenhum desafio", "لا يوجد تحدٍّ", "チャレンジはありません",
        "챌린지가 없습니다", "暂无挑战", "Không có thử thách");
    /// <summary>
    /// Each translation is one paragraph without line feeds, so wrapping is left to whatever
    /// displays it. The text holds no placeholder: it speaks of the needed number without giving
    /// it, and the same string serves any mission. It also says that the gift is shown above, so
    /// the reward has to be displayed over this note for the sentence to be true.
    /// </summary>
    public static readonly string[] menuNoteMissions = Row(
        "While running, you will see different items on your way. Pick them up, if you collect the neccessary number, you will be rewarded with the gift as shown above.",
        "Во время бега вам будут попадаться разные предметы. Собирайте их: наберёте нужное количество — получите награду, показанную выше.",
        "Pendant ta course, tu croiseras différents objets. Ramasse-les : si tu en collectes le nombre requis, tu recevras la récompense indiquée ci-dessus.",
        "Beim Laufen begegnen dir verschiedene Gegenstände. Sammle sie ein – erreichst du die nötige Anzahl, erhältst du die oben gezeigte Belohnung.",
        "Mientras corres, verás distintos objetos en tu camino. Recógelos: si reúnes la cantidad necesaria, recibirás el premio que se muestra arriba.",
        "Enquanto corre, você verá vários itens pelo caminho. Pegue-os: se coletar a quantidade necessária, receberá o prêmio mostrado acima.",
        "أثناء الجري سترى عناصر مختلفة في طريقك. التقطها، وإذا جمعت العدد المطلوب فستحصل على الجائزة الموضحة أعلاه.",
        "走っていると、道にいろいろなアイテムが現れます。拾い集めて必要な数に達すると、上に表示されたプレゼントがもらえます。",
        "달리는 동안 길 위에서 다양한 아이템을 만나게 됩니다. 아이템을 주워 필요한 개수를 모으면 위에 표시된 선물을 받을 수 있습니다.",
        "奔跑途中，你会在路上看到各种道具。把它们捡起来，收集到所需数量后，即可获得上方所示的奖励。",
        "Khi chạy, bạn sẽ thấy nhiều vật phẩm khác nhau trên đường. Hãy nhặt chúng, nếu thu thập đủ số lượng cần thiết, bạn sẽ nhận được phần quà như hình trên.");
    /// <summary>
    /// Like the missions note, this depends on the layout, since it points to the word shown above
    /// it. Neither the word nor the gift is named, so a new word or prize needs no new translation.
    /// The gift is called random, which would have to be reworded if the reward became fixed.
    /// </summary>
    public static readonly string[] menuNoteChallenge = Row(
        "While running, you will see the alphabet shown on the road. Pick them up, if you collect the full letters in the word above, you will be rewarded with a random gift.",
        "Во время бега на дороге будут появляться буквы. Собирайте их: соберёте все буквы слова, показанного выше, — получите случайный подарок.",
        "Pendant ta course, des lettres apparaîtront sur la route. Ramasse-les : si tu réunis toutes les lettres du mot ci-dessus, tu recevras un cadeau surprise.",
        "Beim Laufen erscheinen Buchstaben auf der Strecke. Sammle sie ein – hast du alle Buchstaben des Wortes oben, erhältst du ein zufälliges Geschenk.",
        "Mientras corres, verás letras en el camino. Recógelas: si reúnes todas las letras de la palabra de arriba, recibirás un regalo sorpresa.",
        "Enquanto corre, você verá letras na pista. Pegue-as: se juntar todas as letras da palavra acima, receberá um presente surpresa.",
        "أثناء الجري سترى حروفًا على الطريق. التقطها، وإذا جمعت كل حروف الكلمة الموضحة أعلاه فستحصل على هدية عشوائية.",
        "走っていると、道に文字が現れます。拾い集めて上の単語の文字をすべてそろえると、ランダムなプレゼントがもらえます。",
        "달리는 동안 길 위에 글자가 나타납니다. 글자를 주워 위 단어의 글자를 모두 모으면 무작위 선물을 받을 수 있습니다.",
        "奔跑途中，路上会出现字母。把它们捡起来，集齐上方单词的所有字母，即可获得一份随机礼物。",
        "Khi chạy, bạn sẽ thấy các chữ cái xuất hiện trên đường. Hãy nhặt chúng, nếu thu thập đủ các chữ cái của từ bên trên, bạn sẽ nhận được một phần quà ngẫu nhiên.");
    /// <summary>
    /// Holds the same eleven texts as topTopFriend, but in an array of its own. An edit here does
    /// not reach the leaderboard heading, so change both rows to keep the two alike.
    /// </summary>
    public static readonly string[] menuTopRun = Row("TOP RUN", "ЛУЧШИЕ ЗАБЕГИ", "MEILLEURES COURSES", "BESTENLISTE",
        "MEJORES CARRERAS", "MELHORES CORRIDAS", "أفضل الجولات", "ランキング", "최고 기록", "排行榜", "XẾP HẠNG");
    /// <summary>
    /// The Vietnamese entry is the word for character, the same one that heroCharacters uses, and
    /// not a literal translation of hero.
    /// </summary>
    public static readonly string[] menuHero = Row("HERO", "ГЕРОЙ", "HÉROS", "HELD", "HÉROE", "HERÓI", "البطل",
        "ヒーロー", "영웅", "英雄", "NHÂN VẬT");
    public static readonly string[] menuShop = Row("SHOP", "МАГАЗИН", "BOUTIQUE", "SHOP", "TIENDA", "LOJA", "المتجر",
        "ショップ", "상점", "商店", "CỬA HÀNG");
    public static readonly string[] menuOnline = Row("ONLINE", "ОНЛАЙН", "EN LIGNE", "ONLINE", "EN LÍNEA", "ONLINE",
        "أونلاين", "オンライン", "온라인", "在线", "TRỰC TUYẾN");
    public static readonly string[] menuPlay = Row("PLAY", "ИГРАТЬ", "JOUER", "SPIELEN", "JUGAR", "JOGAR", "العب",
        "プレイ", "플레이", "开始", "CHƠI");
    /// <summary>
    /// French needs UN HOVERBOARD here but DES CLÉS in menuGetKeys, so the two captions are written
    /// out and do not share a verb row with an item name inserted.
    /// </summary>
    public static readonly string[] menuGetHoverboard = Row("GET HOVERBOARD", "ПОЛУЧИТЬ ХОВЕРБОРД",
        "OBTENIR UN HOVERBOARD", "HOVERBOARD HOLEN", "CONSEGUIR HOVERBOARD", "GANHAR HOVERBOARD",
        "احصل على لوح طائر", "ホバーボードをゲット", "호버보드 받기", "领取悬浮滑板", "NHẬN VÁN BAY");
    /// <summary>
    /// Uses the same word for keys as menuNoteKeys in each language, for example LLAVES in Spanish.
    /// Change the term in both rows, or the caption and the note will seem to name different
    /// things.
    /// </summary>
    public static readonly string[] menuGetKeys = Row("GET KEYS", "ПОЛУЧИТЬ КЛЮЧИ", "OBTENIR DES CLÉS",
        "SCHLÜSSEL HOLEN", "CONSEGUIR LLAVES", "GANHAR CHAVES", "احصل على مفاتيح", "カギをゲット", "열쇠 받기",
        "领取钥匙", "NHẬN CHÌA KHÓA");
    public static readonly string[] menuShare = Row("SHARE", "ПОДЕЛИТЬСЯ", "PARTAGER", "TEILEN", "COMPARTIR",
        "COMPARTILHAR", "مشاركة", "シェア", "공유", "分享", "CHIA SẺ");
    /// <summary>
    /// Russian leaves out "now", which makes this entry equal to the one in menuShare;
    /// menuButtonInvite and menuInvite match in the same way. Code should therefore not tell a
    /// heading from its button by comparing the shown text.
    /// </summary>
    public static readonly string[] menuButtonShare = Row("SHARE NOW", "ПОДЕЛИТЬСЯ", "PARTAGER MAINTENANT",
        "JETZT TEILEN", "COMPARTIR AHORA", "COMPARTILHAR AGORA", "شارك الآن", "今すぐシェア", "지금 공유", "立即分享",
        "CHIA SẺ NGAY");
    /// <summary>
    /// The color tags are markup for the text display and not words to translate: each column needs
    /// one opening and one closing tag around the hero's name, with the tag names left in English.
    /// Only the position of the tagged name moves with the grammar, from near the end in English to
    /// the middle in Japanese. A display without rich text would show the tags as they are written.
    /// </summary>
    public static readonly string[] menuNoteShare = Row(
        "Share this game with your friends on your Facebook page to unlock <color=green>Stela</color> for free.",
        "Поделитесь этой игрой с друзьями на своей странице Facebook и бесплатно откройте <color=green>Stela</color>.",
        "Partage ce jeu avec tes amis sur ta page Facebook pour débloquer <color=green>Stela</color> gratuitement.",
        "Teile dieses Spiel mit deinen Freunden auf deiner Facebook-Seite und schalte <color=green>Stela</color> kostenlos frei.",
        "Comparte este juego con tus amigos en tu página de Facebook para desbloquear a <color=green>Stela</color> gratis.",
        "Compartilhe este jogo com seus amigos na sua página do Facebook para desbloquear a <color=green>Stela</color> de graça.",
        "شارك هذه اللعبة مع أصدقائك على صفحتك في Facebook لتفتح <color=green>Stela</color> مجانًا.",
        "Facebookページでこのゲームを友だちにシェアすると、<color=green>Stela</color>が無料でアンロックされます。",
        "Facebook 페이지에서 친구들에게 이 게임을 공유하고 <color=green>Stela</color>를 무료로 잠금 해제하세요.",
        "在你的 Facebook 主页上与好友分享这款游戏，即可免费解锁<color=green>Stela</color>。",
        "Chia sẻ trò chơi này với bạn bè trên trang Facebook của bạn để mở khóa miễn phí <color=green>Stela</color>.");
    public static readonly string[] menuInvite = Row("INVITE", "ПРИГЛАСИТЬ", "INVITER", "EINLADEN", "INVITAR",
        "CONVIDAR", "دعوة", "招待", "초대", "邀请", "MỜI");
    public static readonly string[] menuButtonInvite = Row("INVITE NOW", "ПРИГЛАСИТЬ", "INVITER MAINTENANT",
        "JETZT EINLADEN", "INVITAR AHORA", "CONVIDAR AGORA", "ادعُ الآن", "今すぐ招待", "지금 초대", "立即邀请",
        "MỜI NGAY");

    // The invite note is built from these two pieces with the reward between them.
    private static readonly string[] inviteNoteStart = Row(
        "Send out invitations to your friends <color=green>(",
        "Отправьте приглашения друзьям <color=green>(",
        "Envoie des invitations à tes amis <color=green>(",
        "Lade deine Freunde ein <color=green>(",
        "Envía invitaciones a tus amigos <color=green>(",
        "Envie convites para seus amigos <color=green>(",
        "أرسل دعوات إلى أصدقائك <color=green>(",
        "友だちに招待を送ろう<color=green>（1人につき",
        "친구들에게 초대장을 보내세요 <color=green>(친구당 ",
        "向好友发送邀请<color=green>（每位好友",
        "Gửi lời mời đến bạn bè <color=green>(");
    /// <summary>
    /// The start piece opens a color tag and a bracket, and this piece closes both, so neither can
    /// be shown alone. With a reward of 50, English reads "(50 coins/ friend)". Japanese, Korean
    /// and Chinese name the friend before the number, so those words are in the start piece and
    /// only the coin word follows here: Japanese gives （1人につき50コイン）. Spacing belongs to the pieces
    /// as well: this one starts with a space except in Japanese and Chinese, so the number must be
    /// inserted without padding.
    /// </summary>
    private static readonly string[] inviteNoteEnd = Row(
        " coins/ friend)</color>. The more friends you invite, the more coins you will get.",
        " монет за друга)</color>. Чем больше друзей пригласите, тем больше монет получите.",
        " pièces par ami)</color>. Plus tu invites d'amis, plus tu gagnes de pièces.",
        " Münzen pro Freund)</color>. Je mehr Freunde du einlädst, desto mehr Münzen bekommst du.",
        " monedas por amigo)</color>. Cuantos más amigos invites, más monedas conseguirás.",
        " moedas por amigo)</color>. Quanto mais amigos você convidar, mais moedas vai ganhar.",
        " عملة لكل صديق)</color>. كلما دعوت أصدقاء أكثر، حصلت على عملات أكثر.",
        "コイン）</color>。招待する友だちが多いほど、もらえるコインも増えます。",
        " 코인)</color>. 초대하는 친구가 많을수록 더 많은 코인을 받습니다.",
        "金币）</color>。邀请的好友越多，获得的金币就越多。",
        " xu/ người bạn)</color>. Mời càng nhiều bạn, bạn càng nhận được nhiều xu.");

    /// <summary>
    /// Uses the same word for opponents as menuCompititor in the European columns, for example
    /// GEGNER in German. Keep the terms equal so that players see the button and the setting as
    /// being about the same rivals.
    /// </summary>
    public static readonly string[] menuFindOpponents = Row("FIND OPPONENTS", "НАЙТИ СОПЕРНИКОВ",
        "TROUVER DES ADVERSAIRES", "GEGNER FINDEN", "BUSCAR RIVALES", "ENCONTRAR ADVERSÁRIOS", "ابحث عن منافسين",
        "対戦相手を探す", "상대 찾기", "寻找对手", "TÌM ĐỐI THỦ");
    /// <summary>
    /// Holds the noun for a review, while menuButtonRate holds the verb. The two are not
    /// interchangeable, as German BEWERTUNG and BEWERTEN show.
    /// </summary>
    public static readonly string[] menuRate = Row("REVIEW", "ОТЗЫВ", "AVIS", "BEWERTUNG", "RESEÑA", "AVALIAÇÃO",
        "تقييم", "レビュー", "리뷰", "评价", "ĐÁNH GIÁ");
    public static readonly string[] menuButtonRate = Row("RATE", "ОЦЕНИТЬ", "NOTER", "BEWERTEN", "VALORAR",
        "AVALIAR", "قيّم", "評価する", "평가하기", "评分", "CHẤM ĐIỂM");
    /// <summary>
    /// The green tag covers the word for rating, not a fixed position. In Japanese it wraps only
    /// 評価, and the rest of the sentence follows the closing tag, so a translator has to move the
    /// tag together with the word.
    /// </summary>
    public static readonly string[] menuNoteRate = Row("<color=green>Rate</color> and review.",
        "<color=green>Оцените</color> игру и оставьте отзыв.", "<color=green>Note</color> le jeu et laisse un avis.",
        "<color=green>Bewerte</color> das Spiel und schreib eine Rezension.",
        "<color=green>Valora</color> el juego y deja tu reseña.",
        "<color=green>Avalie</color> o jogo e deixe seu comentário.", "<color=green>قيّم</color> اللعبة واكتب مراجعتك.",
        "<color=green>評価</color>とレビューをお願いします。", "<color=green>평가</color>하고 리뷰를 남겨 주세요.",
        "<color=green>评分</color>并写下评价。", "<color=green>Chấm điểm</color> và đánh giá.");
    /// <summary>
    /// Mentions the button below, so the button has to stay under this text. The item name is in
    /// capitals where the script has them and is colored green, while menuNoteKeys uses orange. The
    /// color is written into each string, so changing it means editing eleven entries.
    /// </summary>
    public static readonly string[] menuNoteHoverboard = Row(
        "Click the button below to get free <color=green>HOVERBOARD</color>.",
        "Нажмите кнопку ниже, чтобы получить бесплатный <color=green>ХОВЕРБОРД</color>.",
        "Clique sur le bouton ci-dessous pour obtenir un <color=green>HOVERBOARD</color> gratuit.",
        "Klicke auf die Schaltfläche unten, um ein kostenloses <color=green>HOVERBOARD</color> zu erhalten.",
        "Pulsa el botón de abajo para conseguir un <color=green>HOVERBOARD</color> gratis.",
        "Clique no botão abaixo para ganhar um <color=green>HOVERBOARD</color> grátis.",
        "اضغط على الزر أدناه لتحصل على <color=green>لوح طائر</color> مجانًا.",
        "下のボタンを押して、<color=green>ホバーボード</color>を無料でゲットしよう。",
        "아래 버튼을 눌러 무료 <color=green>호버보드</color>를 받으세요.",
        "点击下方按钮，免费领取<color=green>悬浮滑板</color>。",
        "Nhấn nút bên dưới để nhận <color=green>VÁN BAY</color> miễn phí.");
    /// <summary>
    /// Follows the same sentence pattern as menuNoteHoverboard, but with a plural item: German has
    /// "kostenlose SCHLÜSSEL" here against "ein kostenloses HOVERBOARD" there. Swapping only the
    /// tagged word between the rows would break the grammar.
    /// </summary>
    public static readonly string[] menuNoteKeys = Row(
        "Click the button below to get free <color=orange>KEYS</color>.",
        "Нажмите кнопку ниже, чтобы получить бесплатные <color=orange>КЛЮЧИ</color>.",
        "Clique sur le bouton ci-dessous pour obtenir des <color=orange>CLÉS</color> gratuites.",
        "Klicke auf die Schaltfläche unten, um kostenlose <color=orange>SCHLÜSSEL</color> zu erhalten.",
        "Pulsa el botón de abajo para conseguir <color=orange>LLAVES</color> gratis.",
        "Clique no botão abaixo para ganhar <color=orange>CHAVES</color> grátis.",
        "اضغط على الزر أدناه لتحصل على <color=orange>مفاتيح</color> مجانًا.",
        "下のボタンを押して、<color=orange>カギ</color>を無料でゲットしよう。",
        "아래 버튼을 눌러 무료 <color=orange>열쇠</color>를 받으세요.",
        "点击下方按钮，免费领取<color=orange>钥匙</color>。",
        "Nhấn nút bên dưới để nhận <color=orange>CHÌA KHÓA</color> miễn phí.");
    /// <summary>
    /// The exclamation mark is stored with each text because its form differs: French puts a space
    /// before it, Spanish also opens with an inverted one, and Japanese and Chinese use the
    /// full-width sign. Code cannot append one common mark.
    /// </summary>
    public static readonly string[] menuPleaseWait = Row("Please wait!", "Пожалуйста, подождите!",
        "Merci de patienter !", "Bitte warten!", "¡Espera, por favor!", "Aguarde, por favor!", "يرجى الانتظار!",
        "お待ちください！", "잠시 기다려 주세요!", "请稍候！", "Vui lòng chờ!");
    /// <summary>
    /// View is a verb here. The translations say watch, as in Смотреть, Regarder and Assistir, and
    /// Spanish even names a video, so the row does not suit a button that only opens a page or
    /// list.
    /// </summary>
    public static readonly string[] menuClickView = Row("Click view", "Смотреть", "Regarder", "Ansehen", "Ver vídeo",
        "Assistir", "شاهد", "視聴する", "보기", "点击观看", "Nhấn để xem");
    public static readonly string[] menuSetting = Row("SETTINGS", "НАСТРОЙКИ", "PARAMÈTRES", "EINSTELLUNGEN",
        "AJUSTES", "CONFIGURAÇÕES", "الإعدادات", "設定", "설정", "设置", "CÀI ĐẶT");
    public static readonly string[] menuLanguage = Row("LANGUAGE", "ЯЗЫК", "LANGUE", "SPRACHE", "IDIOMA", "IDIOMA",
        "اللغة", "言語", "언어", "语言", "NGÔN NGỮ");
    /// <summary>
    /// Covers the music only; menuActionSound names the sound effects, as German SOUNDEFFEKTE and
    /// Japanese 効果音 make clear. Japanese uses the short form BGM, which is the common term there.
    /// </summary>
    public static readonly string[] menuBGMusic = Row("BACKGROUND MUSIC", "ФОНОВАЯ МУЗЫКА", "MUSIQUE DE FOND",
        "HINTERGRUNDMUSIK", "MÚSICA DE FONDO", "MÚSICA DE FUNDO", "الموسيقى الخلفية", "BGM", "배경 음악", "背景音乐",
        "NHẠC NỀN");
    public static readonly string[] menuActionSound = Row("GAME SOUNDS", "ЗВУКИ ИГРЫ", "SONS DU JEU", "SOUNDEFFEKTE",
        "SONIDOS DEL JUEGO", "SONS DO JOGO", "أصوات اللعبة", "効果音", "게임 사운드", "游戏音效", "ÂM THANH TRÒ CHƠI");
    /// <summary>
    /// Names a degree and not a switch: Japanese speaks of the amount of effects and the European
    /// columns of their level. A value shown beside it should come from a scale such as menuLow to
    /// menuHigh, not from menuOn and menuOff.
    /// </summary>
    public static readonly string[] menuLevelEffect = Row("LEVEL OF EFFECTS", "УРОВЕНЬ ЭФФЕКТОВ", "NIVEAU DES EFFETS",
        "EFFEKTSTUFE", "NIVEL DE EFECTOS", "NÍVEL DE EFEITOS", "مستوى المؤثرات", "エフェクトの量", "효과 수준",
        "特效等级", "MỨC HIỆU ỨNG");
    public static readonly string[] menuSkyEffect = Row("SKY EFFECTS", "ЭФФЕКТЫ НЕБА", "EFFETS DU CIEL",
        "HIMMELSEFFEKTE", "EFECTOS DEL CIELO", "EFEITOS DO CÉU", "مؤثرات السماء", "空のエフェクト", "하늘 효과",
        "天空特效", "HIỆU ỨNG BẦU TRỜI");
    public static readonly string[] menuSensitivity = Row("SENSITIVITY", "ЧУВСТВИТЕЛЬНОСТЬ", "SENSIBILITÉ",
        "EMPFINDLICHKEIT", "SENSIBILIDAD", "SENSIBILIDADE", "الحساسية", "感度", "감도", "灵敏度", "ĐỘ NHẠY");
    public static readonly string[] menuSpeedJump = Row("JUMP UP SPEED", "СКОРОСТЬ ПРЫЖКА", "VITESSE DE SAUT",
        "SPRUNGTEMPO", "VELOCIDAD DE SALTO", "VELOCIDADE DO PULO", "سرعة القفز", "ジャンプの速さ", "점프 속도",
        "跳跃速度", "TỐC ĐỘ NHẢY");
    /// <summary>
    /// The line feed separates the setting's name from a note in brackets, so the label needs room
    /// for two lines. The translations speak of a restart, which tells the player that the game has
    /// to be started again. Japanese and Chinese use full-width brackets, so the note cannot be
    /// added in one common form.
    /// </summary>
    public static readonly string[] menuCompititor = Row("COMPETITOR\n(Need to reset)",
        "СОПЕРНИКИ\n(Нужен перезапуск)", "ADVERSAIRES\n(Redémarrage requis)", "GEGNER\n(Neustart nötig)",
        "RIVALES\n(Requiere reiniciar)", "ADVERSÁRIOS\n(Requer reinício)", "المنافسون\n(يتطلب إعادة التشغيل)",
        "対戦相手\n（再起動が必要）", "경쟁 상대\n(재시작 필요)", "竞争对手\n（需要重启）",
        "ĐỐI THỦ\n(Cần khởi động lại)");
    public static readonly string[] menuCurvedWorld = Row("CURVED WORLD", "ИЗОГНУТЫЙ МИР", "MONDE COURBÉ",
        "GEKRÜMMTE WELT", "MUNDO CURVO", "MUNDO CURVO", "العالم المنحني", "カーブする世界", "휘어진 세계", "弯曲世界",
        "THẾ GIỚI CONG");
    // The settings box's button is narrow: where the full name runs long, the document's short name reads better
    // than a caption shrunk to fit.
    public static readonly string[] menuPrivacyPolicy = Row("PRIVACY POLICY", "КОНФИДЕНЦИАЛЬНОСТЬ",
        "CONFIDENTIALITÉ", "DATENSCHUTZERKLÄRUNG", "PRIVACIDAD", "PRIVACIDADE",
        "سياسة الخصوصية", "プライバシーポリシー", "개인정보 처리방침", "隐私政策", "CHÍNH SÁCH BẢO MẬT");
    public static readonly string[] menuQuitGame = Row("QUIT GAME", "ВЫЙТИ ИЗ ИГРЫ", "QUITTER LE JEU",
        "SPIEL BEENDEN", "SALIR DEL JUEGO", "SAIR DO JOGO", "الخروج من اللعبة", "ゲームを終了", "게임 종료", "退出游戏",
        "THOÁT TRÒ CHƠI");
    /// <summary>
    /// These are the player's words to a friend, not the game's words to the player. Russian
    /// therefore uses the familiar Сыграй here, although the menu notes use the polite form, and
    /// German says "with me". The text has no color tags, so it can be shown as plain text.
    /// </summary>
    public static readonly string[] menuMessageInvite = Row("Come play this great game!",
        "Сыграй со мной в эту классную игру!", "Viens jouer à ce super jeu !", "Spiel mit mir dieses tolle Spiel!",
        "¡Ven a jugar a este juegazo!", "Venha jogar este jogo incrível!", "تعال والعب هذه اللعبة الرائعة!",
        "この面白いゲームで一緒に遊ぼう！", "이 멋진 게임을 함께 즐겨요!", "快来玩这款超棒的游戏！",
        "Hãy đến chơi trò chơi tuyệt vời này!");
    /// <summary>
    /// Names the friends as well, unlike menuInvite, which is the bare verb. It is stored whole
    /// because the verb comes last in German, Japanese and Korean.
    /// </summary>
    public static readonly string[] menuTitleInvite = Row("INVITE FRIENDS", "ПРИГЛАСИТЬ ДРУЗЕЙ", "INVITER DES AMIS",
        "FREUNDE EINLADEN", "INVITAR AMIGOS", "CONVIDAR AMIGOS", "دعوة الأصدقاء", "友だちを招待", "친구 초대",
        "邀请好友", "MỜI BẠN BÈ");
}
