using Brisko.Desktop.Rendering;
using Brisko.Desktop.Text;
using Brisko.Platform;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws the interface over the scene, back to front as the interface model orders it, each element
/// scaled from its canvas's reference resolution to the window and clipped by the masks above it.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly List<UiDrawItem> items = [];
    private readonly UiImages images;
    private readonly UiText text;

    private readonly UiBatcher batcher = new();

    public UiRenderer(GpuTextures textures, FontSet fonts)
    {
        images = new UiImages(textures, batcher);
        text = new UiText(fonts, batcher);
    }

    /// <summary>Draw batches of the last frame, for the benchmark.</summary>
    public int LastBatchCount => batcher.LastBatchCount;

    /// <summary>Window rectangles (pixels, y up) that opaque interface of this frame covers completely.</summary>
    public List<Rect> SceneCovers { get; } = [];

    /// <summary>Lays out the interface for this frame; <see cref="Draw"/> puts it on the screen.</summary>
    public void Prepare(World world)
    {
        items.Clear();
        SceneCovers.Clear();
        UiSystem.Of(world).CollectDrawItems(items);
        var screenHeight = world.Input.ScreenHeight;
        foreach (var item in items)
        {
            if (item.Clip.Width <= 0 || item.Clip.Height <= 0) continue;
            // The walk that made the item already multiplied the canvas groups' alpha.
            var c = item.Element.Color * item.Element.Tint;
            var colour = c.WithAlpha(c.A * item.GroupAlpha);
            var shown = item.Element as UiImage;
            var opaque = shown is not null && images.IsOpaque(shown, colour);
            batcher.BeginItem(item.Clip, opaque);
            if (opaque && UiCover.SolidRect(shown!, item.Placement.ScreenRect, shown!.CornerRadius * item.Placement.PixelsPerUnit.X, item.Clip) is { } solid)
                SceneCovers.Add(solid);
            switch (item.Element)
            {
                case UiImage image:
                    images.Draw(image, item.Placement, colour, screenHeight);
                    break;
                case Label label:
                    text.Draw(label, item.Placement, colour, screenHeight);
                    break;
            }
            batcher.EndItem();
        }
        text.EndFrame();
        images.EndFrame();
    }

    /// <summary>Marks where opaque interface will cover the scene, so the scene is not shaded there (see the batcher).</summary>
    public void MaskOpaqueDepth(World world) => batcher.MaskOpaqueDepth(world.Input.ScreenWidth, world.Input.ScreenHeight);

    /// <summary>Draws what <see cref="Prepare"/> laid out.</summary>
    public void Draw(World world) => batcher.Flush(world.Input.ScreenWidth, world.Input.ScreenHeight);

    public void Dispose() => batcher.Dispose();
}
