namespace Brisko.Desktop.Text;

/// <summary>
/// Replaces Arabic letters by their contextual presentation forms (isolated, final, initial, medial)
/// and merges lam + alef into the lam-alef ligatures. raylib draws one glyph per code point and knows
/// nothing about joining, so the text must reach it already shaped. Works on logical order; the
/// right-to-left reordering happens afterwards.
/// </summary>
public static class ArabicShaper
{
    private enum Joining { None, Right, Dual, Causing }

    // Letter -> (isolated form, joining type). Forms follow the isolated one in the order
    // final, initial, medial in both presentation-form blocks.
    private static readonly Dictionary<int, (int Isolated, Joining Type)> Letters = BuildLetters();

    private static Dictionary<int, (int, Joining)> BuildLetters()
    {
        var d = new Dictionary<int, (int, Joining)>
        {
            [0x0621] = (0xFE80, Joining.None),
            [0x0622] = (0xFE81, Joining.Right),
            [0x0623] = (0xFE83, Joining.Right),
            [0x0624] = (0xFE85, Joining.Right),
            [0x0625] = (0xFE87, Joining.Right),
            [0x0626] = (0xFE89, Joining.Dual),
            [0x0627] = (0xFE8D, Joining.Right),
            [0x0628] = (0xFE8F, Joining.Dual),
            [0x0629] = (0xFE93, Joining.Right),
            [0x062A] = (0xFE95, Joining.Dual),
            [0x062B] = (0xFE99, Joining.Dual),
            [0x062C] = (0xFE9D, Joining.Dual),
            [0x062D] = (0xFEA1, Joining.Dual),
            [0x062E] = (0xFEA5, Joining.Dual),
            [0x062F] = (0xFEA9, Joining.Right),
            [0x0630] = (0xFEAB, Joining.Right),
            [0x0631] = (0xFEAD, Joining.Right),
            [0x0632] = (0xFEAF, Joining.Right),
            [0x0633] = (0xFEB1, Joining.Dual),
            [0x0634] = (0xFEB5, Joining.Dual),
            [0x0635] = (0xFEB9, Joining.Dual),
            [0x0636] = (0xFEBD, Joining.Dual),
            [0x0637] = (0xFEC1, Joining.Dual),
            [0x0638] = (0xFEC5, Joining.Dual),
            [0x0639] = (0xFEC9, Joining.Dual),
            [0x063A] = (0xFECD, Joining.Dual),
            [0x0640] = (0x0640, Joining.Causing),
            [0x0641] = (0xFED1, Joining.Dual),
            [0x0642] = (0xFED5, Joining.Dual),
            [0x0643] = (0xFED9, Joining.Dual),
            [0x0644] = (0xFEDD, Joining.Dual),
            [0x0645] = (0xFEE1, Joining.Dual),
            [0x0646] = (0xFEE5, Joining.Dual),
            [0x0647] = (0xFEE9, Joining.Dual),
            [0x0648] = (0xFEED, Joining.Right),
            // Alef maksura has only isolated and final forms in the common block.
            [0x0649] = (0xFEEF, Joining.Right),
            [0x064A] = (0xFEF1, Joining.Dual),
            // Letters of Persian and Urdu that players' names may carry.
            [0x0671] = (0xFB50, Joining.Right),
            [0x067E] = (0xFB56, Joining.Dual),
            [0x0686] = (0xFB7A, Joining.Dual),
            [0x0698] = (0xFB8A, Joining.Right),
            [0x06A4] = (0xFB6A, Joining.Dual),
            [0x06A9] = (0xFB8E, Joining.Dual),
            [0x06AF] = (0xFB92, Joining.Dual),
            [0x06BE] = (0xFBAA, Joining.Dual),
            [0x06CC] = (0xFBFC, Joining.Dual),
        };
        return d;
    }

    // Alef variant -> isolated lam-alef ligature (the final form follows it).
    private static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5,
        [0x0623] = 0xFEF7,
        [0x0625] = 0xFEF9,
        [0x0627] = 0xFEFB,
    };

    private const int Lam = 0x0644;

    /// <summary>True for combining marks that do not break joining (harakat, small high letters).</summary>
    public static bool IsTransparent(int cp) =>
        cp is >= 0x0610 and <= 0x061A or >= 0x064B and <= 0x065F or 0x0670
            or >= 0x06D6 and <= 0x06DC or >= 0x06DF and <= 0x06E4 or 0x06E7 or 0x06E8 or >= 0x06EA and <= 0x06ED;

    public static bool IsArabicLetter(int cp) => Letters.ContainsKey(cp);

    /// <summary>Shapes code points; <paramref name="sourceIndex"/> maps each output to its first input.</summary>
    public static int[] Shape(ReadOnlySpan<int> input, out int[] sourceIndex)
    {
        var output = new List<int>(input.Length);
        var map = new List<int>(input.Length);
        Shape(input, output, map);
        sourceIndex = map.ToArray();
        return output.ToArray();
    }

    /// <summary>
    /// Appends the shaped code points to <paramref name="output"/> and, for each, the index of its first input to
    /// <paramref name="sourceIndex"/>: the layout's reused lists, so that shaping a changed label creates nothing.
    /// </summary>
    public static void Shape(ReadOnlySpan<int> input, List<int> output, List<int> sourceIndex)
    {
        for (var i = 0; i < input.Length; i++)
        {
            var cp = input[i];
            if (!Letters.TryGetValue(cp, out var letter))
            {
                output.Add(cp);
                sourceIndex.Add(i);
                continue;
            }

            var joinsBefore = JoinsToNext(PreviousLetter(input, i));
            if (cp == Lam && NextLetterIndex(input, i) is var a && a >= 0 && LamAlef.TryGetValue(input[a], out var ligature))
            {
                output.Add(joinsBefore ? ligature + 1 : ligature);
                sourceIndex.Add(i);
                // Marks between lam and alef still belong to the ligature; keep them after it.
                for (var m = i + 1; m < a; m++)
                {
                    output.Add(input[m]);
                    sourceIndex.Add(m);
                }
                i = a;
                continue;
            }

            var joinsAfter = letter.Type is Joining.Dual or Joining.Causing && JoinsFromPrevious(NextLetter(input, i));
            output.Add(FormOf(letter.Isolated, letter.Type, joinsBefore, joinsAfter));
            sourceIndex.Add(i);
        }
    }

    private static int FormOf(int isolated, Joining type, bool joinsBefore, bool joinsAfter)
    {
        if (type is Joining.None or Joining.Causing) return isolated;
        if (type == Joining.Right) return joinsBefore ? isolated + 1 : isolated;
        return (joinsBefore, joinsAfter) switch
        {
            (false, false) => isolated,
            (true, false) => isolated + 1,
            (false, true) => isolated + 2,
            _ => isolated + 3,
        };
    }

    private static bool JoinsToNext(int cp) =>
        cp >= 0 && Letters.TryGetValue(cp, out var l) && l.Type is Joining.Dual or Joining.Causing;

    private static bool JoinsFromPrevious(int cp) =>
        cp >= 0 && Letters.TryGetValue(cp, out var l) && l.Type is not Joining.None;

    private static int PreviousLetter(ReadOnlySpan<int> s, int i)
    {
        for (var j = i - 1; j >= 0; j--)
            if (!IsTransparent(s[j])) return s[j];
        return -1;
    }

    private static int NextLetterIndex(ReadOnlySpan<int> s, int i)
    {
        for (var j = i + 1; j < s.Length; j++)
            if (!IsTransparent(s[j])) return j;
        return -1;
    }

    private static int NextLetter(ReadOnlySpan<int> s, int i) => NextLetterIndex(s, i) is var j && j >= 0 ? s[j] : -1;
}
