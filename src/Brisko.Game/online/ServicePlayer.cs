using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The player identifier and secret the configured service issued to this installation, kept in the store of the
/// data folder (one pair per service, under <see cref="ServiceSettings.KeyScope"/>). The secret never leaves the
/// installation: posts carry only a signature made with it.
/// </summary>
public static class ServicePlayer
{
    const string keyPrefix = "ServicePlayer ";

    static string StoreKey => keyPrefix + ServiceSettings.KeyScope;

    /// <summary>The keys for the configured service, or false when it has issued none yet.</summary>
    public static bool TryLoad(out string playerId, out string secret)
    {
        playerId = secret = "";
        if (ServiceSettings.KeyScope.Length == 0) return false;
        return PlayerKeys.TryRead(Engine.Storage.Store.GetString(StoreKey), out playerId, out secret);
    }

    /// <summary>Keeps the service's answer to the first contact; false when the answer is not a pair of keys.</summary>
    public static bool TrySave(string answer)
    {
        if (ServiceSettings.KeyScope.Length == 0 || !PlayerKeys.TryRead(answer, out _, out _)) return false;
        Engine.Storage.Store.SetString(StoreKey, answer);
        Engine.Storage.Store.Flush();
        WebServiceRequests.EndFirstContact();
        return true;
    }

    /// <summary>The service no longer knows these keys (its table was started anew): the next post asks for new ones.</summary>
    public static void Forget()
    {
        if (ServiceSettings.KeyScope.Length > 0) Engine.Storage.Store.DeleteKey(StoreKey);
        WebServiceRequests.EndFirstContact();
    }
}
