/*
 * Caches one GPU texture per picture object, so asking again for an unchanged picture costs only a
 * lookup. Get compares the version stored at the last upload with the picture's own, and calls
 * Upload only for a new picture or a changed size. The cache owns its textures until Dispose, so
 * callers must not unload them.
 */
using Raylib_cs;
using PlatformTexture = Brisko.Platform.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Brisko.Desktop.Rendering;

/// <summary>Uploads the game's pictures as textures, again after their version moves; a 1x1 white stands in for none.</summary>
internal sealed class GpuTextures : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
    }

    /// <summary>
    /// Keyed by reference, so two pictures with equal pixels get a texture each.
    /// </summary>
    private readonly Dictionary<PlatformTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public GpuTextures()
    {
        // Bypasses Get, so it is neither counted in Uploads nor held in entries.
        White = Upload(new PlatformTexture("white", 1, 1, [255, 255, 255, 255]));
    }

    public RlTexture White { get; }

    /// <summary>Uploads (new and updated pictures) so far, for the profile.</summary>
    public int Uploads { get; private set; }

    public RlTexture Get(PlatformTexture? texture)
    {
        if (texture is null) return White;
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            // Equal size lets the pixels be overwritten in place under the same id; 64x64 grown to
            // 128x64 needs a new texture.
            if (entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
            {
                Raylib.UpdateTexture(entry.Texture, texture.Rgba);
                entry.Version = texture.Version;
                Uploads++;
                return entry.Texture;
            }
            // Handles returned earlier for this picture die here.
            Raylib.UnloadTexture(entry.Texture);
        }
        else
        {
            entry = new Entry();
            entries[texture] = entry;
        }
        entry.Texture = Upload(texture);
        entry.Version = texture.Version;
        Uploads++;
        return entry.Texture;
    }

    private static unsafe RlTexture Upload(PlatformTexture texture)
    {
        // Pinned while raylib reads the pointer; the image is not unloaded because its pixels are
        // managed memory.
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
        Raylib.UnloadTexture(White);
    }
}
