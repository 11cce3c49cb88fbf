using StbImageSharp;

namespace Brisko.Tests.Desktop;

/// <summary>A saved PNG, read back for pixel checks; regions are fractions of the picture, y from the top.</summary>
internal sealed class Screenshot
{
    private readonly ImageResult image;

    public Screenshot(string path)
    {
        image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public (int R, int G, int B) Pixel(int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Share of the pixels in a region (fractions of width and height) that pass a test.</summary>
    public double Share(double left, double top, double right, double bottom, Func<(int R, int G, int B), bool> test)
    {
        int x0 = (int)(left * Width), x1 = (int)(right * Width), y0 = (int)(top * Height), y1 = (int)(bottom * Height);
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(Pixel(x, y))) hits++;
        return hits / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (var y = 0; y < Height; y += 2)
            for (var x = 0; x < Width; x += 2)
            {
                var (r, g, b) = Pixel(x, y);
                set.Add(r << 16 | g << 8 | b);
            }
        return set.Count;
    }
}
