using System.Security.Cryptography;
using System.Text;
using Brisko.Protocol;
using StbImageSharp;
using StbImageWriteSharp;

namespace Brisko.Server;

/// <summary>
/// Profile pictures are 128 × 128 PNGs the service writes itself: an upload is decoded and only its pixels are kept,
/// scaled to the side, and a new account gets a picture generated from its id (a mirrored pattern of squares in a
/// colour of its own), so every player has one from the start.
/// </summary>
static class ProfilePictures
{
    const int side = SocialGraph.PictureSide;

    /// <summary>At most this many bytes of picture in an upload (its base64 is a third longer).</summary>
    public const int MostUploadBytes = 64 * 1024;

    public const int MostRequestBytes = MostUploadBytes * 4 / 3 + 1024;

    /// <summary>The upload as the service keeps it, or the reason it is refused.</summary>
    public static (byte[]? png, string? problem) FromUpload(string? base64)
    {
        byte[] upload;
        try
        {
            upload = Convert.FromBase64String(base64 ?? "");
        }
        catch (FormatException)
        {
            return (null, "The picture must be sent in base64");
        }
        if (upload.Length == 0) return (null, "Send a picture");
        if (upload.Length > MostUploadBytes) return (null, $"The picture is too large: at most {MostUploadBytes / 1024} KiB");
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(upload));
            if (info == null) return (null, "The picture is not a PNG or JPEG");
            if (info.Value.Width > side || info.Value.Height > side)
                return (null, $"The picture is too large: at most {side} × {side} pixels");
            var image = ImageResult.FromMemory(upload, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return (Png(SquarePicture.Scale(image.Data, image.Width, image.Height, side)), null);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return (null, "The picture is not a PNG or JPEG");
        }
    }

    public static byte[] Generated(string id)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        var ink = (r: (byte)(64 + hash[0] % 160), g: (byte)(64 + hash[1] % 160), b: (byte)(64 + hash[2] % 160));
        const int cells = 5, cell = side / 8, margin = (side - cells * cell) / 2;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                int cx = (x - margin) / cell, cy = (y - margin) / cell;
                bool inside = x >= margin && y >= margin && cx < cells && cy < cells;
                // Mirrored about the middle column: faces are.
                int column = Math.Min(cx, cells - 1 - cx);
                bool on = inside && (hash[3 + cy * 3 + column] & 1) == 1;
                int at = (y * side + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2]) = on ? ink : ((byte)240, (byte)240, (byte)236);
                pixels[at + 3] = 255;
            }
        }
        return Png(pixels);
    }

    static byte[] Png(byte[] rgba)
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, side, side, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }
}
