namespace Brisko.Protocol;

/// <summary>
/// A profile picture's pixels made square: the middle square of the picture, scaled to a side. Each new pixel is
/// the average of the old pixels it covers, so a large photo becomes a smooth small one and a small picture grows
/// without blurring.
/// </summary>
public static class SquarePicture
{
    /// <param name="rgba">rows from the top, 4 bytes a pixel</param>
    public static byte[] Scale(byte[] rgba, int width, int height, int side)
    {
        if (width < 1 || height < 1 || rgba.Length < width * height * 4) throw new ArgumentException("not a picture of that size");
        int square = Math.Min(width, height);
        int left = (width - square) / 2, top = (height - square) / 2;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            int y0 = top + (int)((long)y * square / side);
            int y1 = Math.Max(y0 + 1, top + (int)((long)(y + 1) * square / side));
            for (int x = 0; x < side; x++)
            {
                int x0 = left + (int)((long)x * square / side);
                int x1 = Math.Max(x0 + 1, left + (int)((long)(x + 1) * square / side));
                long r = 0, g = 0, b = 0, a = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int at = (sy * width + sx) * 4;
                        r += rgba[at];
                        g += rgba[at + 1];
                        b += rgba[at + 2];
                        a += rgba[at + 3];
                    }
                }
                long count = (long)(y1 - y0) * (x1 - x0);
                int to = (y * side + x) * 4;
                pixels[to] = (byte)(r / count);
                pixels[to + 1] = (byte)(g / count);
                pixels[to + 2] = (byte)(b / count);
                pixels[to + 3] = (byte)(a / count);
            }
        }
        return pixels;
    }
}
