using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// A picture file of the player's choosing made his profile picture: read and decoded off the main thread, its
/// middle square scaled to 128 × 128 (the network takes no larger), and sent as a JPEG. A file that cannot be read
/// or is not a picture is named in the log and changes nothing.
/// </summary>
public static class ProfilePictureUpload
{
    /// <summary>Larger files are refused unread: a camera's photo is a few megabytes.</summary>
    public const int maxFileBytes = 32 << 20;

    const int maxSide = 8192;

    public static void Send(ISocialNetwork network, string path, Action<SocialResult>? done = null)
    {
        var main = Engine.World.MainThread;
        Task.Run(() => Prepare(path)).ContinueWith(prepared => main.Post(() =>
        {
            var (base64, problem) = prepared.Result;
            if (base64 == null)
            {
                Log.Info($"profile picture {path}: {problem}");
                done?.Invoke(SocialResult.Failed(problem!));
                return;
            }
            network.Graph(SocialGraph.MyPicture, SocialMethod.Post, [new(SocialGraph.Picture, base64)], result =>
            {
                if (result.Error != null) Log.Info($"profile picture {path}: {result.Error}");
                else if (Modules.facebookController?.GetComponent<FacebookController>() is { } controller)
                    controller.DealWithFBMenus(network.IsLoggedIn);
                done?.Invoke(result);
            });
        }), TaskScheduler.Default);
    }

    /// <summary>The picture as it is sent (base64 of a 128 × 128 JPEG), or why there is none.</summary>
    public static (string? base64, string? problem) Prepare(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return (null, "no such file");
            if (file.Length > maxFileBytes) return (null, "the file is too large for a picture");
            if (PictureCodec.TryDecodeBounded(File.ReadAllBytes(path), maxSide) is not { } picture)
                return (null, "not a PNG or JPEG picture");
            int side = SocialGraph.PictureSide;
            var square = SquarePicture.Scale(picture.Pixels, picture.Width, picture.Height, side);
            return (Convert.ToBase64String(PictureCodec.EncodeJpeg(square, side, side, 4, 90)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, e.Message);
        }
    }
}
