using System.Numerics;
using Brisko.Platform;
using StbImageSharp;

namespace Brisko.Game.Online;

/// <summary>
/// Pictures of players that come from the network: decoded from PNG or JPEG, and cut to the lower-left corner of at
/// most 128 x 128 pixels that a ranking row shows. Anything that is not such a picture is refused, never thrown.
/// </summary>
public static class AvatarPicture
{
    public const int maxSide = 128;

    /// <summary>
    /// Bigger pictures are refused before decoding: a small compressed download can unpack to gigabytes, and an
    /// avatar never needs more than its 128 x 128 corner.
    /// </summary>
    public const int maxDecodedSide = 4096;

    /// <summary>The picture in the bytes, or null when they are not a whole PNG or JPEG of a sane size.</summary>
    public static Texture2D? Decode(byte[] data, string name)
    {
        if (!IsPng(data) && !IsJpeg(data)) return null;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            var info = ImageInfo.FromStream(stream);
            if (info is not { } size || size.Width <= 0 || size.Height <= 0 ||
                size.Width > maxDecodedSide || size.Height > maxDecodedSide)
                return null;
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image == null || image.Width <= 0 || image.Height <= 0 ||
                image.Data.Length != image.Width * image.Height * 4)
                return null;
            return new Texture2D(name, image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException
                                      or OverflowException or NotSupportedException or IOException)
        {
            return null;
        }
    }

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

    static bool IsPng(byte[] d) =>
        d.Length >= 8 && d[0] == 0x89 && d[1] == 0x50 && d[2] == 0x4E && d[3] == 0x47 &&
        d[4] == 0x0D && d[5] == 0x0A && d[6] == 0x1A && d[7] == 0x0A;

    static bool IsJpeg(byte[] d) => d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF;
}
