using System.Globalization;
using Brisko.Game.Core;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The run's number labels: the seven-digit score, the coin count and the distance to the next rival. A text is
/// made only when a label is there and the number it shows changes (the score's about 30 times a second at the
/// start speed); labels take whole strings, so that text is the one allocation of the course's frame.
/// </summary>
public static class CourseTexts
{
    /// <summary>Digits the score shows at least; a longer number is shown in full.</summary>
    public const int ScoreDigits = 7;

    const string scoreFormat = "D7";

    /// <summary>The score as shown: rounded to the nearest whole number (halves to even), zero-padded to 7 digits.</summary>
    public static string FormatScore(float score) => FormatScore(RoundScore(score));

    public static string FormatScore(long rounded) => rounded < 0
        ? rounded.ToString(CultureInfo.InvariantCulture)
        : rounded.ToString(scoreFormat, CultureInfo.InvariantCulture);

    public static long RoundScore(float score) => (long)MathF.Round(score, MidpointRounding.ToEven);

    static long shownScore = long.MinValue;
    static int shownCoins = int.MinValue;
    static long shownRival = long.MinValue;

    public static void ShowScore(float score)
    {
        var label = Modules.textScorePlay;
        if (label == null) return;
        long rounded = RoundScore(score);
        if (rounded == shownScore) return;
        shownScore = rounded;
        // Written into the label's own storage: the score changes every few frames and would make a string each time.
        label.SetNumber(rounded, rounded < 0 ? null : scoreFormat);
    }

    public static void ShowCoins()
    {
        var label = Modules.textCoinPlay;
        if (label == null || Modules.coinPlayer == shownCoins) return;
        shownCoins = Modules.coinPlayer;
        label.SetNumber(shownCoins);
    }

    public static void ShowRivalGap(float gap)
    {
        var label = Modules.textHighScore;
        if (label == null) return;
        long rounded = RoundScore(gap);
        if (rounded == shownRival) return;
        shownRival = rounded;
        label.SetNumber(rounded);
    }

    /// <summary>Forgets what was shown, so the next call writes the labels again (a new run, new labels).</summary>
    public static void Invalidate()
    {
        shownScore = long.MinValue;
        shownCoins = int.MinValue;
        shownRival = long.MinValue;
    }
}
