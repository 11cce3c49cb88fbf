namespace Brisko.Game.Progression;

// The encodings of the checked saved values: numbers, texts, lists of codes, terrain points and triples.

/// <summary>
/// A count or level as its decimal digits. A value that passed its check but is not a plain decimal number (a save
/// from a faulty build, a number too large for the field) reads as absent too, rather than as whatever its
/// characters happen to compute to. Without a <paramref name="fallback"/> the default is the field's value at load.
/// </summary>
public sealed class SavedNumber(string key, int? fallback, Func<int>? field = null, Action<int>? fill = null)
    : SavedValue<int>(key, field, fill)
{
    public int Default => fallback ?? Current;

    public override int Read() => IsPlainNumber(StoredText, out int value) ? value : Default;

    public override void Write(int value) => Store(Digits(value));
}

/// <summary>
/// A setting of the settings box: a number like <see cref="SavedNumber"/>, pulled into its range when the stored number
/// lies outside it (an edited or foreign save that passed its check), so no setting ever reads as a value it cannot take.
/// </summary>
public sealed class SavedSetting(string key, int fallback, int min, int max, Func<int> field, Action<int> fill)
    : SavedValue<int>(key, field, fill)
{
    public int Default => fallback;

    public (int min, int max) Range => (min, max);

    public override int Read() => IsPlainNumber(StoredText, out int value) ? Math.Clamp(value, min, max) : fallback;

    public override void Write(int value) => Store(Digits(value));
}

/// <summary>A code, word or record, stored as it is.</summary>
public sealed class SavedText(string key, string fallback, Func<string>? field = null, Action<string>? fill = null)
    : SavedValue<string>(key, field, fill)
{
    public string Default => fallback;

    public override string Read() => TextOr(fallback);

    public override void Write(string value) => Store(value);
}

/// <summary>A list of codes joined by ";"; read back as a new list.</summary>
public sealed class SavedCodes(string key, string fallback, Func<List<string>> field, Action<List<string>> fill)
    : SavedValue<List<string>>(key, field, fill)
{
    public string Default => fallback;

    public override List<string> Read() => [.. TextOr(fallback).Split(';')];

    public override void Write(List<string> value) => Store(string.Join(";", value));
}

/// <summary>A terrain point as whole thousandths, so the text holds no decimal separator; the only saved number that may carry a "-".</summary>
public sealed class SavedThousandths(string key, Func<float> field, Action<float> fill)
    : SavedValue<float>(key, field, fill)
{
    public const float Default = 0;

    public override float Read()
    {
        string text = TextOr("0");
        bool negative = text.StartsWith('-');
        if (negative) text = text.Replace("-", "");
        if (!IsPlainNumber(text, out int thousandths)) return Default;
        float value = thousandths / 1000f;
        return negative ? -value : value;
    }

    public override void Write(float value) => Store(Digits((int)Math.Round(value * 1000.0)));
}

/// <summary>Three numbers joined by ";"; the default group when any part is not a number.</summary>
public sealed class SavedTriple(string key, (int, int, int) fallback,
    Func<(int, int, int)>? field = null, Action<(int, int, int)>? fill = null)
    : SavedValue<(int, int, int)>(key, field, fill)
{
    public (int, int, int) Default => fallback;

    public override (int, int, int) Read()
    {
        string[] parts = TextOr(Text(fallback)).Split(';');
        if (parts.Length < 3) return fallback;
        if (!IsPlainNumber(parts[0], out int a) || !IsPlainNumber(parts[1], out int b) || !IsPlainNumber(parts[2], out int c))
            return fallback;
        return (a, b, c);
    }

    public override void Write((int, int, int) value) => Store(Text(value));

    static string Text((int a, int b, int c) value) => Digits(value.a) + ";" + Digits(value.b) + ";" + Digits(value.c);
}
