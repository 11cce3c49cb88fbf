using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// Every viewer's game downloads the avatars of a list. An address of the player's own choosing would make all of
/// them fetch whatever that address serves (and tell its owner who looked), so the service keeps none: an avatar is
/// "Null" unless it is a picture of the service's own store.
/// </summary>
static class PlayerPictures
{
    public static string Avatar(string? value) => ServiceWords.NoValue;
}
