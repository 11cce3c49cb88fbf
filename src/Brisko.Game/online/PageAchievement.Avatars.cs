using System.Collections;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

// The pictures of the ranking rows.
public sealed partial class PageAchievement
{
    const float pollSeconds = 0.1f;

    /// <summary>
    /// Downloads a row's picture and shows its lower-left 128 x 128 corner on the row. A failed download, an answer
    /// that is not a picture, or a row that has gone meanwhile leaves the row's own picture. Only the configured
    /// service's own pictures are fetched: an address another player posted would make every viewer's game send
    /// requests wherever that player points it. Decoding runs off the main thread so a picture does not stall the
    /// frame.
    /// </summary>
    IEnumerator LoadImage(List<Texture2D?> avatars, string url, int index, UiImage? target)
    {
        if (!ServiceAddresses.IsOnService(url)) yield break;
        var request = World.Http.Get(url);
        var poll = new WaitSeconds(pollSeconds);
        while (!request.IsDone) yield return poll;
        if (!request.Succeeded) yield break;

        var decoding = Task.Run(() => AvatarPicture.DecodeAndCut(request.Bytes, url));
        while (!decoding.IsCompleted) yield return null;
        var cut = decoding.Status == TaskStatus.RanToCompletion ? decoding.Result : null;
        if (cut == null || target == null || target.IsDestroyed) yield break;

        if (index < avatars.Count) avatars[index] = cut;
        target.Sprite = AvatarPicture.ToSprite(cut);
    }
}
