



/*
 * Fills one string array per message with its eleven translations, through a call to Row whose
 * arguments are told apart only by their position. The arrays are static fields, built once and
 * shared by all readers; readonly protects the reference, not the elements, so writing to a slot
 * would change that text everywhere.
 */
namespace Brisko.Game.Presentation;

// Result page, mystery box and reminder texts. Column order: EN, RU, FR, DE, ES, PT, AR, JA, KO, ZH, VI.
public static partial class AllLanguages
{
    public static readonly string[] otherNewHighScore = Row("NEW HIGH SCORE", "НОВЫЙ РЕКОРД", "NOUVEAU RECORD",
        "NEUER HIGHSCORE", "¡NUEVO RÉCORD!", "NOVO RECORDE", "رقم قياسي جديد", "ハイスコア更新", "신기록", "新纪录",
        "KỶ LỤC MỚI");
    public static readonly string[] otherTapContinue = Row("Tap to continue", "Нажмите, чтобы продолжить",
        "Touche pour continuer", "Tippen zum Fortfahren", "Toca para continuar", "Toque para continuar",
        "انقر للمتابعة", "タップして続ける", "탭하여 계속", "点击继续", "Chạm để tiếp tục");
    /// <summary>
    /// The closing mark belongs to each translation: French puts a space before it, Japanese and
    /// Chinese use the full-width form.
    /// </summary>
    public static readonly string[] otherTapOpen = Row("Tap to open!", "Нажмите, чтобы открыть!",
        "Touche pour ouvrir !", "Zum Öffnen tippen!", "¡Toca para abrir!", "Toque para abrir!", "انقر للفتح!",
        "タップして開けよう！", "탭하여 열기!", "点击打开！", "Chạm để mở!");
    /// <summary>
    /// Two full sentences in each language, with no line break or placeholder, so any wrapping is
    /// left to whatever shows the text.
    /// </summary>
    public static readonly string[] notifiContent = Row("You can be the best! Hurry back and put your skills at test!",
        "Ты можешь стать лучшим! Скорее возвращайся и покажи, на что способен!",
        "Tu peux être le meilleur ! Reviens vite mettre tes talents à l'épreuve !",
        "Du kannst der Beste sein! Komm schnell zurück und stell dein Können unter Beweis!",
        "¡Puedes ser el mejor! ¡Vuelve pronto y pon a prueba tus habilidades!",
        "Você pode ser o melhor! Volte logo e coloque suas habilidades à prova!",
        "يمكنك أن تكون الأفضل! عُد بسرعة واختبر مهاراتك!",
        "君ならトップになれる！早く戻って腕前を試そう！",
        "당신이 최고가 될 수 있어요! 어서 돌아와 실력을 시험해 보세요!",
        "你可以成为最强者！快回来接受挑战吧！",
        "Bạn có thể là người giỏi nhất! Hãy quay lại ngay và thử thách kỹ năng của mình!");
}
