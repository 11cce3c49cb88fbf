/*
 * Build hangs a second camera behind the followed transform, gives it a render texture, and puts a
 * panel showing another texture on the canvas. The component it adds to that camera then runs a
 * loop in Update: wait for the timer and a fresh read-back, pack the pixels as RGB, send them
 * through JPEG and back, and ask for the next read-back. The two textures stay separate, so the
 * panel shows only what survived the encoding.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>
/// The two-player live view in miniature: a second camera draws into a small render texture; ten times
/// a second its lower-left 60 x 80 pixels are encoded as JPEG, decoded again as the other player's
/// device would, and shown in a corner of the screen.
/// </summary>
internal sealed class DemoLiveView : Component
{
    public const int FrameWidth = 60, FrameHeight = 80;

    private float untilNext;
    private int lastReadBack;
    private readonly byte[] rgb = new byte[FrameWidth * FrameHeight * 3];

    public RenderTexture? Target { get; set; }
    public Texture2D? Shown { get; set; }
    public int FramesSent { get; private set; }

    public static void Build(World world, Transform follow, GameObject canvas)
    {
        var target = new RenderTexture(FrameWidth, FrameHeight);
        var cameraObject = new GameObject("Live View Camera", world);
        cameraObject.Transform.SetParent(follow, keepWorld: false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 2.2f, -3.5f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(18f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.Depth = -1;
        camera.ClearColor = world.RenderSettings.FogColor;
        // Every layer but UI: the panel showing this picture is on the UI layer and must not
        // appear inside it.
        camera.CullingMask = ~(1 << Layers.UI);

        var shown = new Texture2D("live view", FrameWidth, FrameHeight, new byte[FrameWidth * FrameHeight * 4]);
        var panel = new GameObject("Live View", world, canvas.Transform) { Layer = Layers.UI };
        var rect = panel.AddComponent<UiRect>();
        rect.SetAnchor(new Vector2(1f, 0f), new Vector2(FrameWidth, FrameHeight));
        rect.AnchoredPosition = new Vector2(-45, 230);
        var image = panel.AddComponent<UiImage>();
        image.Sprite = Sprite.FromTexture(shown);

        var view = cameraObject.AddComponent<DemoLiveView>();
        view.Target = target;
        view.Shown = shown;
        // Update asks for another read-back only after it has seen one, so the first request has
        // to be made here.
        target.ReadBackRequested = true;
    }

    protected override void Update()
    {
        if (Target is not { } target || Shown is not { } shown) return;
        untilNext -= World.Time.UnscaledDeltaTime;
        // Both must hold: the interval has run out and the read-back count has moved, so no
        // picture is sent twice. The timer is then set to 0.1 afresh, so a late frame is not
        // followed by a burst.
        if (untilNext > 0 || target.ReadBackCount == lastReadBack) return;
        untilNext = 0.1f;
        lastReadBack = target.ReadBackCount;

        // The lower-left corner of the picture; its rows are stored from the top.
        for (var y = 0; y < FrameHeight; y++)
        {
            // Skips the rows above the lowest 80, at 4 bytes a pixel: a target 100 high would
            // start at row 20, the one from Build starts at row 0. A target smaller than 60 x 80
            // would break the indexing.
            var source = (target.Height - FrameHeight + y) * target.Width * 4;
            for (var x = 0; x < FrameWidth; x++)
            {
                rgb[(y * FrameWidth + x) * 3] = target.Rgba[source + x * 4];
                rgb[(y * FrameWidth + x) * 3 + 1] = target.Rgba[source + x * 4 + 1];
                rgb[(y * FrameWidth + x) * 3 + 2] = target.Rgba[source + x * 4 + 2];
            }
        }
        var jpeg = PictureCodec.EncodeJpeg(rgb, FrameWidth, FrameHeight, 3, PictureCodec.DefaultJpegQuality);
        var received = PictureCodec.TryDecode(jpeg);
        // A picture that fails to decode leaves the last one on show, and the next read-back is
        // still requested below.
        if (received is not null)
        {
            received.Pixels.CopyTo(shown.Rgba, 0);
            shown.Version++;
            FramesSent++;
        }
        target.ReadBackRequested = true;
    }
}
