using System.Reflection;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Every visible text of the game in eleven languages. A language is a column; a text is
/// row[<see cref="Modules.indexLanguage"/>]. Rows are fixed members, so a typo in a row name fails the build
/// instead of showing an empty label.
/// </summary>
public static partial class AllLanguages
{
    public const string gameName = "Brisko";
    public const int columnCount = 11;

    public static readonly string[] listLanguage =
        ["English", "Русский", "Français", "Deutsche", "Español", "Português", "عربى", "日本語", "한국어", "中文", "Tiếng Việt"];

    public static readonly string[] listLangShort = ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    /// <summary>Whether a column may be picked automatically from the device language.</summary>
    public static readonly bool[] listSupport = [true, true, true, true, true, true, true, true, true, true, true];

    // Handed over by the boot resource holder: a flag picture and two font names per column.
    public static List<Sprite> listIconLang = [];
    public static List<string> listFontLangA = [];
    public static List<string> listFontLangB = [];

    /// <summary>
    /// One row of eleven texts. The parameters are the columns in order, so a row with a missing language
    /// does not compile.
    /// </summary>
    private static string[] Row(string en, string ru, string fr, string de, string es, string pt, string ar,
        string ja, string ko, string zh, string vi) => [en, ru, fr, de, es, pt, ar, ja, ko, zh, vi];

    /// <summary>A row that is the same in every column.</summary>
    private static string[] Same(string text) => Enumerable.Repeat(text, columnCount).ToArray();

    // Rows built from other rows or from the state store. They are assigned in the static constructor, which
    // runs after every field initializer of every part of this class, so the rows they copy already exist.
    public static readonly string[] menuNoteInvite;
    public static readonly string[] menuInforDetail;
    public static readonly string[] menuInforStart;
    public static readonly string[] menuInforEnd;
    public static readonly string[] notifiTitle;
    public static readonly string[] shopHoverboard;

    static AllLanguages()
    {
        // The reward is frozen into the note when the table is first touched, as the note has always read.
        string reward = Modules.coinBonusInvite.ToString(System.Globalization.CultureInfo.InvariantCulture);
        menuNoteInvite = new string[columnCount];
        for (int column = 0; column < columnCount; column++)
        {
            menuNoteInvite[column] = inviteNoteStart[column] + reward + inviteNoteEnd[column];
        }

        // The share sentences go to the social network as they always have: English, with an unaccented
        // Vietnamese variant.
        menuInforDetail = new string[columnCount];
        menuInforStart = new string[columnCount];
        menuInforEnd = new string[columnCount];
        for (int column = 0; column < columnCount - 1; column++)
        {
            menuInforDetail[column] = gameName + " is a fun, addicting, endless running game.";
            menuInforStart[column] = "I scored";
            menuInforEnd[column] = "points, in '" + gameName + "', what about you?";
        }
        menuInforDetail[10] = gameName + " rat vui. hap dan, mot the loai tro choi chay vo han.";
        menuInforStart[10] = "Toi dat duoc";
        menuInforEnd[10] = "diem, trong tro choi '" + gameName + "', con ban thi sao?";

        notifiTitle = Same(gameName);
        shopHoverboard = (string[])heroHoverboard.Clone();
        otherNameItemBonus = BuildBonusNames();
    }

    /// <summary>The text of a row in the current language.</summary>
    public static string Text(string[] row) => TextAt(row, Modules.indexLanguage);

    /// <summary>The text of a row in one column; the English text when the column does not exist.</summary>
    public static string TextAt(string[] row, int column) =>
        column >= 0 && column < row.Length ? row[column] : row[0];

    /// <summary>
    /// Entry <paramref name="index"/> of a nested row in the current language, or the empty text when the hero,
    /// board or pack list is longer than the row.
    /// </summary>
    public static string NestedText(string[][] row, int index) =>
        index >= 0 && index < row.Length ? Text(row[index]) : "";

    /// <summary>
    /// Every text of the table with its column, the language names included. The font subsetting tool reads
    /// this to know which characters each column's fonts must hold.
    /// </summary>
    public static IEnumerable<(int column, string text)> EnumerateTexts()
    {
        for (int column = 0; column < columnCount; column++) yield return (column, listLanguage[column]);

        foreach (FieldInfo field in typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case string[] row when field.Name != nameof(listLangShort) && field.Name != nameof(listLanguage):
                    for (int column = 0; column < row.Length; column++) yield return (column, row[column]);
                    break;
                case string[][] nested:
                    foreach (string[] entry in nested)
                    {
                        for (int column = 0; column < entry.Length; column++) yield return (column, entry[column]);
                    }
                    break;
            }
        }
    }

    /// <summary>Names of all plain text rows, for checks that walk the whole table.</summary>
    internal static IEnumerable<(string name, string[] row)> TextRows() =>
        typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string[]) && f.Name != nameof(listLangShort))
            .Select(f => (f.Name, (string[])f.GetValue(null)!));

    /// <summary>Names of all nested rows.</summary>
    internal static IEnumerable<(string name, string[][] row)> NestedRows() =>
        typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string[][]))
            .Select(f => (f.Name, (string[][])f.GetValue(null)!));
}
