using System.Collections;
using System.Numerics;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Core;

/// <summary>
/// Puts a downloaded picture of a player on a marker's "Avatar" image. A failed download, a picture that does not
/// decode or is larger than <see cref="maxPictureSide"/>, an address that is not the configured service's and the
/// address "Null" all leave the picture the marker already shows.
/// </summary>
public static class RivalAvatar
{
    /// <summary>Only the lower-left corner of a large picture is shown, as avatars are small.</summary>
    public const int maxSide = 128;

    /// <summary>Larger pictures are refused from their header: what another player points at may be a picture bomb.</summary>
    public const int maxPictureSide = 512;

    /// <summary>A routine that downloads <paramref name="url"/>, polling every 0.1 s, and shows it on the panel.</summary>
    public static IEnumerator Load(string url, GameObject panel)
    {
        if (string.IsNullOrEmpty(url) || url == ServiceWords.NoValue || !ServiceAddresses.IsOnService(url)) yield break;
        var request = panel.World.Http.Get(url);
        while (!request.IsDone) yield return Wait.Seconds(Modules.requestTime);
        if (!request.Succeeded || panel.IsDestroyed) yield break;
        // Decoded off the main thread, so even the largest picture allowed does not stall a frame of the run.
        var decoding = Task.Run(() => PictureCodec.TryDecodeBounded(request.Bytes, maxPictureSide));
        while (!decoding.IsCompleted) yield return null;
        if (decoding.Status != TaskStatus.RanToCompletion || decoding.Result is not { } decoded || panel.IsDestroyed)
            yield break;
        var picture = new Texture2D("Avatar", decoded.Width, decoded.Height, decoded.Pixels);
        var area = new Rect(0, 0, Math.Min(picture.Width, maxSide), Math.Min(picture.Height, maxSide));
        UiHelpers.SetChildSprite(panel, "Avatar", Sprite.Create(picture, area, Vector2.Zero));
    }
}
