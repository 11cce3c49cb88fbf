using Brisko.Desktop.Rendering;
using Brisko.Desktop.Text;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws the interface over the scene, back to front as the interface model orders it, each element
/// scaled from its canvas's reference resolution to the window and clipped by the masks above it.
/// </summary>
internal sealed class UiRenderer
{
    private readonly List<UiDrawItem> items = [];
    private readonly UiImages images;
    private readonly UiText text;

    public UiRenderer(GpuTextures textures, FontSet fonts)
    {
        images = new UiImages(textures);
        text = new UiText(fonts);
    }

    public UiText Text => text;

    public int LastItemCount { get; private set; }

    public void Draw(World world)
    {
        items.Clear();
        UiSystem.Of(world).CollectDrawItems(items);
        LastItemCount = items.Count;
        var screenWidth = world.Input.ScreenWidth;
        var screenHeight = world.Input.ScreenHeight;
        var full = new Platform.Rect(0, 0, screenWidth, screenHeight);
        var clipped = false;
        var currentClip = full;
        foreach (var item in items)
        {
            var clip = item.Clip;
            if (clip != currentClip)
            {
                if (clipped) Raylib.EndScissorMode();
                clipped = clip != full;
                if (clipped)
                {
                    if (clip.Width <= 0 || clip.Height <= 0) { currentClip = clip; continue; }
                    Raylib.BeginScissorMode((int)clip.X, (int)(screenHeight - clip.YMax), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                }
                currentClip = clip;
            }
            if (clipped && (clip.Width <= 0 || clip.Height <= 0)) continue;
            var colour = item.Element.DrawColor;
            switch (item.Element)
            {
                case UiImage image:
                    images.Draw(image, item.Placement, colour, screenHeight);
                    break;
                case Label label:
                    text.Draw(label, item.Placement, colour, screenHeight);
                    break;
            }
        }
        if (clipped) Raylib.EndScissorMode();
        text.EndFrame();
    }
}
