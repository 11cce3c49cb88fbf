/*
 * Pairs a fixed-size pixel array, which stays writable in place, with a version number that the
 * code changing the pixels must raise itself.
 */
namespace Brisko.Platform;

/// <summary>A picture in memory: RGBA bytes, rows from the top.</summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        // Four bytes per pixel, so 2 by 2 needs exactly 16; the array is kept, not copied, and
        // later writes to it show in Rgba.
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Bump after changing the pixels so backends re-upload.</summary>
    public int Version { get; set; }

    public object? BackendHandle { get; set; }

    public static Texture2D Solid(string name, Color color, int size = 4)
    {
        var px = new byte[size * size * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            // The cast drops the fraction: 0.5 gives 127.5, stored as 127.
            px[i] = (byte)(color.R * 255);
            px[i + 1] = (byte)(color.G * 255);
            px[i + 2] = (byte)(color.B * 255);
            px[i + 3] = (byte)(color.A * 255);
        }
        return new Texture2D(name, size, size, px);
    }
}
