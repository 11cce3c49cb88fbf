using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The game's only way to its saved values. Each value is written as text under its key, with an enciphered
/// check copy under the key followed by "mh"; a value whose copy does not decipher to it reads as absent, so
/// a hand-edited value, or one carried over from another device, falls back to its default. Every write is
/// flushed before it returns.
/// </summary>
public static partial class SaveLoadData
{
    public const string checkSuffix = "mh";

    private static IKeyValueStore Store => Engine.Storage.Store;

    /// <summary>Stores <paramref name="data"/> under <paramref name="varName"/>, with its check copy when <paramref name="MaHoa"/>.</summary>
    public static void SaveData(string varName, string data, bool MaHoa)
    {
        if (MaHoa)
        {
            // One write for both, so a crash between them cannot leave a value without its matching copy.
            Store.SetStrings(new KeyValuePair<string, string>[]
            {
                new(varName, data),
                new(varName + checkSuffix, MaHoaVigenere(data, khoaBiMat)),
            });
        }
        else
        {
            Store.SetString(varName, data);
        }
        Store.Flush();
    }

    /// <summary>
    /// The stored text, or the empty text when it is absent; with <paramref name="MaHoa"/> also the empty text
    /// when its check copy is missing or does not match.
    /// </summary>
    public static string LoadData(string varName, bool MaHoa)
    {
        string value = Store.GetString(varName, "");
        if (!MaHoa) return value;
        string check = Store.GetString(varName + checkSuffix, "");
        if (value.Length == 0 || check.Length == 0) return "";
        return GiaiMaVigenere(check, khoaBiMat) == value ? value : "";
    }

    /// <summary>Removes a value and its check copy.</summary>
    public static void DeleteVar(string varName)
    {
        Store.DeleteKey(varName);
        Store.DeleteKey(varName + checkSuffix);
        Store.Flush();
    }

    /// <summary>Removes every saved value. No game flow uses it; the argument is ignored.</summary>
    public static void DeleteAllVar(string varName)
    {
        _ = varName;
        Store.DeleteAll();
        Store.Flush();
    }

    /// <summary>Replaces the cipher key with the start of the device identifier, so check copies differ per device.</summary>
    public static void UseDeviceKey(string deviceId) =>
        khoaBiMat = deviceId.Length > 5 ? deviceId[..5] : deviceId;
}
