namespace Brisko.Platform;

/// <summary>
/// One picture on its way to the encoder: RGBA bytes with the bottom row first, as the graphics card reads them back.
/// Frames belong to their encoder's pool and go back to it once written, so recording creates none as it runs.
/// </summary>
public sealed class VideoFrame
{
    internal VideoFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>How many frames of the video this picture fills (more than one when the screen fell behind the rate).</summary>
    internal int Repeat { get; set; } = 1;
}
