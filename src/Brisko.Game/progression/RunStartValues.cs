namespace Brisko.Game.Progression;

/// <summary>
/// The saved game a run starts from, as its saved texts by key: stocks, upgrade levels, the character and board, the
/// goals in use, the guide, the settings and the course's resume point. A recording carries them, and a replay writes
/// them into its own empty store before the game loads, so the replayed run starts where the player's did.
/// </summary>
public static class RunStartValues
{
    /// <summary>Every saved value's text as the store holds it now.</summary>
    public static KeyValuePair<string, string>[] Take()
    {
        var all = SavedKeys.all;
        var values = new KeyValuePair<string, string>[all.Count];
        for (int i = 0; i < all.Count; i++) values[i] = new(all[i].Key, all[i].StoredText);
        return values;
    }

    /// <summary>
    /// Writes a recording's saved values into the running world's store; keys the game does not save are ignored,
    /// so a recording can set nothing but saved values.
    /// </summary>
    public static void Put(IReadOnlyList<KeyValuePair<string, string>> values)
    {
        // Written with this device's check key, as the loader will read them.
        SaveLoadData.UseDeviceKey(Brisko.Platform.Engine.Storage.DeviceId);
        // The recording's build wrote its saved values in this build's layout: the loader keeps its resume point.
        SavedKeys.versionCode.Write(Core.Modules.versionCode);
        foreach (var (key, text) in values)
        {
            if (text.Length == 0 || !IsSavedKey(key)) continue;
            SaveLoadData.SaveData(key, text, true);
        }
    }

    static bool IsSavedKey(string key)
    {
        foreach (var value in SavedKeys.all)
            if (value.Key == key) return true;
        return false;
    }
}
