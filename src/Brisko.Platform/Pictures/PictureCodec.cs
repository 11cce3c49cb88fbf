using StbImageSharp;
using StbImageWriteSharp;

namespace Brisko.Platform;

/// <summary>A decoded picture: RGBA, 8 bits per channel, rows from the top.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels);

/// <summary>
/// JPEG encoding into memory (the live view's frames) and JPEG/PNG decoding of pictures that come from
/// the network (avatars, frames). A damaged or cut-off download must fail instead of showing a half
/// grey picture, so the container is checked before the decoder (which pads truncated data) runs.
/// Managed code only, so it works the same in the window and in headless tests.
/// </summary>
public static class PictureCodec
{
    /// <summary>The quality the live view's frames are sent at when none is given.</summary>
    public const int DefaultJpegQuality = 75;

    /// <summary>A decoded picture as a texture named <paramref name="name"/>, or null when the bytes are not a valid picture.</summary>
    public static Texture2D? TryDecodeTexture(ReadOnlySpan<byte> data, string name)
    {
        var picture = TryDecode(data);
        return picture is null ? null : new Texture2D(name, picture.Width, picture.Height, picture.Pixels);
    }

    static readonly Lock boundedDecoding = new();

    /// <summary>
    /// For pictures from addresses other people chose: a picture wider or taller than <paramref name="maxSide"/> is
    /// refused from its header, before any decoding (a few kilobytes of PNG can unpack to gigabytes), and the ones
    /// that fit are decoded one at a time across all threads, so at most one such picture is being unpacked at once.
    /// Null when refused or not a valid picture.
    /// </summary>
    public static RgbaPicture? TryDecodeBounded(ReadOnlySpan<byte> data, int maxSide)
    {
        if (!IsJpeg(data) && !IsPng(data)) return null;
        try
        {
            using var stream = new MemoryStream(data.ToArray(), writable: false);
            if (ImageInfo.FromStream(stream) is not { } size || size.Width <= 0 || size.Height <= 0 ||
                size.Width > maxSide || size.Height > maxSide)
                return null;
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException
                                      or OverflowException or NotSupportedException or IOException)
        {
            return null;
        }
        lock (boundedDecoding) return TryDecode(data);
    }

    /// <summary>Encodes tightly packed RGB (3 bytes a pixel) or RGBA (4) rows, top row first.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<byte> pixels, int width, int height, int channels, int quality)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "picture is empty");
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels));
        if (pixels.Length < width * height * channels) throw new ArgumentException("fewer pixels than the size says", nameof(pixels));
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        var components = channels == 3 ? StbImageWriteSharp.ColorComponents.RedGreenBlue : StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;
        writer.WriteJpg(pixels[..(width * height * channels)].ToArray(), width, height, components, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>Decodes a JPEG or PNG; null when the bytes are not a complete, valid picture.</summary>
    public static RgbaPicture? TryDecode(ReadOnlySpan<byte> data)
    {
        var looksComplete = IsJpeg(data) ? JpegIsComplete(data) : IsPng(data) && PngIsComplete(data);
        if (!looksComplete) return null;
        try
        {
            var image = ImageResult.FromMemory(data.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4) return null;
            var pixels = image.Data.Length == image.Width * image.Height * 4 ? image.Data : image.Data[..(image.Width * image.Height * 4)];
            return new RgbaPicture(image.Width, image.Height, pixels);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    private static bool IsJpeg(ReadOnlySpan<byte> d) => d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF;

    private static bool IsPng(ReadOnlySpan<byte> d) =>
        d.Length >= 8 && d[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });

    /// <summary>
    /// Walks the marker segments; every scan's entropy-coded data must be followed by another segment,
    /// and the picture must reach the end-of-image marker.
    /// </summary>
    private static bool JpegIsComplete(ReadOnlySpan<byte> d)
    {
        var i = 2;
        var sawFrame = false;
        while (i + 2 <= d.Length)
        {
            if (d[i] != 0xFF) return false;
            var marker = d[i + 1];
            if (marker == 0xFF) { i++; continue; }
            if (marker == 0xD9) return sawFrame;
            if (i + 4 > d.Length) return false;
            var length = d[i + 2] << 8 | d[i + 3];
            if (length < 2 || i + 2 + length > d.Length) return false;
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC) sawFrame = true;
            i += 2 + length;
            if (marker != 0xDA) continue;
            if (!sawFrame) return false;
            // Entropy-coded data: FF00 is a stuffed byte and FFD0-FFD7 restart markers; any other marker ends the scan.
            while (i + 1 < d.Length && !(d[i] == 0xFF && d[i + 1] is not 0x00 and not (>= 0xD0 and <= 0xD7) and not 0xFF)) i++;
            if (i + 1 >= d.Length) return false;
        }
        return false;
    }

    /// <summary>Every chunk must fit in the data and the picture must end with IEND.</summary>
    private static bool PngIsComplete(ReadOnlySpan<byte> d)
    {
        var i = 8;
        while (i + 12 <= d.Length)
        {
            var length = (long)(d[i] << 24 | d[i + 1] << 16 | d[i + 2] << 8 | d[i + 3]) & 0xFFFFFFFF;
            if (i + 12 + length > d.Length) return false;
            if (d[i + 4] == 'I' && d[i + 5] == 'E' && d[i + 6] == 'N' && d[i + 7] == 'D') return true;
            i += (int)(12 + length);
        }
        return false;
    }
}
