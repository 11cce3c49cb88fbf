/*
 * Supplies captions for replays and the daily race, one array per caption, with the languages in
 * the same order as the class's other texts.
 */
namespace Brisko.Game.Presentation;

// Watching recorded runs and the daily race.
public static partial class AllLanguages
{
    public static readonly string[] topWatchRun = Row("WATCH RUN", "ПОВТОР", "REVOIR", "ANSEHEN", "VER CARRERA", "REVER",
        "شاهد الجولة", "リプレイ", "다시 보기", "回放", "XEM LẠI");
    public static readonly string[] topWatchBest = Row("WATCH BEST", "ЛУЧШИЙ", "MEILLEUR", "BESTLAUF", "VER MEJOR", "MELHOR",
        "شاهد الأفضل", "ベスト", "최고 기록", "最高", "XEM TỐT NHẤT");
    /// <summary>
    /// Names the day's best run, where topTopDaily below says only "today"; in Chinese 今日最高 and 今日
    /// differ by just the last two characters, so keep them distinct.
    /// </summary>
    public static readonly string[] topWatchDaily = Row("TODAY'S BEST", "ЛУЧШИЙ ДНЯ", "MEILLEUR DU JOUR", "TAGESBESTER",
        "MEJOR DEL DÍA", "MELHOR DO DIA", "أفضل اليوم", "今日のベスト", "오늘의 최고", "今日最高", "TỐT NHẤT HÔM NAY");
    public static readonly string[] topTopDaily = Row("TODAY", "СЕГОДНЯ", "AUJOURD'HUI", "HEUTE", "HOY", "HOJE", "اليوم",
        "今日", "오늘", "今日", "HÔM NAY");
    public static readonly string[] menuDailyRace = Row("DAILY RACE", "ГОНКА ДНЯ", "COURSE DU JOUR", "TAGESRENNEN",
        "CARRERA DIARIA", "CORRIDA DIÁRIA", "سباق اليوم", "デイリーレース", "일일 레이스", "每日赛", "ĐUA HÀNG NGÀY");
}
