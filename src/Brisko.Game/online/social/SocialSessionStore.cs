using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The social session kept in the data folder's store, as the service keys are kept (one per service, under
/// <see cref="ServiceSettings.KeyScope"/>), so the player stays logged in from start to start until it expires.
/// </summary>
public static class SocialSessionStore
{
    const string keyPrefix = "SocialSession ";

    // The game's own local service changes its port from start to start: its name is the scope, not its address.
    static string StoreKey => keyPrefix + (ServiceSettings.KeyScope.Length > 0 ? ServiceSettings.KeyScope : Modules.linkGraph);

    public static SocialSession? Load() => SocialSession.Read(Engine.Storage.Store.GetString(StoreKey));

    public static void Save(SocialSession session)
    {
        Engine.Storage.Store.SetString(StoreKey, session.Write());
        Engine.Storage.Store.Flush();
    }

    public static void Forget() => Engine.Storage.Store.DeleteKey(StoreKey);
}
