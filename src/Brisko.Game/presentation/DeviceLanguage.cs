using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// The language the operating system reports, as a language name ("Japanese", "Chinese (traditional)", ...).
/// It comes from the POSIX locale variables. The command-line option names a language the player wants: it
/// replaces the device's language and, unlike the device's, is taken as the player's own choice on every start.
/// </summary>
public static class DeviceLanguage
{
    public const string unknown = "Unknown";
    public const string commandLineOption = "--lang";

    /// <summary>Set from the command line; when set it wins over the locale.</summary>
    public static string? overrideLanguage;

    /// <summary>
    /// The language came from the command line: the player asked for it, so it is chosen even when the game has
    /// settled its language long ago (without a settings box, the command line is the player's only way to change it).
    /// </summary>
    public static bool chosenOnCommandLine;

    private static readonly Dictionary<string, string> byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sh"] = "Serbo-Croatian", ["sr"] = "Serbo-Croatian", ["hr"] = "Serbo-Croatian", ["bs"] = "Serbo-Croatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    private static readonly HashSet<string> traditionalChineseRegions = new(StringComparer.OrdinalIgnoreCase)
    {
        "TW", "HK", "MO",
    };

    /// <summary>The device language now: the command-line choice, else the locale of the process.</summary>
    public static string Current() =>
        overrideLanguage ?? FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Takes "--lang=ja", "--lang ja_JP" or "--lang Japanese" from the command line. Returns the arguments that
    /// were not this option, for the rest of the start-up to read. A language the game has no texts in is named in
    /// the log with the ones it has, and the system's language stays in force.
    /// </summary>
    public static string[] ReadCommandLine(string[] args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg.StartsWith(commandLineOption + "=", StringComparison.Ordinal))
                Choose(arg[(commandLineOption.Length + 1)..]);
            else if (arg == commandLineOption && i + 1 < args.Length)
                Choose(args[++i]);
            else
                rest.Add(arg);
        }
        return rest.ToArray();
    }

    /// <summary>The codes <see cref="commandLineOption"/> takes for the game's eleven languages.</summary>
    public static readonly string[] optionCodes = ["en", "ru", "fr", "de", "es", "pt", "ar", "ja", "ko", "zh", "vi"];

    static void Choose(string value)
    {
        string language = Normalise(value);
        if (!HasTexts(language))
        {
            Log.Error($"{commandLineOption} {value}: the game has no texts in that language; it speaks " +
                      $"{string.Join(", ", optionCodes)} (the system's language is used)");
            return;
        }
        overrideLanguage = language;
        chosenOnCommandLine = true;
    }

    /// <summary>True for a language with a column of its own in the text table.</summary>
    public static bool HasTexts(string language)
    {
        if (language == "English") return true;
        int column = Array.IndexOf(AllLanguages.listLangShort, LanguageCountries.ToCountryCode(language));
        return column > 0 && AllLanguages.listSupport[column];
    }

    /// <summary>
    /// The language of the locale in force, read as the C library does: the first non-empty of LC_ALL,
    /// LC_MESSAGES and LANG decides.
    /// </summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? value = variable(name);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return unknown;
    }

    /// <summary>A language name for a locale such as "ja_JP.UTF-8", "zh_TW" or "pt-BR"; "Unknown" for "C" and the like.</summary>
    public static string FromLocale(string locale)
    {
        string code = locale;
        int cut = code.IndexOfAny(['.', '@']);
        if (cut >= 0) code = code[..cut];
        string[] parts = code.Split('_', '-');
        if (!byIsoCode.TryGetValue(parts[0], out string? language)) return unknown;
        if (language == "Chinese" && parts.Length > 1)
        {
            bool traditional = parts.Skip(1).Any(p => traditionalChineseRegions.Contains(p) ||
                                                      p.Equals("Hant", StringComparison.OrdinalIgnoreCase));
            return traditional ? "Chinese (traditional)" : "Chinese (simplified)";
        }
        return language;
    }

    /// <summary>An option value may be a language name as the table knows it or a locale code.</summary>
    private static string Normalise(string value)
    {
        string? name = LanguageCountries.COUTRY_CODES.Keys.FirstOrDefault(k => k.Equals(value, StringComparison.OrdinalIgnoreCase));
        return name ?? FromLocale(value);
    }
}
