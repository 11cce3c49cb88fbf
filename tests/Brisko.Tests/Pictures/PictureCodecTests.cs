/*
 * Exercises PictureCodec with a small two-coloured frame built in memory, so no picture files are
 * needed. JPEG input comes from the codec's own encoder and PNG input from StbImageWriteSharp, and
 * both are decoded to four bytes per pixel. Whole pictures are checked by size and by a few
 * sampled pixels, while damaged or shortened data must give null and not an exception.
 */
using Brisko.Platform;

namespace Brisko.Tests.Pictures;

public class PictureCodecTests
{
    /// <summary>60 x 80 RGB: left half red, right half blue, like a small frame of the live view.</summary>
    private static byte[] Frame()
    {
        var pixels = new byte[60 * 80 * 3];
        for (var y = 0; y < 80; y++)
            for (var x = 0; x < 60; x++)
            {
                // Rows follow one another from the top with three bytes per pixel, so the last
                // pixel (59, 79) starts at 14397 of 14400.
                var i = (y * 60 + x) * 3;
                if (x < 30) pixels[i] = 220; else pixels[i + 2] = 220;
            }
        return pixels;
    }

    [Fact]
    public void A_frame_survives_encoding_and_decoding()
    {
        var jpeg = PictureCodec.EncodeJpeg(Frame(), 60, 80, 3, 75);
        // The raw frame is 14400 bytes, so the upper bound shows that it really was compressed.
        Assert.InRange(jpeg.Length, 200, 8000);
        var picture = PictureCodec.TryDecode(jpeg);
        Assert.NotNull(picture);
        Assert.Equal((60, 80), (picture.Width, picture.Height));
        // Row 10, column 5 is pixel 605, byte 2420 in RGBA. Both samples lie 25 columns from the
        // colour edge at 30, and ranges are used because JPEG is lossy.
        var left = (10 * 60 + 5) * 4;
        var right = (10 * 60 + 55) * 4;
        Assert.InRange(picture.Pixels[left], 180, 255);
        Assert.InRange(picture.Pixels[left + 2], 0, 50);
        Assert.InRange(picture.Pixels[right + 2], 180, 255);
        Assert.Equal(255, picture.Pixels[right + 3]);
    }

    [Fact]
    public void Damaged_or_cut_off_jpeg_decodes_to_nothing()
    {
        var jpeg = PictureCodec.EncodeJpeg(Frame(), 60, 80, 3, 75);
        Assert.Null(PictureCodec.TryDecode(jpeg.AsSpan()[..(jpeg.Length / 2)]));
        Assert.Null(PictureCodec.TryDecode(jpeg.AsSpan()[..^2])); // only the end marker missing
        Assert.Null(PictureCodec.TryDecode(jpeg.AsSpan()[..20]));
        Assert.Null(PictureCodec.TryDecode([]));
        Assert.Null(PictureCodec.TryDecode("<html>not found</html>"u8));
        var garbled = (byte[])jpeg.Clone();
        // The first two bytes, the JPEG start marker, are kept, so the data still begins like a
        // JPEG.
        for (var i = 2; i < 200; i++) garbled[i] = 0x5A; // headers destroyed
        Assert.Null(PictureCodec.TryDecode(garbled));
    }

    [Fact]
    public void Png_decodes_and_a_cut_off_png_does_not()
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(Frame(), 60, 80, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        var png = stream.ToArray();
        var picture = PictureCodec.TryDecode(png);
        Assert.NotNull(picture);
        Assert.Equal((60, 80), (picture.Width, picture.Height));
        Assert.Equal(220, picture.Pixels[0]);
        // The last 12 bytes of a PNG are its closing IEND chunk, so the pixel data itself is still
        // complete here.
        Assert.Null(PictureCodec.TryDecode(png.AsSpan()[..^12]));
        Assert.Null(PictureCodec.TryDecode(png.AsSpan()[..40]));
    }

    [Fact]
    public void A_decoded_picture_becomes_a_texture_with_rows_from_the_top()
    {
        var pixels = Frame();
        for (var x = 0; x < 60; x++) pixels[x * 3 + 1] = 255; // the top row turns yellow-ish on the left, cyan on the right
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(pixels, 60, 80, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        var texture = PictureCodec.TryDecodeTexture(stream.ToArray(), "avatar");
        Assert.NotNull(texture);
        Assert.Equal(("avatar", 60, 80), (texture.Name, texture.Width, texture.Height));
        // Byte 1 is the green of the top left pixel and byte 241 that of the pixel below it. Rows
        // stored from the bottom would give 0 for the first.
        Assert.Equal(255, texture.Rgba[1]);
        Assert.Equal(0, texture.Rgba[60 * 4 + 1]);
        Assert.Null(PictureCodec.TryDecodeTexture(stream.ToArray().AsSpan()[..100], "cut"));
    }

    [Theory]
    [InlineData(0, 80, 3)]
    [InlineData(60, 80, 2)]
    public void Encoding_refuses_impossible_sizes(int width, int height, int channels)
    {
        // The buffer of 19200 bytes is large enough for both cases, so the refusal must come from
        // the zero width or the two channels.
        Assert.ThrowsAny<ArgumentException>(() => PictureCodec.EncodeJpeg(new byte[60 * 80 * 4], width, height, channels, 75));
    }
}
