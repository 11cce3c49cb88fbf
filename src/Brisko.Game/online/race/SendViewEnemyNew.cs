using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// One player's view object of a race. The writing side grabs its own view from the streaming camera's 60 x 80
/// render ten times a second while the ping allows, as a JPEG, and sends the newest frame at each tick of the
/// object's state; the reading side decodes each frame it receives into the opponent's picture.
/// </summary>
public sealed class SendViewEnemyNew : Component
{
    /// <summary>How often the state is sent: the room service's send rate for these objects.</summary>
    public const float TickSeconds = 0.1f;

    /// <summary>The largest frame accepted from the other player; a 60 x 80 JPEG is a few kilobytes.</summary>
    public const int MaxFrameBytes = 16 * 1024;

    /// <summary>The render the streaming camera draws into, exactly the frame's size.</summary>
    public RenderTexture? myRender;
    /// <summary>Where received frames are shown.</summary>
    public UiImage? myImage;
    public int widthImage = 60;
    public int heighImage = 80;
    /// <summary>True: this device sends through the object; false: it receives.</summary>
    public bool isWriting = true;
    /// <summary>Frames are captured only while the ping is at most this, in milliseconds.</summary>
    public int maxPing = 500;
    public byte[]? byteImage;
    public bool statusSend;
    /// <summary>The object's id at the room service.</summary>
    public int objectId;

    byte[] sendImage = [];
    Texture2D? receiveImage;

    /// <summary>The frames this object has received and shown.</summary>
    public int FramesShown { get; private set; }

    /// <summary>The frames this object has sent.</summary>
    public int FramesSent { get; private set; }

    public void CallStart()
    {
        CancelInvoke();
        if (isWriting)
        {
            sendImage = new byte[widthImage * heighImage * 3];
            if (myRender != null) myRender.ReadBackRequested = true;
            InvokeRepeating(nameof(CaptureFrame), 0.1f, 0.1f);
            InvokeRepeating(nameof(SyncTick), TickSeconds, TickSeconds);
        }
        else
        {
            receiveImage = new Texture2D(name: "opponent view", widthImage, heighImage, new byte[widthImage * heighImage * 4]);
        }
    }

    void CaptureFrame()
    {
        if (!Modules.startViewOnline || myRender == null || World.Rooms is not { } rooms || rooms.PingMilliseconds > maxPing) return;
        if (myRender.Width != widthImage || myRender.Height != heighImage) return;
        var rgba = myRender.Rgba;
        for (int i = 0, j = 0; j < sendImage.Length; i += 4, j += 3)
        {
            sendImage[j] = rgba[i];
            sendImage[j + 1] = rgba[i + 1];
            sendImage[j + 2] = rgba[i + 2];
        }
        byteImage = PictureCodec.EncodeJpeg(sendImage, widthImage, heighImage, 3, PictureCodec.DefaultJpegQuality);
        statusSend = true;
        myRender.ReadBackRequested = true;
    }

    /// <summary>One field per tick, and only when a new frame is ready: a slow send rate never queues frames.</summary>
    void SyncTick()
    {
        if (!Modules.startViewOnline || !statusSend || byteImage == null) return;
        statusSend = false;
        World.Rooms?.WriteObject(objectId, byteImage);
        FramesSent++;
    }

    /// <summary>
    /// A frame of the other player. Its bytes come from the network: bounded, decoded by the checking decoder, and
    /// shown only when they are a whole picture of the frame's size; anything else is dropped.
    /// </summary>
    public void ReceiveState(byte[] state)
    {
        if (isWriting || !Modules.startViewOnline || myImage == null || receiveImage == null) return;
        if (state.Length > MaxFrameBytes) return;
        var picture = PictureCodec.TryDecode(state);
        if (picture == null || picture.Width != widthImage || picture.Height != heighImage) return;
        picture.Pixels.CopyTo(receiveImage.Rgba, 0);
        receiveImage.Version++;
        if (myImage.Sprite?.Texture != receiveImage) myImage.Sprite = Sprite.FromTexture(receiveImage);
        FramesShown++;
    }
}
