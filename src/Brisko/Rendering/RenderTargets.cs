using Raylib_cs;
using PlatformTarget = Brisko.Platform.RenderTexture;
using RlTarget = Raylib_cs.RenderTexture2D;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// GPU render textures behind the game's render-to-texture cameras, and the copy of a drawn frame back
/// into the game's pixel buffer (rows from the top) when the game asks for one.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<PlatformTarget, RlTarget> targets = new(ReferenceEqualityComparer.Instance);

    public RlTarget Get(PlatformTarget target)
    {
        if (targets.TryGetValue(target, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        targets[target] = rt;
        target.BackendHandle = rt;
        return rt;
    }

    public unsafe void ReadBack(PlatformTarget target, RlTarget rt)
    {
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rowBytes = target.Width * 4;
            var source = new ReadOnlySpan<byte>(image.Data, rowBytes * target.Height);
            // OpenGL keeps the bottom row first.
            for (var y = 0; y < target.Height; y++)
                source.Slice((target.Height - 1 - y) * rowBytes, rowBytes).CopyTo(target.Rgba.AsSpan(y * rowBytes, rowBytes));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        target.ReadBackRequested = false;
        target.ReadBackCount++;
    }

    public void Dispose()
    {
        foreach (var rt in targets.Values) Raylib.UnloadRenderTexture(rt);
        targets.Clear();
    }
}
