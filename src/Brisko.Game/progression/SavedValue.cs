using System.Globalization;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>One value of the saved game, stored under <see cref="Key"/> with its check copy.</summary>
public abstract class SavedValue(string key)
{
    /// <summary>The key in the store. Saved games hold this text: renaming it loses the value for every player.</summary>
    public string Key { get; } = key;

    /// <summary>The stored text; empty when it is absent or fails its check.</summary>
    public string StoredText => SaveLoadData.LoadData(Key, true);

    protected void Store(string text) => SaveLoadData.SaveData(Key, text, true);

    public void Delete() => SaveLoadData.DeleteVar(Key);

    /// <summary>Fills the state-store field this value is read into; nothing for a value no field takes.</summary>
    public abstract void Load();

    /// <summary>Writes the state-store field this value is saved from; nothing for a value no field gives.</summary>
    public abstract void Save();

    protected string TextOr(string fallback)
    {
        string text = StoredText;
        return text.Length == 0 ? fallback : text;
    }

    internal static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Decimal digits only, no sign, within the range of an int.</summary>
    internal static bool IsPlainNumber(string text, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 10) return false;
        long number = 0;
        foreach (char c in text)
        {
            if (c is < '0' or > '9') return false;
            number = number * 10 + (c - '0');
        }
        if (number > int.MaxValue) return false;
        value = (int)number;
        return true;
    }
}

/// <summary>
/// A saved value of type <typeparamref name="T"/> with its default, and the state-store field that reads it
/// (<paramref name="fill"/>) and is written from it (<paramref name="source"/>).
/// </summary>
public abstract class SavedValue<T>(string key, Func<T>? source, Action<T>? fill) : SavedValue(key)
{
    /// <summary>The saved value, or the default when it is absent, fails its check or does not parse.</summary>
    public abstract T Read();

    public abstract void Write(T value);

    public override void Load() => fill?.Invoke(Read());

    public override void Save()
    {
        if (source != null) Write(source());
    }

    /// <summary>The field's current value, for a default that is whatever the store holds at load.</summary>
    protected T Current => source != null ? source() : throw new InvalidOperationException($"{Key} has no field");
}
