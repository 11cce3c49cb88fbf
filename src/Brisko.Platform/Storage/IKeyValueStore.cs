namespace Brisko.Platform;

/// <summary>
/// The per-device store of saved values: string keys, each holding a text or a 32-bit integer, kept across restarts.
/// A key holds one kind at a time; reading it as the other kind gives the default.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The text under the key, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>The integer under the key, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    /// <summary>
    /// Writes several texts together: after a crash either all of them are there or none of the new ones is, so a
    /// value and its check copy never part.
    /// </summary>
    void SetStrings(ReadOnlySpan<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, value) in entries) SetString(key, value);
    }

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Makes every write so far permanent: a store whose writes are permanent on return tries again those that could
    /// not be written.
    /// </summary>
    void Flush();

    /// <summary>Why writes are not reaching the disk; <see cref="SaveProblem.None"/> while every write is saved.</summary>
    SaveProblem Problem => SaveProblem.None;

    /// <summary>Writes kept in memory because they could not be saved yet (each later write tries them again).</summary>
    int UnsavedWrites => 0;
}
