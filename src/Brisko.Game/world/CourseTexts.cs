namespace Brisko.Game;

/// <summary>
/// The run's number labels: the seven-digit score, the coin count and the distance to the next rival. Texts are
/// rebuilt only when the shown number changes.
/// </summary>
public static class CourseTexts
{
    /// <summary>Digits the score shows at least; a longer number is shown in full.</summary>
    public const int ScoreDigits = 7;

    /// <summary>The score as shown: rounded to the nearest whole number (halves to even), zero-padded to 7 digits.</summary>
    public static string FormatScore(float score) => FormatScore(RoundScore(score));

    public static string FormatScore(long rounded) => rounded < 0
        ? rounded.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : rounded.ToString("D" + ScoreDigits, System.Globalization.CultureInfo.InvariantCulture);

    public static long RoundScore(float score) => (long)MathF.Round(score, MidpointRounding.ToEven);

    static long shownScore = long.MinValue;
    static int shownCoins = int.MinValue;
    static long shownRival = long.MinValue;

    /// <summary>The last score text written (tests read it).</summary>
    public static string ScoreText { get; private set; } = "";

    public static string CoinText { get; private set; } = "";

    public static string RivalText { get; private set; } = "";

    public static void ShowScore(float score)
    {
        long rounded = RoundScore(score);
        if (rounded == shownScore) return;
        shownScore = rounded;
        ScoreText = FormatScore(rounded);
    }

    public static void ShowCoins()
    {
        if (Modules.coinPlayer == shownCoins) return;
        shownCoins = Modules.coinPlayer;
        CoinText = shownCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void ShowRivalGap(float gap)
    {
        long rounded = RoundScore(gap);
        if (rounded == shownRival) return;
        shownRival = rounded;
        RivalText = rounded.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Forgets what was shown, so the next call writes the labels again (a new run, new labels).</summary>
    public static void Invalidate()
    {
        shownScore = long.MinValue;
        shownCoins = int.MinValue;
        shownRival = long.MinValue;
    }
}
