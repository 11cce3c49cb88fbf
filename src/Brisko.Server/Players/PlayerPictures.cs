using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Brisko.Protocol;
using StbImageSharp;
using StbImageWriteSharp;

namespace Brisko.Server;

/// <summary>
/// Every viewer's game downloads the avatars of a list. An address of the player's own choosing would make all of
/// them fetch whatever that address serves (and tell its owner who looked), so the only avatars the service keeps
/// are pictures of its own store: uploaded by the player, decoded and written again as a plain PNG of at most
/// 128 × 128 pixels (nothing of the upload but its pixels survives), and named by the hash of those bytes.
/// </summary>
static partial class PlayerPictures
{
    public const string PathPrefix = "/pictures/";
    public const int LargestSide = 128;
    public const int MostUploadBytes = 64 * 1024;

    /// <summary>The store's hash an avatar names ("…/pictures/HASH.png", with or without the service's address), or null.</summary>
    public static string? HashOf(string? avatar) =>
        avatar != null && OwnPicture().Match(avatar) is { Success: true } match ? match.Groups[1].Value : null;

    public static string PathOf(string hash) => PathPrefix + hash + ".png";

    /// <summary>The picture as the store keeps it, or null when the bytes are not a PNG or JPEG within the size.</summary>
    public static byte[]? Normalize(byte[] upload)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(upload));
            if (info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide }) return null;
            var image = ImageResult.FromMemory(upload, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            using var png = new MemoryStream();
            new ImageWriter().WritePng(image.Data, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
            return png.ToArray();
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    public static string Hash(byte[] png) => Convert.ToHexStringLower(SHA256.HashData(png));

    /// <summary>The avatar as a viewer's game is given it: the full address under this service, or "Null".</summary>
    public static string Shown(string stored, Microsoft.AspNetCore.Http.HttpRequest request) =>
        stored == ServiceWords.NoValue ? stored : $"{request.Scheme}://{request.Host}{request.PathBase}{stored}";

    [GeneratedRegex("^(?:https?://[^/?#]+)?/pictures/([0-9a-f]{64})\\.png$")]
    private static partial Regex OwnPicture();
}
