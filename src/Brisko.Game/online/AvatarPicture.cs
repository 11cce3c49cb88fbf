using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// Pictures of players that come from the network: decoded from PNG or JPEG, and cut to the lower-left corner of at
/// most 128 x 128 pixels that a ranking row shows. Anything that is not such a picture is refused, never thrown.
/// Pictures come from addresses other players chose, so what one may cost is bounded: at most 512 x 512 pixels
/// (1 MiB decoded), refused from the header before any decoding, and decoded one at a time however many rows ask.
/// </summary>
public static class AvatarPicture
{
    public const int maxSide = 128;

    /// <summary>
    /// Wider or taller pictures are refused before decoding: a small compressed download can unpack to gigabytes,
    /// and an avatar never needs more than its 128 x 128 corner.
    /// </summary>
    public const int maxDecodedSide = 512;

    /// <summary><see cref="Decode"/> then <see cref="Cut"/>; null when refused.</summary>
    public static Texture2D? DecodeAndCut(byte[] data, string name) => Decode(data, name) is { } picture ? Cut(picture) : null;

    /// <summary>The picture in the bytes, or null when they are not a whole PNG or JPEG of at most 512 x 512.</summary>
    public static Texture2D? Decode(byte[] data, string name) =>
        PictureCodec.TryDecodeBounded(data, maxDecodedSide) is { } picture
            ? new Texture2D(name, picture.Width, picture.Height, picture.Pixels)
            : null;

    /// <summary>
    /// A new picture holding only the lower-left corner of <paramref name="picture"/>: min(width, 128) by
    /// min(height, 128) pixels. Pixel rows run from the top, so the corner is the last rows.
    /// </summary>
    public static Texture2D Cut(Texture2D picture)
    {
        int width = Math.Min(picture.Width, maxSide);
        int height = Math.Min(picture.Height, maxSide);
        if (width == picture.Width && height == picture.Height) return picture;
        var pixels = new byte[width * height * 4];
        int firstRow = picture.Height - height;
        for (int row = 0; row < height; row++)
            Array.Copy(picture.Rgba, ((firstRow + row) * picture.Width) * 4, pixels, row * width * 4, width * 4);
        return new Texture2D(picture.Name, width, height, pixels);
    }

    /// <summary>The whole cut picture as a sprite, pivot at its lower-left corner.</summary>
    public static Sprite ToSprite(Texture2D cut) =>
        Sprite.Create(cut, new Rect(0, 0, cut.Width, cut.Height), Vector2.Zero);
}
