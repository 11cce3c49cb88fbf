using System.Collections;
using System.Numerics;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Core;

/// <summary>
/// Puts a downloaded picture of a player on a marker's "Avatar" image. A failed download, a picture that does not
/// decode and the address "Null" all leave the picture the marker already shows.
/// </summary>
public static class RivalAvatar
{
    /// <summary>Only the lower-left corner of a large picture is shown, as avatars are small.</summary>
    public const int maxSide = 128;

    /// <summary>A routine that downloads <paramref name="url"/>, polling every 0.1 s, and shows it on the panel.</summary>
    public static IEnumerator Load(string url, GameObject panel)
    {
        if (string.IsNullOrEmpty(url) || url == ServiceWords.NoValue) yield break;
        var request = panel.World.Http.Get(url);
        while (!request.IsDone) yield return Wait.Seconds(Modules.requestTime);
        if (!request.Succeeded || panel.IsDestroyed) yield break;
        var picture = PictureCodec.TryDecodeTexture(request.Bytes, "Avatar");
        if (picture == null) yield break;
        var area = new Rect(0, 0, Math.Min(picture.Width, maxSide), Math.Min(picture.Height, maxSide));
        UiHelpers.SetChildSprite(panel, "Avatar", Sprite.Create(picture, area, Vector2.Zero));
    }
}
